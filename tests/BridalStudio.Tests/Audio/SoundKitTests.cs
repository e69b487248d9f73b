/*
 * Measures the rendered sounds of the kit as a listener would, mostly by parsing the WAV bytes
 * back through Listening instead of trusting the kit's own figures. Theories run over the kit's
 * list of names, split by the "music/" prefix into loops and one-shots, as the two are held to
 * different limits. Print reduces a sound to a row of levels so that members of a family can be
 * compared. The last tests cover caching, unknown names and writing the kit to disk.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Audio;
using SkiaSharp;

namespace BridalStudio.Tests.Audio;

public sealed class SoundKitTests
{
    public static TheoryData<string> AllSounds => new(SoundKit.Names);

    public static TheoryData<string> OneShots => new(SoundKit.Names.Where(n => !n.StartsWith("music/")));

    public static TheoryData<string> Loops => new(SoundKit.Names.Where(n => n.StartsWith("music/")));

    /// <summary>
    /// Parse asserts on the header as it reads, so any test that calls this also fails on a
    /// malformed file.
    /// </summary>
    private static Listening.Wav Wav(string name) => Listening.Parse(SoundKit.Wav(name));

    [Fact]
    public void The_kit_has_every_sound_the_game_plays_in_its_families()
    {
        Assert.Equal(4, SoundKit.Clicks.Count);
        Assert.Equal(5, SoundKit.Tasks.Count);
        Assert.Equal(10, SoundKit.Appreciations.Count);
        Assert.Equal(["click/1", "click/2", "click/3", "click/4"], SoundKit.Clicks.Select(s => s.Name));
        // Names count from one and the list from zero, so appreciation/10 sits at index 9.
        Assert.Same(SoundKit.Get("appreciation/10"), SoundKit.Appreciations[9]);
        foreach (var name in new[] { "celebration", "completion", "coin", "camera", "confetti", "close", "star/press", "star/submit", "music/selection", "music/studio" })
            Assert.True(SoundKit.Has(name), name);
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_a_well_formed_wav_matching_its_samples(string name)
    {
        var sound = SoundKit.Get(name);
        var wav = Wav(name);
        Assert.Equal(sound.Channels, wav.Channels);
        Assert.Equal(sound.Frames, wav.Frames);
        Assert.Equal(sound.Samples.ToArray(), wav.Samples);
        Assert.Equal(wav.Seconds, sound.Duration, 6);
        // Music must last 20 to 40 seconds, everything else 0.05 to 3.
        Assert.InRange(wav.Seconds, name.StartsWith("music/") ? 20 : 0.05, name.StartsWith("music/") ? 40 : 3);
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void No_sound_clips_or_carries_a_dc_offset(string name)
    {
        var wav = Wav(name);
        // The cast to int matters: Math.Abs on a short throws for -32768, the very value a clipped
        // sample can have.
        Assert.True(wav.Samples.Max(s => Math.Abs((int)s)) < 32000, "a sample reaches full scale");
        for (int c = 0; c < wav.Channels; c++)
            Assert.InRange(wav.Channel(c).Average(), -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_in_silence_with_a_soft_attack(string name)
    {
        var x = Wav(name).Mono();
        float peak = x.Max(Math.Abs);
        // The limit is relative to the sound's own peak: with a peak of 0.5, the first and last
        // samples must stay under 0.005.
        Assert.True(Math.Abs(x[0]) < peak * 0.01 && Math.Abs(x[^1]) < peak * 0.01, "starts or stops with a step");
        // At 44100 frames a second, 2.5 ms is a little over 110 frames.
        Assert.True(Listening.AttackMs(Wav(name)) >= 2.5, $"attack of {Listening.AttackMs(Wav(name)):0.0} ms is a hard click");
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Energy_lies_almost_all_below_8_kHz(string name)
    {
        var sound = SoundKit.Get(name);
        var power = Spectrum.Of(sound);
        // Turns 8 kHz into a spectrum bin, as each bin spans SampleRate / Size hertz. A size of
        // 4096 at 44100 Hz, for example, would give bin 743.
        int cut = 8000 * Spectrum.Size / sound.SampleRate;
        double high = power.Skip(cut).Sum(), total = power.Sum();
        Assert.True(high / total < 0.005, $"{100 * high / total:0.00}% of the energy is above 8 kHz");
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Loudness_sits_within_a_small_band_of_the_kit_level_with_music_lower(string name)
    {
        // With the tolerance of 1.5 dB, music must lie between -22.5 and -19.5 dB and other sounds
        // between -19.5 and -16.5.
        double target = name.StartsWith("music/") ? -21 : -18;
        Assert.InRange(Listening.LoudnessDb(Wav(name)), target - 1.5, target + 1.5);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Music_loops_join_without_a_click_or_a_dip(string name)
    {
        var wav = Wav(name);
        for (int c = 0; c < wav.Channels; c++)
        {
            var x = wav.Channel(c);
            var steps = new float[x.Length - 1];
            for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(x[i + 1] - x[i]);
            Array.Sort(steps);
            // After sorting, this is the step that 99 percent of neighbouring samples stay at or
            // below, so a few sharp jumps in the music do not loosen the limit for the seam.
            float ordinary = steps[(int)(steps.Length * 0.99)];
            Assert.True(Math.Abs(x[0] - x[^1]) <= ordinary, $"the seam jumps {Math.Abs(x[0] - x[^1]):0.0000}, more than an ordinary step of {ordinary:0.0000}");

            // The first and last tenth of a second may be at most 9 dB quieter than the whole
            // loop, about an eighth of its power; a fade at either end would be heard as a dip on
            // each round.
            int tenth = wav.SampleRate / 10;
            double whole = Listening.RmsDb(x, 0, x.Length);
            Assert.True(Listening.RmsDb(x, 0, tenth) > whole - 9, "the loop fades in");
            Assert.True(Listening.RmsDb(x, x.Length - tenth, tenth) > whole - 9, "the loop fades out");
        }
    }

    [Theory]
    [InlineData("click/")]
    [InlineData("task/")]
    [InlineData("appreciation/")]
    [InlineData("star/")]
    [InlineData("music/")]
    public void Sounds_of_a_family_are_clearly_different(string family)
    {
        var members = SoundKit.Names.Where(n => n.StartsWith(family)).Select(n => (n, Print(SoundKit.Get(n)))).ToList();
        // The ordinal comparison of names lets each pair through once and never a sound with
        // itself, so four clicks give six comparisons.
        foreach (var (a, pa) in members)
            foreach (var (b, pb) in members.Where(m => string.CompareOrdinal(m.n, a) > 0))
            {
                // Averages over the 24 values of a print, so the differences must add up to more
                // than 48 dB.
                double distance = pa.Zip(pb, (x, y) => Math.Abs(x - y)).Average();
                Assert.True(distance > 2, $"{a} and {b} are too alike ({distance:0.0} dB apart on average)");
            }
    }

    [Fact]
    public void A_sound_is_rendered_once_even_when_many_threads_ask_together()
    {
        // Each thread writes its own slot, so the array needs no lock.
        var seen = new SoundWave[16];
        Parallel.For(0, seen.Length, i => seen[i] = SoundKit.Get("completion"));
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Same(seen[0], SoundKit.Get("completion"));
    }

    [Fact]
    public void An_unknown_name_gives_silence_and_a_warning_instead_of_an_exception()
    {
        var sound = SoundKit.Get("click/99");
        Assert.Equal("click/99", sound.Name);
        Assert.All(sound.ToFloats(), v => Assert.Equal(0f, v));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"click/99\""));
        Assert.False(SoundKit.Has("click/99"));
        Listening.Parse(sound.ToWav());
    }

    [Fact]
    public void WriteAll_writes_each_sound_as_its_wav_and_a_picture_of_them()
    {
        using var dir = new TempDir();
        var files = SoundKit.WriteAll(dir.File("sub"));
        // The count matches the sounds alone, so the picture is written but not listed among the
        // returned files.
        Assert.Equal(SoundKit.Names.Count, files.Count);
        Assert.Equal(SoundKit.Wav("star/press"), File.ReadAllBytes(Path.Combine(dir.Path, "sub", "star-press.wav")));
        using var sheet = SKBitmap.Decode(Path.Combine(dir.Path, "sub", "sounds.png"));
        Assert.NotNull(sheet);
        Assert.True(sheet.Height > SoundKit.Names.Count * 50);
    }

    /// <summary>
    /// A coarse fingerprint in dB: the level of twelve octave-wide-ish bands of the average
    /// spectrum, then the loudness of the first twelve tenths of a second.
    /// </summary>
    private static double[] Print(SoundWave sound)
    {
        var power = Spectrum.Of(sound);
        var print = new List<double>();
        double total = power.Sum();
        for (int band = 0; band < 12; band++)
        {
            // Each band is 0.55 of an octave wide and begins where the one before ended: the first
            // covers 80 to about 117 Hz, the twelfth about 5300 to 7760 Hz.
            double lo = 80 * Math.Pow(2, band * 0.55), hi = lo * Math.Pow(2, 0.55);
            // The lowest bands can be narrower than a bin, so at least one bin is always taken.
            int from = (int)(lo * Spectrum.Size / sound.SampleRate), to = Math.Max(from + 1, (int)(hi * Spectrum.Size / sound.SampleRate));
            // Levels are relative to the total, so this half of the print describes tone and not
            // volume. The small addend keeps the logarithm finite, giving -90 dB for an empty
            // band.
            print.Add(10 * Math.Log10(power.Skip(from).Take(to - from).Sum() / total + 1e-9));
        }
        var x = sound.ToFloats();
        // Samples are interleaved, so a tenth of a second in stereo holds twice as many values.
        int tenth = sound.SampleRate / 10 * sound.Channels;
        // A tenth that does not fit wholly within the sound gets -120, so sounds of different
        // lengths still give prints of equal length.
        for (int t = 0; t < 12; t++)
            print.Add(t * tenth + tenth <= x.Length ? Listening.RmsDb(x, t * tenth, tenth) : -120);
        // Raising values to at least -90 keeps silence, or time past the end, from outweighing the
        // audible differences.
        return print.Select(v => Math.Max(v, -90)).ToArray();
    }
}
