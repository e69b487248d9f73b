namespace BridalStudio.Game.Audio;

internal static partial class Recipes
{
    /// <summary>
    /// A music loop: a tanpura drone, a lead line over it, a lighter counter line, an eight-beat
    /// tabla cycle and a shaker. Every part is a whole number of cycles long, and the loop is
    /// rendered round (notes ringing past the end land at its start), so it joins without a seam.
    /// </summary>
    private readonly record struct Loop(
        double Bpm, int Sa, Voice Lead, int LeadOctave, string[] Melody,
        Voice Counter, int CounterOctave, string CounterCycle,
        string TablaCycle, bool TablaOnHalfBeats, Mix Levels);

    /// <summary>The level of each part (the voices differ a lot in how much of their peak they sustain).</summary>
    private readonly record struct Mix(float Lead, float Counter, float Tabla, float Drone, float Shaker);

    /// <summary>The mode selection: calm and festive, a bamboo flute in a five-note morning raga.</summary>
    private static readonly Loop Selection = new(
        84, 62, Voice.Flute, 12,
        [
            "G - - R S - R - G - P - G - - -",
            "P - D - S' - D P G - R - G - - -",
            "G - P - D - S' - R' - S' D P - - -",
            "S' - D - P - G - P - D P G R S -",
            "R - G - P - G R S - D, - S - - -",
        ],
        Voice.Santoor, 0, "S - - G - - P - S' - - P - - G -",
        "Dha Ge Na Ti Na Ke Dhin Na", false, new(0.9f, 0.6f, 0.5f, 1.2f, 0.25f));

    /// <summary>The studio: light and playful, plucked sitar phrases with a marimba bass.</summary>
    private static readonly Loop Studio = new(
        112, 65, Voice.Sitar, 0,
        [
            "P . P D P m G . R G m . G - - .",
            "G m P . D n D P m G R . S - - .",
            "S . G m P . N S' . n D P . m G .",
            "m G R G m P D . P - . . m G R .",
            "P . P D P m G . R G m . G - - .",
            "G m P . D n S' . n D P . m G m .",
            "S . G m P . N S' . n D P . m G .",
            "m G R S R G m P G - R - S - . .",
        ],
        Voice.Marimba, -12, "S . . . P, . . . S . . . P, . G, .",
        "Dha Ti Na Ge Na Ti Dha . Dha Ti Na Ge Dhin Na Ke Na", true, new(1f, 0.21f, 0.22f, 0.45f, 0.32f));

    private static IEnumerable<SoundRecipe> Music() =>
    [
        new("music/selection", noise => PlayLoop(Selection, noise), 40, Music: true),
        new("music/studio", noise => PlayLoop(Studio, noise), 40, Music: true),
    ];

    private static Track PlayLoop(Loop loop, Noise noise)
    {
        double beat = 60 / loop.Bpm, half = beat / 2;
        int cycles = loop.Melody.Length;
        int beats = cycles * 8;
        var band = new Ensemble(new Track(2, beats * beat, loop: true), noise);

        int[] tanpura = [loop.Sa - 17, loop.Sa - 12, loop.Sa - 12, loop.Sa - 24];
        float[] tanpuraPan = [-0.35f, 0.15f, 0.3f, -0.1f];
        for (int b = 0; b < beats; b++)
            band.Play(Voice.Tanpura, Synth.Hz(tanpura[b % 4]), 0, b * beat, loop.Levels.Drone, tanpuraPan[b % 4]);

        for (int c = 0; c < cycles; c++)
        {
            double at = c * 8 * beat;
            band.Line(loop.Lead, loop.Sa + loop.LeadOctave, loop.Melody[c], half, at, loop.Levels.Lead, 0.05f);
            band.Line(loop.Counter, loop.Sa + loop.CounterOctave, loop.CounterCycle, half, at, loop.Levels.Counter, 0.35f);
            band.Bols(loop.TablaCycle, loop.TablaOnHalfBeats ? half : beat, at, loop.Levels.Tabla, -0.2f, Synth.Hz(loop.Sa));
        }
        for (int h = 0; h < beats * 2; h++)
            band.Shaker(h * half, loop.Levels.Shaker * (h % 2 == 1 ? 1f : 0.55f), 0.4f);
        return band.Track;
    }
}
