using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// The font families texts may use, registered from font files by the host or game; fonts installed on
/// the machine are never used. "auto" picks a family per run of text by its script: Devanagari for Hindi,
/// Urdu for Arabic-script text, Latin for the rest, falling back to any family that has the glyphs.
/// One set for the whole process, shared by every game in it: a typeface never changes once loaded.
/// </summary>
public static class Fonts
{
    public const string Auto = "auto";
    public const string Latin = "Latin";
    public const string Devanagari = "Devanagari";
    public const string Urdu = "Urdu";

    private static readonly object s_lock = new();
    private static readonly Dictionary<string, SKTypeface> s_families = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<string> s_order = new();

    private static Task? s_registering;
    private static int s_registeringThread;

    /// <summary>
    /// Runs <paramref name="register"/> (which registers families) on a worker, for the picture library's first font
    /// load is slow: it reads every font installed on the machine. Until it ends, a lookup from any other thread waits
    /// for it, so no text is measured or drawn without the faces it is meant to have. A failure is the returned task's.
    /// </summary>
    public static Task RegisterInBackground(Action register)
    {
        var task = new Task(() =>
        {
            s_registeringThread = Environment.CurrentManagedThreadId;
            try { register(); }
            finally { s_registeringThread = 0; }
        });
        s_registering = task;
        task.Start();
        return task;
    }

    private static void WaitForRegistration()
    {
        if (s_registering is not { IsCompleted: false } task || s_registeringThread == Environment.CurrentManagedThreadId) return;
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }

    /// <summary>Loads a font file under a family name ("Latin", "Latin Bold", "Urdu"...). Returns false (and logs) when the file is unusable.</summary>
    public static bool Register(string family, string path)
    {
        SKTypeface? face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face == null)
        {
            Log.Warning($"Font '{family}' could not be loaded from {path}");
            return false;
        }
        Register(family, face);
        return true;
    }

    public static void Register(string family, SKTypeface typeface)
    {
        lock (s_lock)
        {
            s_families[family] = typeface;
            if (!s_order.Contains(family, StringComparer.OrdinalIgnoreCase)) s_order.Add(family);
        }
        TextRenderer.ClearCache();
    }

    public static bool IsRegistered(string family)
    {
        WaitForRegistration();
        lock (s_lock) return s_families.ContainsKey(family);
    }

    public static IReadOnlyList<string> Families
    {
        get
        {
            WaitForRegistration();
            lock (s_lock) return s_order.ToArray();
        }
    }

    /// <summary>The typeface of a family (the bold face when asked and registered), or null.</summary>
    public static SKTypeface? Get(string family, bool bold = false)
    {
        WaitForRegistration();
        lock (s_lock)
        {
            if (bold && s_families.TryGetValue(family + " Bold", out var b)) return b;
            return s_families.TryGetValue(family, out var f) ? f : null;
        }
    }

    /// <summary>
    /// The typeface for a run of one script: the requested family when it has the glyphs, else the script's
    /// own family, else Latin, else any registered family that has them, else whatever is there.
    /// </summary>
    internal static SKTypeface? Resolve(string requested, TextScript script, string run, bool bold)
    {
        WaitForRegistration();
        var candidates = new List<string>();
        if (!string.Equals(requested, Auto, StringComparison.OrdinalIgnoreCase)) candidates.Add(requested);
        candidates.Add(script switch { TextScript.Devanagari => Devanagari, TextScript.Arabic => Urdu, _ => Latin });
        candidates.Add(Latin);
        lock (s_lock) candidates.AddRange(s_order.Where(f => !f.EndsWith(" Bold", StringComparison.OrdinalIgnoreCase)));
        string probe = new(run.Where(ch => !char.IsWhiteSpace(ch)).ToArray());
        SKTypeface? first = null;
        foreach (var family in candidates)
        {
            var face = Get(family, bold);
            if (face == null) continue;
            first ??= face;
            if (probe.Length == 0 || face.ContainsGlyphs(probe)) return face;
        }
        return first;
    }

    /// <summary>Forgets every family (tests).</summary>
    internal static void Clear()
    {
        lock (s_lock)
        {
            s_families.Clear();
            s_order.Clear();
        }
        TextRenderer.ClearCache();
    }
}
