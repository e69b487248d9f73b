namespace BridalStudio.Game.Audio;

/// <summary>Shared constants and small shaping helpers of the sound kit.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    /// <summary>Nothing above this is rendered: it keeps the kit's high end gentle.</summary>
    public const double TopHz = 9000;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A raised-cosine rise from 0 to 1 over <paramref name="length"/> seconds.</summary>
    public static float Rise(double t, double length) =>
        t <= 0 ? 0f : t >= length ? 1f : (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / length));

    /// <summary>An attack-then-exponential-decay envelope; <paramref name="tau"/> is the 1/e time.</summary>
    public static float Strike(double t, double attack, double tau) =>
        t < attack ? Rise(t, attack) : (float)Math.Exp(-(t - attack) / tau);

    /// <summary>Seconds after which a decay of time constant <paramref name="tau"/> is below -70 dB.</summary>
    public static double Ring(double tau) => tau * 8.1;
}
