namespace BridalStudio.Game.Audio;

internal static partial class Recipes
{
    /// <summary>A button click: a short round blip gliding between two pitches, with a little felt for body.</summary>
    private readonly record struct ClickShape(double FromHz, double ToHz, double Glide, double Decay, double Overtone, float Felt);

    private static readonly ClickShape[] ClickTable =
    [
        new(1750, 1620, 0.010, 0.016, 0.10, 0.30f),   // wooden tick
        new(420, 980, 0.035, 0.030, 0.15, 0.00f),     // bubble pop
        new(880, 850, 0.012, 0.040, 0.30, 0.15f),     // soft drum tap
        new(1320, 1320, 0.000, 0.050, 0.25, 0.05f),   // glassy blip
    ];

    private static IEnumerable<SoundRecipe> Clicks() => Numbered(Click, ClickTable, 0.15, (c, noise) =>
    {
        var track = new Track(1, 0.2);
        track.Add(Instruments.Blip(c.FromHz, c.ToHz, c.Glide, c.Decay, c.Overtone), 0);
        if (c.Felt > 0) track.Add(Instruments.Thump(noise, 2500, 0.006, 0.003), 0, c.Felt);
        return track;
    });
}
