namespace BridalStudio.Game.Audio;

/// <summary>
/// Plays lines, chords, tabla patterns and sparkles into one track. Repeated identical notes are
/// rendered once and reused, which keeps the long music loops quick to make.
/// </summary>
internal sealed class Ensemble
{
    private readonly Dictionary<(int Kind, int Variant, double Hz, double Seconds), float[]> _notes = new();

    public Ensemble(Track track, Noise noise)
    {
        Track = track;
        Noise = noise;
    }

    public Track Track { get; }

    public Noise Noise { get; }

    /// <summary>Scales how long struck and plucked notes ring: short for quick effects, full for music.</summary>
    public double Ring { get; init; } = 1;

    /// <summary>A sargam line on a voice, <paramref name="sa"/> being the MIDI note of S; returns its end in seconds.</summary>
    public double Line(Voice voice, int sa, string sargam, double step, double at = 0, float gain = 1, float pan = 0, bool accents = true)
    {
        var (notes, steps) = Sargam.Parse(sargam);
        foreach (var note in notes)
        {
            float accent = accents ? (note.Step % 4 == 0 ? 1f : note.Step % 2 == 0 ? 0.85f : 0.75f) : 1f;
            Play(voice, Synth.Hz(sa + note.Semitones), note.Steps * step, at + note.Step * step, gain * accent, pan);
        }
        return at + steps * step;
    }

    /// <summary>The notes struck together, lightly strummed from the bottom up.</summary>
    public void Chord(Voice voice, int sa, string sargam, double at, double hold = 0.8, float gain = 1, float pan = 0, double strum = 0.018)
    {
        var (notes, _) = Sargam.Parse(sargam);
        for (int i = 0; i < notes.Count; i++)
            Play(voice, Synth.Hz(sa + notes[i].Semitones), hold, at + i * strum, gain / MathF.Sqrt(notes.Count), pan);
    }

    /// <summary>A tabla pattern, bols separated by spaces, "." for a rest; returns its end in seconds.</summary>
    public double Bols(string pattern, double step, double at = 0, float gain = 1, float pan = 0, double dayanHz = 520)
    {
        string[] tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] == ".") continue;
            var bol = Enum.Parse<Bol>(tokens[i]);
            float weight = bol is Bol.Ti or Bol.Ke ? 0.55f : i % 4 == 0 ? 1f : 0.8f;
            var note = Cached(1, (int)bol, dayanHz, 0, () => Instruments.Tabla(bol, dayanHz, Noise));
            Track.Add(note, at + i * step, gain * weight, pan);
        }
        return at + tokens.Length * step;
    }

    public void Shaker(double at, float gain, float pan = 0) =>
        Track.Add(Cached(2, 0, 0, 0, () => Instruments.Shaker(Noise)), at, gain, pan);

    /// <summary>Scattered high chimes on the pentatonic notes of the key: the glitter on a success.</summary>
    public void Sparkle(int sa, int count, double at, double span, float gain, float spread = 0.6f)
    {
        int[] pentatonic = [0, 2, 4, 7, 9];
        for (int i = 0; i < count; i++)
        {
            double t = at + span * i / Math.Max(1, count) + Noise.Unit() * span / Math.Max(1, count) * 0.6;
            int midi = sa + 24 + pentatonic[Noise.Below(pentatonic.Length)] + 12 * Noise.Below(2);
            while (Synth.Hz(midi) * 2.76 > Synth.TopHz) midi -= 12;
            float fade = 1f - 0.5f * i / Math.Max(1, count);
            Play(Voice.Chime, Synth.Hz(midi), 0.3, t, gain * fade * (0.6f + 0.4f * Noise.Unit()), (Noise.Next()) * spread);
        }
    }

    public void Play(Voice voice, double hz, double seconds, double at, float gain, float pan = 0)
    {
        // Only the flute holds a note; the struck and plucked voices ring out by themselves.
        double held = voice == Voice.Flute ? Math.Round(seconds, 3) : 0;
        var note = Cached(0, (int)voice, Math.Round(hz, 3), held, () => voice switch
        {
            Voice.Bell => Instruments.Bell(hz, Ring),
            Voice.Chime => Instruments.Chime(hz, 0.5 * Ring),
            Voice.Marimba => Instruments.Marimba(hz, Noise, Ring),
            Voice.Santoor => Instruments.Santoor(hz, Noise, 0.9 * Ring),
            Voice.Sitar => Instruments.Sitar(hz, Noise, 2 * Ring),
            Voice.Tanpura => Instruments.Tanpura(hz, Noise),
            _ => Instruments.Flute(hz, seconds, Noise),
        });
        Track.Add(note, at, gain, pan);
    }

    private float[] Cached(int kind, int variant, double hz, double seconds, Func<float[]> make)
    {
        var key = (kind, variant, hz, seconds);
        if (!_notes.TryGetValue(key, out var note)) _notes[key] = note = make();
        return note;
    }
}
