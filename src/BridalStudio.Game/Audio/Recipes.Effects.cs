/*
 * Renders the one-shot effects, each method taking a noise source and returning a finished track.
 * Tunes go through an `Ensemble`, while mechanical and airy sounds add `Instruments` notes
 * straight to a track at hand-placed times in seconds. Where there is a melody, the end time
 * returned by `Line` places the chord, drum and sparkles, so changing its step moves them too.
 * Noise is drawn in call order, so reordering calls alters the sounds rendered after them.
 */
namespace BridalStudio.Game.Audio;

internal static partial class Recipes
{
    /// <summary>
    /// Passes the methods themselves, not their results, so building this list renders no audio
    /// here.
    /// </summary>
    private static IEnumerable<SoundRecipe> Effects() =>
    [
        new("celebration", Celebration, 3.0),
        new("completion", Completion, 1.8),
        new("coin", Coin, 0.8),
        new("camera", Camera, 0.3),
        new("confetti", Confetti, 1.3),
        new("close", Close, 0.6),
        new("star/press", StarPress, 0.8),
        new("star/submit", StarSubmit, 1.8),
    ];

    /// <summary>A tabla roll that swells into a bell and santoor fanfare under a shower of glitter.</summary>
    private static Track Celebration(Noise noise)
    {
        var band = new Ensemble(new Track(1, 3), noise) { Ring = 0.7 };
        const int sa = 72;
        double roll = 0;
        // Ten strokes 50 ms apart leave `roll` at about 0.5 s, where the Dha and both melody lines
        // land. `Bols` also weights Ti by 0.55 and a first-slot Na by 1, so the gain jumps from
        // about 0.42 on the last Ti to 0.83 on the first Na.
        for (int i = 0; i < 10; i++)
        {
            var bol = i < 8 ? "Ti" : "Na";
            // A step of 0 works because the pattern holds one stroke, placed by `roll` alone.
            band.Bols(bol, 0, roll, 0.35f + 0.06f * i, dayanHz: Synth.Hz(sa - 12));
            roll += 0.05;
        }
        band.Bols("Dha", 0, roll, 1f, dayanHz: Synth.Hz(sa - 12));
        double end = band.Line(Voice.Bell, sa, "S G P S' . P S'", 0.1, roll, 0.8f);
        band.Line(Voice.Santoor, sa - 12, "S G P S' . P S'", 0.1, roll + 0.01, 0.45f);
        // Strokes fall at `end` - 0.1 and `end` + 0.2, either side of the chord's start.
        band.Bols("Dha . . Dha", 0.1, end - 0.1, 0.8f, dayanHz: Synth.Hz(sa - 12));
        band.Chord(Voice.Bell, sa, "S G P S'", end, gain: 1.2f);
        band.Chord(Voice.Santoor, sa - 12, "S P S'", end + 0.01, gain: 0.6f);
        band.Sparkle(sa, 14, end - 0.2, 1.2, 0.3f);
        return band.Track;
    }

    /// <summary>A settled "ta-da" for a submitted look.</summary>
    private static Track Completion(Noise noise)
    {
        var band = new Ensemble(new Track(1, 2), noise) { Ring = 0.6 };
        double end = band.Line(Voice.Santoor, 67, "P, S G P", 0.09);
        band.Chord(Voice.Bell, 67, "S G P S'", end, gain: 1.1f);
        band.Bols("Dha", 0, end, 0.6f, dayanHz: Synth.Hz(55));
        return band.Track;
    }

    /// <summary>
    /// Two bells a fourth apart; they bypass `Play` because each needs its own decay: 0.12 clears
    /// the first before the second rings on at 0.45.
    /// </summary>
    private static Track Coin(Noise noise)
    {
        var band = new Ensemble(new Track(1, 1), noise);
        band.Track.Add(Instruments.Bell(Synth.Hz(83), 0.12), 0, 0.8f);
        band.Track.Add(Instruments.Bell(Synth.Hz(88), 0.45), 0.075, 1f);
        band.Sparkle(76, 2, 0.1, 0.15, 0.25f);
        return band.Track;
    }

    /// <summary>A shutter: the blade's snap, a soft mechanical thud, the blade returning.</summary>
    private static Track Camera(Noise noise)
    {
        var track = new Track(1, 0.4);
        track.Add(Instruments.Snap(noise, 3400, 1.6, 0.007, 0.003), 0, 0.9f);
        track.Add(Instruments.Thump(noise, 700, 0.018, 0.003), 0.004, 0.55f);
        track.Add(Instruments.Blip(160, 110, 0.02, 0.025, 0.2, 0.003), 0.006, 0.35f);
        track.Add(Instruments.Snap(noise, 2500, 1.6, 0.01, 0.003), 0.095, 0.7f);
        track.Add(Instruments.Thump(noise, 600, 0.02, 0.003), 0.098, 0.4f);
        return track;
    }

    /// <summary>A soft pop, then the paper glitter falling.</summary>
    private static Track Confetti(Noise noise)
    {
        var band = new Ensemble(new Track(1, 1.5), noise);
        band.Track.Add(Instruments.Blip(520, 160, 0.04, 0.05, 0.3), 0, 1f);
        band.Track.Add(Instruments.Thump(noise, 2200, 0.015, 0.003), 0, 0.5f);
        // Each grain is rendered afresh, so no two share a pitch draw. The 0.03 s jitter is
        // smaller than the 0.055 s spacing, which keeps them in order, and dividing by 16 leaves
        // the last at about 0.034 gain instead of silence.
        for (int i = 0; i < 14; i++)
            band.Track.Add(Instruments.Snap(noise, 3000 + 2500 * noise.Unit(), 2.5, 0.01, 0.003), 0.06 + 0.055 * i + 0.03 * noise.Unit(), 0.18f * (1 - i / 16f));
        band.Sparkle(79, 8, 0.08, 0.8, 0.3f);
        return band.Track;
    }

    /// <summary>A falling whoosh for a panel leaving the screen.</summary>
    private static Track Close(Noise noise)
    {
        var track = new Track(1, 0.5);
        track.Add(Instruments.Whoosh(0.36, 2600, 380, noise), 0);
        // Enters at 0.2 s with a slow 30 ms attack, tucked under the fading half of the whoosh.
        track.Add(Instruments.Blip(520, 300, 0.15, 0.06, 0.1, 0.03), 0.2, 0.25f);
        return track;
    }

    private static Track StarPress(Noise noise)
    {
        var band = new Ensemble(new Track(1, 1), noise);
        // The length of 0 is ignored, since `Play` uses it just for the flute.
        band.Play(Voice.Chime, Synth.Hz(91), 0, 0, 0.9f);
        band.Play(Voice.Chime, Synth.Hz(98), 0, 0.05, 0.8f);
        band.Sparkle(79, 3, 0.08, 0.25, 0.3f);
        return band.Track;
    }

    /// <summary>The full star bar: a climbing arpeggio into a ringing chord.</summary>
    private static Track StarSubmit(Noise noise)
    {
        var band = new Ensemble(new Track(1, 2), noise) { Ring = 0.6 };
        // Accents are off so the quick climb stays even; otherwise its second note would drop to
        // 0.75 of the first.
        double end = band.Line(Voice.Bell, 79, "S G P S' G'", 0.07, accents: false);
        band.Chord(Voice.Bell, 79, "S G P S'", end, gain: 1.1f);
        band.Chord(Voice.Marimba, 67, "S P S'", end, gain: 0.6f);
        band.Sparkle(79, 9, end - 0.1, 0.6, 0.3f);
        return band.Track;
    }
}
