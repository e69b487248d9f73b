using System.Runtime.InteropServices;
using BridalStudio.Engine;

namespace BridalStudio.Game.Audio;

/// <summary>
/// The game's sounds, all made in code: named one-shots ("click/1", "task/3", "appreciation/7",
/// "celebration", "coin", "camera", "confetti", "close", "star/press", "star/submit",
/// "completion") and two music loops ("music/selection", "music/studio"). Each is rendered the
/// first time it is asked for and kept; any thread may ask.
/// </summary>
public static class SoundKit
{
    private static readonly Dictionary<string, Lazy<SoundWave>> s_sounds = Recipes.All.ToDictionary(
        r => r.Name,
        r => new Lazy<SoundWave>(() => Make(r), LazyThreadSafetyMode.ExecutionAndPublication));

    private static readonly Lazy<SoundWave[]> s_clicks = Family(Recipes.Click);
    private static readonly Lazy<SoundWave[]> s_tasks = Family(Recipes.Task);
    private static readonly Lazy<SoundWave[]> s_appreciations = Family(Recipes.Appreciation);

    /// <summary>Every sound name, in kit order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.All.Select(r => r.Name).ToArray();

    /// <summary>The four button clicks, for the scenes' click-sound arrays.</summary>
    public static IReadOnlyList<SoundWave> Clicks => s_clicks.Value;

    /// <summary>The five item-put-on sounds of the studio.</summary>
    public static IReadOnlyList<SoundWave> Tasks => s_tasks.Value;

    /// <summary>The ten praise jingles of the studio's judgement.</summary>
    public static IReadOnlyList<SoundWave> Appreciations => s_appreciations.Value;

    public static bool Has(string name) => s_sounds.ContainsKey(name);

    /// <summary>
    /// Where finished sounds are kept between runs (the window sets the data folder's); null makes every sound afresh.
    /// One for the whole process, like the sounds it keeps.
    /// </summary>
    public static DiskCache? Cache { get; set; }

    /// <summary>
    /// The named sound. An unknown name is a content slip, not a reason to stop the game: it logs a
    /// warning and gives a silent sound of that name.
    /// </summary>
    public static SoundWave Get(string name)
    {
        if (s_sounds.TryGetValue(name, out var sound)) return sound.Value;
        Log.Warning($"No sound named \"{name}\"");
        return Silence(name);
    }

    /// <summary>
    /// Starts making every sound on the worker threads, side by side, so none has to be made at the moment
    /// it is first played; sounds asked for meanwhile are simply made (or waited for) as usual.
    /// </summary>
    public static Task WarmUp() => Task.Run(() => Parallel.ForEach(Names, name => _ = Get(name).Clip));

    /// <summary>The named sound as the engine's clip, ready for an <see cref="AudioSource"/>.</summary>
    public static AudioClip Clip(string name) => Get(name).Clip;

    /// <summary>The named sound as a complete WAV file.</summary>
    public static byte[] Wav(string name) => Get(name).ToWav();

    /// <summary>
    /// Writes every sound to <paramref name="dir"/> as a WAV file named after it ("click/1" becomes
    /// "click-1.wav"), creating the folder if needed, plus "sounds.png", a picture of every
    /// waveform and spectrum; returns the WAV files written.
    /// </summary>
    public static IReadOnlyList<string> WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        var files = new List<string>();
        foreach (string name in Names)
        {
            string path = Path.Combine(dir, FileName(name));
            File.WriteAllBytes(path, Wav(name));
            files.Add(path);
        }
        WaveformSheet.Write(Path.Combine(dir, "sounds.png"), Names.Select(Get).ToArray());
        return files;
    }

    /// <summary>The file name <see cref="WriteAll"/> gives a sound.</summary>
    public static string FileName(string name) => name.Replace('/', '-') + ".wav";

    private static Lazy<SoundWave[]> Family(string prefix) =>
        new(() => Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Select(Get).ToArray(),
            LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Renders a sound afresh, past the caches (for benchmarks).</summary>
    internal static SoundWave Render(string name) => Render(Recipes.All.First(r => r.Name == name));

    /// <summary>The sound as kept from an earlier run, else rendered (and kept for the next).</summary>
    private static SoundWave Make(SoundRecipe recipe)
    {
        var cache = Cache;
        string key = "sound " + recipe.Name;
        if (cache?.Read(key) is { Length: > 1 } kept && (kept[0] is 1 or 2) && (kept.Length - 1) % 2 == 0)
            return new SoundWave(recipe.Name, MemoryMarshal.Cast<byte, short>(kept.AsSpan(1)).ToArray(), kept[0], recipe.Music);
        var wave = Render(recipe);
        if (cache != null)
        {
            var bytes = new byte[1 + wave.Samples.Length * 2];
            bytes[0] = (byte)wave.Channels;
            MemoryMarshal.AsBytes(wave.Samples).CopyTo(bytes.AsSpan(1));
            cache.Write(key, bytes);
        }
        return wave;
    }

    private static SoundWave Render(SoundRecipe recipe)
    {
        try
        {
            var track = recipe.Render(new Noise(recipe.Name));
            var samples = Mastering.Finish(track, recipe.Music ? Mastering.MusicLoudness : Mastering.EffectLoudness, recipe.MaxSeconds);
            return new SoundWave(recipe.Name, samples, track.Channels, recipe.Music);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Error($"Sound \"{recipe.Name}\" could not be made: {e.Message}");
            return Silence(recipe.Name);
        }
    }

    private static SoundWave Silence(string name) => new(name, new short[Synth.Samples(0.01)], 1, loops: false);
}
