/*
 * Turns table rows into short tunes, so a new jingle needs a row and no new code. `PlayJingle`
 * starts the tabla and the melody together at zero, then places the closing chord at the later of
 * their two ends and lets the sparkles begin just before it. Parts left empty in a row are
 * skipped. Tasks and appreciations share this path and differ in their tables and in how long
 * notes ring.
 */
namespace BridalStudio.Game.Audio;

internal static partial class Recipes
{
    /// <summary>
    /// A short tune: a sargam line on a lead voice, an optional tabla pattern under it, a closing
    /// chord after the line and a scatter of sparkles over the end.
    /// </summary>
    private readonly record struct Jingle(
        Voice Lead, int Sa, string Melody, double Step,
        string Tabla = "", double TablaStep = 0,
        Voice Closing = Voice.Bell, string Chord = "", int Sparkles = 0);

    /// <summary>An item put on: quick, rising, with glitter.</summary>
    private static readonly Jingle[] TaskTable =
    [
        new(Voice.Bell, 84, "S G P", 0.055, Sparkles: 5),
        new(Voice.Chime, 79, "S R G P D", 0.04, Sparkles: 3),
        new(Voice.Santoor, 74, "P S'", 0.07, Closing: Voice.Chime, Chord: "S' G'", Sparkles: 4),
        new(Voice.Marimba, 72, "S P S'", 0.06, Sparkles: 4),
        new(Voice.Bell, 81, "", 0, Closing: Voice.Bell, Chord: "S P G'", Sparkles: 6),
    ];

    /// <summary>Praise for a finished look: ten distinct little tunes.</summary>
    private static readonly Jingle[] AppreciationTable =
    [
        new(Voice.Bell, 72, "S G P S'", 0.11, Chord: "S' G' P'", Sparkles: 6),
        new(Voice.Sitar, 62, "P, S R G - R G P", 0.12),
        new(Voice.Chime, 84, "", 0, "Ti Ti Na Ti Ti Na Dha . Dha", 0.085, Voice.Bell, "S P", 3),
        new(Voice.Marimba, 67, "S R G P D S'", 0.075, Closing: Voice.Marimba, Chord: "S G P S'"),
        new(Voice.Santoor, 69, "G' S' G' S' G' S' P'", 0.065, Closing: Voice.Santoor, Chord: "S G P"),
        new(Voice.Bell, 76, "S' P G R S . G P", 0.08, Closing: Voice.Chime, Chord: "S'", Sparkles: 4),
        new(Voice.Sitar, 60, "S R G - P", 0.15, "Dha . Na Dha . Dhin", 0.15),
        new(Voice.Marimba, 72, "P P S' . G' S'", 0.09, "Na . Na . Na Dha", 0.09),
        new(Voice.Flute, 74, "S R G P G - S'", 0.09, Closing: Voice.Bell, Chord: "S G", Sparkles: 3),
        new(Voice.Marimba, 67, "S G P S'", 0.06, "Ti Ti Ti Ti Na Na Dha", 0.045, Voice.Chime, "S G P", 8),
    ];

    /// <summary>
    /// A ring of 0.35 gives a bell a decay of 0.35 against 0.55 for the praise tunes, keeping these
    /// quick.
    /// </summary>
    private static IEnumerable<SoundRecipe> Tasks() => Numbered(Task, TaskTable, 0.9, (j, noise) => PlayJingle(j, noise, 0.35));

    private static IEnumerable<SoundRecipe> Appreciations() => Numbered(Appreciation, AppreciationTable, 2.0, (j, noise) => PlayJingle(j, noise, 0.55));

    private static Track PlayJingle(Jingle j, Noise noise, double ring)
    {
        var band = new Ensemble(new Track(1, 2), noise) { Ring = ring };
        // Stays 0 when a row has neither tabla nor melody, so its chord sounds at once.
        double end = 0;
        if (j.Tabla.Length > 0) end = band.Bols(j.Tabla, j.TablaStep, 0, 0.8f, dayanHz: Synth.Hz(j.Sa - 12));
        // The later end wins: in the last praise tune seven strokes of 0.045 s end at 0.315 s,
        // after the four-step melody at 0.24 s, so the chord waits for the drum.
        if (j.Melody.Length > 0) end = Math.Max(end, band.Line(j.Lead, j.Sa, j.Melody, j.Step, gain: 0.9f));
        if (j.Chord.Length > 0) band.Chord(j.Closing, j.Sa, j.Chord, end, gain: 1.1f);
        // The floor of 0.02 s matters for chord-only rows, where `end` - 0.1 would be a negative
        // start time.
        if (j.Sparkles > 0) band.Sparkle(j.Sa, j.Sparkles, Math.Max(0.02, end - 0.1), 0.35, 0.35f);
        return band.Track;
    }
}
