namespace BridalStudio.Game.Audio;

/// <summary>
/// The voices every sound is built from. Each returns one mono note with a peak near 1, a soft
/// onset (a few milliseconds at least) and nothing above <see cref="Synth.TopHz"/>.
/// </summary>
internal static class Instruments
{
    private static readonly Partial[] BellPartials =
    [
        new(1, 1, 1), new(1.0017, 0.3, 0.85), new(2, 0.42, 0.55), new(3, 0.1, 0.35),
        new(4.16, 0.14, 0.22), new(5.43, 0.05, 0.15),
    ];

    private static readonly Partial[] ChimePartials = [new(1, 1, 1), new(2.76, 0.28, 0.4), new(5.4, 0.1, 0.18)];

    private static readonly Partial[] MarimbaPartials = [new(1, 1, 1), new(3.93, 0.28, 0.22), new(9.2, 0.05, 0.08)];

    public static float[] Bell(double hz, double decay = 1.0) => Additive(hz, BellPartials, decay, 0.005);

    /// <summary>A small bright glockenspiel-like tone, for sparkles.</summary>
    public static float[] Chime(double hz, double decay = 0.5) => Additive(hz, ChimePartials, decay, 0.005);

    public static float[] Marimba(double hz, Noise noise, double ring = 1)
    {
        double decay = Math.Clamp(0.45 * Math.Sqrt(330 / hz), 0.15, 0.9) * ring;
        var note = Additive(hz, MarimbaPartials, decay, 0.005);
        Mix(note, Thump(noise, 1500, 0.008), 0.12f);
        return Normalised(note);
    }

    /// <summary>A hammered dulcimer: three slightly detuned strings with a bright, ringing tail.</summary>
    public static float[] Santoor(double hz, Noise noise, double decay = 0.9)
    {
        var partials = new List<Partial>();
        foreach (double detune in new[] { 0.9975, 1.0, 1.0025 })
            for (int k = 1; k <= 6; k++)
                partials.Add(new(k * detune, 1 / Math.Pow(k, 1.4), 1 / Math.Pow(k, 0.6)));
        var note = Additive(hz, partials, decay, 0.005);
        Mix(note, Thump(noise, 3200, 0.004), 0.08f);
        return Normalised(note);
    }

