using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The localisation text table. The first one to wake becomes the instance, survives scene loads and
/// reads its resource once (Content/<see cref="fileName"/>.tsv beside the program); a later copy
/// destroys itself. Lookups before any copy woke read the shipped table on their own.
/// </summary>
public sealed class TextReader : Component
{
    public const string DefaultResource = "MultiLanguageData";

    public static TextReader? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<TextReader?> s_instance = new();

    /// <summary>Number of languages in the table's header.</summary>
    public static int languageCount { get => s_languageCount.Value; set => s_languageCount.Value = value; }
    private static readonly GameLocal<int> s_languageCount = new();

    private static readonly GameLocal<TextTable?> s_table = new();
    private static readonly GameLocal<string?> s_resource = new();

    /// <summary>The table's resource; fixed, for it names a file beside the program.</summary>
    public string fileName { get; } = DefaultResource;

    /// <summary>The table in use: the instance's, else the shipped one read on first use.</summary>
    public static TextTable Table
    {
        get
        {
            if (s_table.Value == null) Load(DefaultResource);
            return s_table.Value!;
        }
    }

    public static string ContentPath(string resource) => Path.Combine(AppContext.BaseDirectory, "Content", resource + ".tsv");

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        if (s_table.Value == null || s_resource.Value != fileName) Load(fileName);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Puts a table in use (tests give their own).</summary>
    internal static void Use(TextTable table, string? resource = null)
    {
        s_table.Value = table;
        s_resource.Value = resource;
        languageCount = table.LanguageCount;
    }

    private static void Load(string resource)
    {
        string path = ContentPath(resource);
        try
        {
            Use(TextTable.Parse(File.ReadAllText(path)), resource);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The text table {resource} could not be read from {path}: {e.Message}");
            Use(TextTable.Empty, resource);
        }
    }
}
