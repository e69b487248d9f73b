/*
 * Filters sound sample by sample: the factories get their coefficients from Make, and Process
 * combines them with the last two inputs and outputs, a history that each copy of this struct
 * carries separately.
 */
namespace BridalStudio.Game.Audio;

/// <summary>A second-order filter section (the usual audio-cookbook low, high and band passes).</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double hz, double q = 0.7071) => Make(hz, q, Kind.Low);

    public static Biquad HighPass(double hz, double q = 0.7071) => Make(hz, q, Kind.High);

    /// <summary>Band pass with unit gain at the centre.</summary>
    public static Biquad BandPass(double hz, double q) => Make(hz, q, Kind.Band);

    private enum Kind { Low, High, Band }

    private static Biquad Make(double hz, double q, Kind kind)
    {
        // Keeps the frequency above zero and below half the sample rate, where sin(w), and with it
        // alpha, would vanish.
        hz = Math.Clamp(hz, 10, Synth.Rate * 0.45);
        double w = 2 * Math.PI * hz / Synth.Rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        double b0, b1, b2;
        switch (kind)
        {
            case Kind.Low: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; break;
            case Kind.High: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        // Dividing by a0 scales the output's own coefficient to 1, sparing Process a division. The
        // history starts at zero.
        return new Biquad
        {
            _b0 = (float)(b0 / a0), _b1 = (float)(b1 / a0), _b2 = (float)(b2 / a0),
            _a1 = (float)(-2 * cos / a0), _a2 = (float)((1 - alpha) / a0),
        };
    }

    /// <summary>Retunes the section in place, keeping its state, for sweeps.</summary>
    public void Retune(Biquad other)
    {
        _b0 = other._b0; _b1 = other._b1; _b2 = other._b2; _a1 = other._a1; _a2 = other._a2;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older values move first; storing x before copying _x1 would lose the previous input.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }

    public void Run(float[] data)
    {
        for (int i = 0; i < data.Length; i++) data[i] = Process(data[i]);
    }
}
