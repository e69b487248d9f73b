using BridalStudio.Engine;

namespace BridalStudio.Game.Promo;

/// <summary>
/// The promotion's files in the data folder: the last accepted descriptor and one icon per promoted app. Every name is
/// the game's own ("SelfCrossPromo_" and the app's place in the list); nothing a download says ever names a file.
/// Files are written whole or not at all. A game without a data folder keeps them in memory for the run.
/// </summary>
public sealed class PromoCache
{
    public const string DescriptorFileName = "SelfCrossPromo.json";
    public const string IconPrefix = "SelfCrossPromo_";

    private static readonly GameLocal<Dictionary<string, byte[]>> s_memory = new(() => new Dictionary<string, byte[]>(StringComparer.Ordinal));

    private PromoCache(string? folder) => Folder = folder;

    /// <summary>The cache of this game's data folder.</summary>
    public static PromoCache Current => new(Runtime.CurrentOrNull?.Options.DataDir is { Length: > 0 } dir ? dir : null);

    /// <summary>The data folder, or null when the cache lives in memory.</summary>
    public string? Folder { get; }

    /// <summary>Where the descriptor is kept (a name only, without a data folder).</summary>
    public string DescriptorPath => Folder != null ? Path.Combine(Folder, DescriptorFileName) : DescriptorFileName;

    public static string IconName(int index) => IconPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";

    public bool HasDescriptor => Exists(DescriptorFileName);

    public string? ReadDescriptor() => Read(DescriptorFileName) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    public bool WriteDescriptor(string text) => Write(DescriptorFileName, System.Text.Encoding.UTF8.GetBytes(text));

    public void DeleteDescriptor() => Delete(DescriptorFileName);

    public bool HasIcon(int index) => Exists(IconName(index));

    public byte[]? ReadIcon(int index) => Read(IconName(index));

    public bool WriteIcon(int index, byte[] png) => Write(IconName(index), png);

    public void DeleteIcon(int index) => Delete(IconName(index));

    private bool Exists(string name) => Folder == null ? s_memory.Value.ContainsKey(name) : File.Exists(Path.Combine(Folder, name));

    private byte[]? Read(string name)
    {
        if (Folder == null) return s_memory.Value.TryGetValue(name, out var kept) ? kept : null;
        string path = Path.Combine(Folder, name);
        try
        {
            if (!File.Exists(path)) return null;
            // The cache holds only what passed the download's limits; anything larger was not written by the game.
            if (new FileInfo(path).Length > Math.Max(PromoDownload.MaxDescriptorBytes, PromoDownload.MaxIconBytes))
            {
                Log.Warning($"SelfCrossPromo: {name} in the cache is larger than any download may be; it is not read.");
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SelfCrossPromo: cannot read {name} from the cache: {e.Message}");
            return null;
        }
    }

    private bool Write(string name, byte[] bytes)
    {
        if (Folder == null)
        {
            s_memory.Value[name] = bytes;
            return true;
        }
        string path = Path.Combine(Folder, name), part = path + ".part";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(part, bytes);
            File.Move(part, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SelfCrossPromo: cannot write {name} to the cache: {e.Message}");
            try { File.Delete(part); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    private void Delete(string name)
    {
        if (Folder == null)
        {
            s_memory.Value.Remove(name);
            return;
        }
        try { File.Delete(Path.Combine(Folder, name)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SelfCrossPromo: cannot delete {name} from the cache: {e.Message}");
        }
    }
}
