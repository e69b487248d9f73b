using System.Buffers.Binary;
using System.Text;

namespace BridalStudio.Tests.Audio;

/// <summary>Reads WAV files back and measures them, without help from the code that made them.</summary>
internal static class Listening
{
    public sealed record Wav(int Channels, int SampleRate, short[] Samples)
    {
        public int Frames => Samples.Length / Channels;

        public double Seconds => (double)Frames / SampleRate;

        /// <summary>Channel <paramref name="c"/> as floats in -1..1.</summary>
        public float[] Channel(int c)
        {
            var x = new float[Frames];
            for (int i = 0; i < x.Length; i++) x[i] = Samples[i * Channels + c] / 32768f;
            return x;
        }

        public float[] Mono()
        {
            var x = new float[Frames];
            for (int c = 0; c < Channels; c++)
            {
                var ch = Channel(c);
                for (int i = 0; i < x.Length; i++) x[i] += ch[i] / Channels;
            }
            return x;
        }
    }

    /// <summary>Parses a canonical PCM WAV file, failing the test on any header inconsistency.</summary>
    public static Wav Parse(byte[] file)
    {
        Assert.True(file.Length >= 44, "shorter than a WAV header");
        string Tag(int at) => Encoding.ASCII.GetString(file, at, 4);
        int Int(int at) => BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at));
        short Short(int at) => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(at));

        Assert.Equal("RIFF", Tag(0));
        Assert.Equal(file.Length - 8, Int(4));
        Assert.Equal("WAVE", Tag(8));
        Assert.Equal("fmt ", Tag(12));
        Assert.Equal(16, Int(16));
        Assert.Equal(1, Short(20));
        int channels = Short(22), rate = Int(24);
        Assert.InRange(channels, 1, 2);
        Assert.Equal(44100, rate);
        Assert.Equal(16, Short(34));
        Assert.Equal(channels * 2, Short(32));
        Assert.Equal(rate * channels * 2, Int(28));
        Assert.Equal("data", Tag(36));
        int bytes = Int(40);
        Assert.Equal(file.Length - 44, bytes);
        Assert.Equal(0, bytes % (channels * 2));

        var samples = new short[bytes / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = Short(44 + i * 2);
        return new Wav(channels, rate, samples);
    }

    /// <summary>
    /// Loudness in dB of full scale: RMS over 50 ms blocks, leaving out blocks 20 dB or more under
    /// the loudest (a coarser block than the kit's own gate, so the two agree only if the sound
    /// really sits at its level).
    /// </summary>
    public static double LoudnessDb(Wav wav)
    {
        int block = wav.SampleRate / 20;
        var powers = new List<double>();
        for (int start = 0; start < wav.Frames; start += block)
        {
            int end = Math.Min(wav.Frames, start + block);
            double sum = 0;
            for (int i = start * wav.Channels; i < end * wav.Channels; i++)
            {
                double v = wav.Samples[i] / 32768.0;
                sum += v * v;
            }
            powers.Add(sum / ((end - start) * wav.Channels));
        }
        double gate = powers.Max() / 100;
        return 10 * Math.Log10(powers.Where(p => p >= gate).Average());
    }

    /// <summary>Milliseconds from the first sound (1% of the onset's peak) to 90% of the peak reached in the first 60 ms.</summary>
    public static double AttackMs(Wav wav)
    {
        var x = wav.Mono();
        float peak = x.Max(Math.Abs);
        int first = Array.FindIndex(x, v => Math.Abs(v) > peak * 0.01);
        int window = Math.Min(x.Length, first + wav.SampleRate * 60 / 1000);
        float onsetPeak = 0;
        for (int i = first; i < window; i++) onsetPeak = Math.Max(onsetPeak, Math.Abs(x[i]));
        int reached = Array.FindIndex(x, first, v => Math.Abs(v) >= onsetPeak * 0.9);
        return (reached - first) * 1000.0 / wav.SampleRate;
    }

    /// <summary>RMS level in dB of full scale of frames [from, from + count).</summary>
    public static double RmsDb(float[] x, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += x[i] * x[i];
        return 10 * Math.Log10(sum / count + 1e-20);
    }
}
