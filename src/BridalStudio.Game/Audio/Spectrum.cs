/*
 * Reduces a finished sound to 1024 averaged power values, which the waveform sheet plots. Of mixes
 * the channels to mono, cuts the result into half-overlapping windowed blocks, runs each through
 * Fft and averages the squared magnitudes. Fft overwrites the two arrays that Of refills for each
 * block, and nothing is kept between calls.
 */
namespace BridalStudio.Game.Audio;

/// <summary>The average power spectrum of a sound (Hann-windowed frames, radix-2 FFT), for looking at a sound one cannot hear.</summary>
internal static class Spectrum
{
    /// <summary>
    /// Must stay a power of two, since Fft halves and doubles its way through the array.
    /// </summary>
    public const int Size = 2048;

    /// <summary>Power per frequency bin (bin k is k * rate / <see cref="Size"/> Hz), channels mixed down.</summary>
    public static double[] Of(SoundWave sound)
    {
        var mono = new float[sound.Frames];
        var samples = sound.Samples;
        for (int i = 0; i < mono.Length; i++)
        {
            float sum = 0;
            for (int c = 0; c < sound.Channels; c++) sum += samples[i * sound.Channels + c];
            mono[i] = sum / (sound.Channels * 32768f);
        }
        // The input is real, so the upper half of the transform mirrors the lower and is left out.
        var power = new double[Size / 2];
        var re = new double[Size];
        var im = new double[Size];
        int frames = 0;
        // The frames == 0 test gives even a very short sound one zero-padded block, so the average
        // never divides by zero. 3000 samples give blocks at 0 and 1024, the second ending in 72
        // zeros.
        for (int start = 0; start + Size / 2 <= mono.Length || frames == 0; start += Size / 2)
        {
            for (int i = 0; i < Size; i++)
            {
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size);
                re[i] = start + i < mono.Length ? mono[start + i] * w : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (int k = 0; k < power.Length; k++) power[k] += re[k] * re[k] + im[k] * im[k];
            frames++;
            if (start + Size >= mono.Length) break;
        }
        for (int k = 0; k < power.Length; k++) power[k] /= frames;
        return power;
    }

    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Bit-reversed order is what the in-place passes below need: for 2048 values, index 1
        // swaps with 1024. Testing i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = a + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr; im[b] = im[a] - xi;
                    re[a] += xr; im[a] += xi;
                }
        }
    }
}