    /// <summary>
    /// A plucked string (a Karplus-Strong delay loop). <paramref name="buzz"/> shortens the loop a
    /// little while the string swings wide, the buzzing bridge of a sitar or tanpura;
    /// <paramref name="slide"/> starts that many semitones off and glides onto the note.
    /// </summary>
    /// <remarks><paramref name="stretch"/> (0 to 0.5) is how much the loop's two-tap filter damps the overtones: small values keep the string bright for longer.</remarks>
    public static float[] Pluck(double hz, double seconds, double t60, double brightness, double buzz, Noise noise, double slide = 0, double slideTime = 0.06, double stretch = 0.5)
    {
        int n = Synth.Samples(seconds);
        var output = new float[n];
        int size = 1;
        while (size < Synth.Rate / 25 + 4) size <<= 1;
        var line = new float[size];
        int mask = size - 1;

        // The string starts bent into a triangle (plucked a fifth of the way along), roughened by
        // noise: the brighter the pluck, the more noise.
        var excite = new float[(int)(Synth.Rate / hz)];
        float smooth = 0, a = (float)(0.1 + 0.8 * brightness);
        for (int i = 0; i < excite.Length; i++)
        {
            double x = (double)i / excite.Length;
            float shape = (float)(x < 0.2 ? x / 0.2 : (1 - x) / 0.8);
            smooth += a * (noise.Next() - smooth);
            excite[i] = shape * (1 - (float)brightness) + smooth * 2 * (float)brightness;
        }
        float mean = excite.Average();
        for (int i = 0; i < excite.Length; i++) excite[i] -= mean;
        Normalise(excite);

        float loss = (float)Math.Pow(10, -3.0 / (hz * t60)), s = (float)stretch;
        float previous = 0, last = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.Rate;
            double f = slide == 0 ? hz : hz * Math.Pow(2, slide * (1 - Synth.Rise(t, slideTime)) / 12);
            double delay = Synth.Rate / f - stretch;
            if (buzz > 0) delay *= 1 - buzz * 0.02 * Math.Min(1f, Math.Abs(last));
            double read = i - delay;
            int r0 = (int)Math.Floor(read);
            float frac = (float)(read - r0);
            float v = line[r0 & mask] * (1 - frac) + line[(r0 + 1) & mask] * frac;
            float y = (i < excite.Length ? excite[i] : 0) + loss * ((1 - s) * v + s * previous);
            previous = v;
            line[i & mask] = y;
            last = y;
            output[i] = y * Synth.Rise(t, 0.008);
        }
        return Normalised(output);
    }

    /// <summary>A sitar-like pluck: buzzing string, a short glide onto the note, a nasal resonance.</summary>
    public static float[] Sitar(double hz, Noise noise, double seconds = 2, double slide = -0.8)
    {
        var note = Pluck(hz, seconds, seconds * 0.9, 0.35, 0.8, noise, slide, stretch: 0.2);
        var nasal = (float[])note.Clone();
        Biquad.BandPass(2200, 1.2).Run(nasal);
        Mix(note, nasal, 0.9f);
        Biquad.LowPass(6000).Run(note);
        return Normalised(note);
    }

    /// <summary>A tanpura string: a long, softly buzzing pluck for the drone.</summary>
    public static float[] Tanpura(double hz, Noise noise, double seconds = 4) =>
        Pluck(hz, seconds, seconds * 0.8, 0.45, 1.0, noise, stretch: 0.3);

    public static float[] Tabla(Bol bol, double dayanHz, Noise noise) => bol switch
    {
        Bol.Na => Dayan(dayanHz, noise, open: true),
        Bol.Tin => Dayan(dayanHz, noise, open: false),
        Bol.Ti => Muted(dayanHz, noise),
        Bol.Ge => Bayan(noise),
        Bol.Ke => Closed(noise),
        Bol.Dha => Pair(Dayan(dayanHz, noise, open: true), Bayan(noise)),
        _ => Pair(Dayan(dayanHz, noise, open: false), Bayan(noise)),
    };

    /// <summary>A bamboo flute note held for <paramref name="seconds"/>, with breath, a scoop onto the pitch and a slow vibrato.</summary>
    public static float[] Flute(double hz, double seconds, Noise noise)
    {
        int n = Synth.Samples(seconds + 0.12);
        var output = new float[n];
        var breath = Biquad.BandPass(Math.Min(hz * 2, 6000), 2);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.Rate;
            double vibrato = 0.004 * Synth.Rise(t, 0.5) * Math.Sin(2 * Math.PI * 5.2 * t);
            double f = hz * Math.Pow(2, -0.3 * (1 - Synth.Rise(t, 0.09)) / 12) * (1 + vibrato);
            phase += 2 * Math.PI * f / Synth.Rate;
            float env = Synth.Rise(t, 0.06) * (1 - Synth.Rise(t - seconds, 0.12));
            double tone = Math.Sin(phase) + 0.22 * Math.Sin(2 * phase) + (hz * 3 < Synth.TopHz ? 0.06 * Math.Sin(3 * phase) : 0);
            float air = breath.Process(noise.Next()) * (0.08f + 0.25f * (float)Math.Exp(-t / 0.04));
            output[i] = env * ((float)tone + air);
        }
        return Normalised(output);
    }

    public static float[] Shaker(Noise noise, double seconds = 0.12)
    {
        int n = Synth.Samples(seconds);
        var output = new float[n];
        var band = Biquad.BandPass(4800, 1.1);
        var top = Biquad.LowPass(7000);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.Rate;
            output[i] = top.Process(band.Process(noise.Next())) * Synth.Strike(t, 0.006, 0.025);
        }
        return Normalised(output);
    }

    /// <summary>Noise through a band pass that sweeps from one pitch to another: a whoosh.</summary>
    public static float[] Whoosh(double seconds, double fromHz, double toHz, Noise noise)
    {
        int n = Synth.Samples(seconds);
        var output = new float[n];
        Biquad first = Biquad.BandPass(fromHz, 1.4), second = Biquad.BandPass(fromHz, 1.4);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.Rate, u = t / seconds;
            if (i % 32 == 0)
            {
                double hz = fromHz * Math.Pow(toHz / fromHz, u);
                first.Retune(Biquad.BandPass(hz, 1.4));
                second.Retune(Biquad.BandPass(hz, 1.4));
            }
            float env = Synth.Rise(u, 0.45) * (1 - Synth.Rise(u - 0.45, 0.55));
            output[i] = second.Process(first.Process(noise.Next())) * env;
        }
        return Normalised(output);
    }

    /// <summary>A round pitched blip that glides from one pitch to another, for buttons and pops.</summary>
    public static float[] Blip(double fromHz, double toHz, double glide, double decay, double overtone, double attack = 0.006)
    {
        int n = Synth.Samples(attack + Synth.Ring(decay));
        var output = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.Rate;
            double hz = fromHz * Math.Pow(toHz / fromHz, Synth.Rise(t, glide));
            phase += 2 * Math.PI * hz / Synth.Rate;
            double tone = Math.Sin(phase) + (hz * 2 < Synth.TopHz ? overtone * Math.Sin(2 * phase) : 0);
            output[i] = (float)tone * Synth.Strike(t, attack, decay);
        }
        return Normalised(output);
    }

    /// <summary>A short low-passed noise burst: the felt of a mallet, the snap of a shutter.</summary>
    public static float[] Thump(Noise noise, double hz, double decay, double attack = 0.004)
    {
        int n = Synth.Samples(attack + Synth.Ring(decay));
        var output = new float[n];
        Biquad low = Biquad.LowPass(hz), low2 = Biquad.LowPass(hz);
        for (int i = 0; i < n; i++)
            output[i] = low2.Process(low.Process(noise.Next())) * Synth.Strike((double)i / Synth.Rate, attack, decay);
        return Normalised(output);
    }

    /// <summary>Band-passed noise burst (a click with a pitch centre).</summary>
    public static float[] Snap(Noise noise, double hz, double q, double decay, double attack = 0.004)
    {
        int n = Synth.Samples(attack + Synth.Ring(decay));
        var output = new float[n];
        Biquad band = Biquad.BandPass(hz, q), band2 = Biquad.BandPass(hz, q);
        for (int i = 0; i < n; i++)
            output[i] = band2.Process(band.Process(noise.Next())) * Synth.Strike((double)i / Synth.Rate, attack, decay);
        return Normalised(output);
    }

    private static float[] Dayan(double hz, Noise noise, bool open)
    {
        Partial[] modes = open
            ? [new(1, 0.55, 1), new(2, 1, 0.7), new(3, 0.6, 0.5), new(4, 0.35, 0.3), new(5, 0.18, 0.2)]
            : [new(1, 1, 1), new(2, 0.4, 0.5), new(3, 0.2, 0.3)];
        var note = Additive(hz, modes, open ? 0.45 : 0.16, 0.004);
        Mix(note, Snap(noise, 3000, 1.5, 0.006), open ? 0.3f : 0.2f);
        return Normalised(note);
    }

    private static float[] Muted(double hz, Noise noise)
    {
        var note = Additive(hz, [new(1, 1, 1)], 0.03, 0.004);
        Mix(note, Snap(noise, 1800, 1, 0.015), 0.7f);
        return Normalised(note);
    }

    /// <summary>The bass drum: a low tone whose pitch falls as the palm settles.</summary>
    private static float[] Bayan(Noise noise)
    {
        int n = Synth.Samples(Synth.Ring(0.32));
        var output = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.Rate;
            double hz = 88 * (1 + 0.55 * Math.Exp(-t / 0.045));
            phase += 2 * Math.PI * hz / Synth.Rate;
            output[i] = (float)(Math.Sin(phase) + 0.25 * Math.Sin(2 * phase)) * Synth.Strike(t, 0.004, 0.32);
        }
        Mix(output, Thump(noise, 900, 0.01), 0.15f);
        return Normalised(output);
    }

    private static float[] Closed(Noise noise)
    {
        var note = Blip(190, 150, 0.02, 0.03, 0.2, 0.004);
        Mix(note, Thump(noise, 1200, 0.02), 0.5f);
        return Normalised(note);
    }

    private static float[] Pair(float[] right, float[] left)
    {
        var both = new float[Math.Max(right.Length, left.Length)];
        Mix(both, right, 0.8f);
        Mix(both, left, 0.75f);
        return Normalised(both);
    }

    /// <summary>A sum of decaying sines, each run by a rotating phasor rather than a sine call per sample.</summary>
    private static float[] Additive(double hz, IReadOnlyList<Partial> partials, double decay, double attack)
    {
        double longest = partials.Max(p => p.Decay) * decay;
        int n = Synth.Samples(attack + Synth.Ring(longest));
        var output = new float[n];
        int attackSamples = Math.Max(1, Synth.Samples(attack));
        foreach (var p in partials)
        {
            double f = hz * p.Ratio;
            if (f >= Synth.TopHz) continue;
            double w = 2 * Math.PI * f / Synth.Rate, cw = Math.Cos(w), sw = Math.Sin(w);
            double c = 1, s = 0, level = p.Level;
            double fall = Math.Exp(-1.0 / (p.Decay * decay * Synth.Rate));
            for (int i = 0; i < n; i++)
            {
                float env = i < attackSamples ? Synth.Rise(i, attackSamples) : 1f;
                output[i] += (float)(s * level) * env;
                if (i >= attackSamples && (level *= fall) < 3e-4 * p.Level) break;
                double c2 = c * cw - s * sw;
                s = s * cw + c * sw;
                c = c2;
            }
        }
        return Normalised(output);
    }

    internal static void Mix(float[] into, float[] add, float gain)
    {
        for (int i = 0; i < Math.Min(into.Length, add.Length); i++) into[i] += add[i] * gain;
    }

    private static float[] Normalised(float[] note)
    {
        Normalise(note);
        return note;
    }

    private static void Normalise(float[] note)
    {
        float peak = 0;
        foreach (float v in note) peak = Math.Max(peak, Math.Abs(v));
        if (peak > 0) for (int i = 0; i < note.Length; i++) note[i] /= peak;
    }
}
