namespace BridalStudio.Game.Audio;

/// <summary>
/// The last stage every sound passes: trims, filters out rumble and harsh highs, brings it to the
/// kit's common loudness and rounds it to 16-bit samples without ever reaching full scale.
/// </summary>
internal static class Mastering
{
    /// <summary>Loudness of effects and jingles, in dB of full scale (gated RMS).</summary>
    public const double EffectLoudness = -18;

    /// <summary>Music sits a little under the effects so a jingle stays clear above it.</summary>
    public const double MusicLoudness = -21;

    /// <summary>No sample goes past this (about -0.9 dB of full scale).</summary>
    public const float Ceiling = 0.9f;

    private const float Knee = 0.7f;
    private const int BlockFrames = Synth.Rate / 100;

    public static short[] Finish(Track track, double loudnessDb, double maxSeconds)
    {
        track.Filter(() => Biquad.HighPass(30));
        track.Filter(() => Biquad.LowPass(8500));
        if (!track.Loop)
        {
            TrimTail(track);
            FadeEdges(track, Synth.Samples(maxSeconds));
        }
        float target = (float)Math.Pow(10, loudnessDb / 20);
        for (int pass = 0; pass < 4; pass++)
        {
            double level = Loudness(track);
            if (level <= 0) break;
            track.Scale((float)(target / level));
            if (track.Peak() <= Knee) break;
            track.Map(Limit);
        }
        return Interleave(track);
    }

    /// <summary>
    /// RMS over 10 ms blocks, leaving out blocks more than 20 dB under the loudest one, so a long
    /// quiet tail does not make a sound read as softer than it is heard.
    /// </summary>
    public static double Loudness(Track track)
    {
        var powers = new List<double>();
        for (int start = 0; start < track.Length; start += BlockFrames)
        {
            int end = Math.Min(track.Length, start + BlockFrames);
            double sum = 0;
            for (int c = 0; c < track.Channels; c++)
            {
                float[] d = track.Channel(c);
                for (int i = start; i < end; i++) sum += d[i] * d[i];
            }
            powers.Add(sum / ((end - start) * track.Channels));
        }
        if (powers.Count == 0) return 0;
        double gate = powers.Max() / 100;
        var kept = powers.Where(p => p >= gate).ToList();
        return kept.Count == 0 ? 0 : Math.Sqrt(kept.Average());
    }

    /// <summary>A soft knee: untouched below <see cref="Knee"/>, bending smoothly towards <see cref="Ceiling"/> above it.</summary>
    private static float Limit(float x)
    {
        float a = Math.Abs(x);
        if (a <= Knee) return x;
        float bent = Knee + (Ceiling - Knee) * MathF.Tanh((a - Knee) / (Ceiling - Knee));
        return MathF.CopySign(bent, x);
    }

    private static void TrimTail(Track track)
    {
        float floor = track.Peak() * 0.001f;
        int last = 0;
        for (int c = 0; c < track.Channels; c++)
        {
            float[] d = track.Channel(c);
            for (int i = track.Length - 1; i > last; i--)
                if (Math.Abs(d[i]) > floor) { last = i; break; }
        }
        track.Truncate(last + Synth.Samples(0.01));
    }

    /// <summary>
    /// A couple of milliseconds of fade-in and a fade-out at the end, so no sound starts or stops
    /// with a step; a tail that rings past <paramref name="maxFrames"/> is cut there under a longer fade.
    /// </summary>
    private static void FadeEdges(Track track, int maxFrames)
    {
        int fadeOut = Math.Min(track.Length / 4, Synth.Samples(0.02));
        if (track.Length > maxFrames)
        {
            track.Truncate(maxFrames);
            fadeOut = (int)(maxFrames * 0.35);
        }
        int fadeIn = Math.Min(track.Length / 4, Synth.Samples(0.003));
        for (int c = 0; c < track.Channels; c++)
        {
            float[] d = track.Channel(c);
            for (int i = 0; i < fadeIn; i++) d[i] *= Synth.Rise(i, fadeIn);
            for (int i = 0; i < fadeOut; i++) d[track.Length - 1 - i] *= Synth.Rise(i, fadeOut);
        }
    }

    private static short[] Interleave(Track track)
    {
        var samples = new short[track.Length * track.Channels];
        for (int c = 0; c < track.Channels; c++)
        {
            float[] d = track.Channel(c);
            for (int i = 0; i < track.Length; i++)
                samples[i * track.Channels + c] = (short)Math.Round(Math.Clamp(d[i], -Ceiling, Ceiling) * short.MaxValue);
        }
        return samples;
    }
}
