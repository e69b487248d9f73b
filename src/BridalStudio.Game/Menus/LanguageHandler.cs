using System.Globalization;
using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The language hub. All language state is static, each game's its own: the index lives in "language"
/// and is read on every access; views register as observers while enabled and are handed their text
/// whenever the language changes and after every scene load. The instance only carries the story flag
/// of its scene.
/// </summary>
public sealed class LanguageHandler : Component
{
    public const int English = 0;
    public const int Urdu = 1;
    public const int Hindi = 2;

    private static readonly GameLocal<LanguageHandler?> s_instance = new();
    private static readonly GameLocal<bool> s_hooked = new();
    private static readonly GameLocal<List<Observer>> s_observers = new(() => new());

    /// <summary>The live observers, in registration order.</summary>
    public static List<Observer> observers => s_observers.Value;

    /// <summary>True when the chosen language is Urdu, the game's one right-to-left, Arabic-script language.</summary>
    public static bool ISUrduArabic { get => s_isUrduArabic.Value; set => s_isUrduArabic.Value = value; }
    private static readonly GameLocal<bool> s_isUrduArabic = new();

    /// <summary>True from start-up and while a scene is being replaced; false once a scene has loaded.</summary>
    public static bool isSceneLoading { get => s_isSceneLoading.Value; set => s_isSceneLoading.Value = value; }
    private static readonly GameLocal<bool> s_isSceneLoading = new(true);

    /// <summary>True while a story play runs; the studio clears it when it scores a look.</summary>
    public bool Storymode;

    /// <summary>The scene's handler, looked up among the loaded objects when none has registered.</summary>
    public static LanguageHandler? Instance
    {
        get
        {
            if (s_instance.Value is { IsDestroyed: false } handler) return handler;
            return s_instance.Value = GameObject.FindObjectOfType<LanguageHandler>(includeInactive: true);
        }
    }

    /// <summary>The chosen language index (0 English, 1 Urdu, 2 Hindi), read from and written to "language" each time.</summary>
    public static int currentLanguageIndex
    {
        get => PlayerKeys.Language.Get();
        set => PlayerKeys.Language.Set(value);
    }

    /// <summary>Whether texts of the current language read right to left (labels mirror their alignment then).</summary>
    public static bool IsRightToLeft => currentLanguageIndex == Urdu;

    protected override void Awake()
    {
        s_instance.Value ??= this;
        HookSceneLoads();
    }

    protected override void OnDestroy()
    {
        if (s_instance.Value == this) s_instance.Value = null;
    }

    public void SetLanguageIndex(int indx) => SetLanguage(indx);

    public void SetLanguageIndex(string name) => SetLanguage(name);

    /// <summary>Stores the index and hands every observer its text in that language.</summary>
    public static void SetLanguage(int index)
    {
        currentLanguageIndex = index;
        ISUrduArabic = index == Urdu;
        UpdateObservers();
    }

    /// <summary>
    /// Selects the first language of the table whose name is <paramref name="name"/> lower-cased, or
    /// English when none is; with an empty table the index stays as it is.
    /// </summary>
    public static void SetLanguage(string name)
    {
        name ??= "";
        Log.Message("Language::::" + name.ToLowerInvariant());
        var table = TextReader.Table;
        int index = table.LanguageCount == 0 ? currentLanguageIndex : Math.Max(0, table.IndexOf(name));
        SetLanguage(index);
    }

    /// <summary>The text for <paramref name="key"/> in the current language, "" when the table has none.</summary>
    public static string GetCurrentLanguageText(string key) => TextReader.Table.GetText(currentLanguageIndex, key ?? "");

    /// <summary>Whether the text table holds <paramref name="key"/> (its English column is never empty).</summary>
    public static bool HasText(string key) => !string.IsNullOrEmpty(key) && TextReader.Table.GetText(English, key).Length > 0;

    /// <summary>
    /// The current language's text for <paramref name="key"/> with its {0}-style places filled in;
    /// numbers keep their Western digits in every language.
    /// </summary>
    public static string Format(string key, params object?[] args) => Fill(GetCurrentLanguageText(key), args, key);

    /// <summary>Hands every live observer, in registration order, its text in the current language.</summary>
    public static void UpdateObservers()
    {
        foreach (var observer in observers.ToArray())
            if (!observer.IsDestroyed) observer.OnLanguageChanged(GetCurrentLanguageText(observer.key));
    }

    internal static void Register(Observer observer)
    {
        HookSceneLoads();
        if (!observers.Contains(observer)) observers.Add(observer);
    }

    internal static void Unregister(Observer observer) => observers.Remove(observer);

    internal static string Fill(string text, object?[]? args, string key)
    {
        if (args == null || args.Length == 0) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Warning($"The text of '{key}' does not fit its {args.Length} value(s): {text}");
            return text;
        }
    }

    internal static void HookSceneLoads()
    {
        if (s_hooked.Value) return;
        s_hooked.Value = true;
        SceneManager.SceneLoaded += _ =>
        {
            UpdateObservers();
            isSceneLoading = false;
        };
        SceneManager.SceneUnloaded += _ => isSceneLoading = true;
    }
}
