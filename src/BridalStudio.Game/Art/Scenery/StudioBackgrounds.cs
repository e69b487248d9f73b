/*
 * Paints a whole studio background from one row of a settings table. Paint looks up the row by
 * index, clips to the canvas area and runs the layer painters from back to front, each covering
 * part of the one before, then lays a light pool and a vignette over the result. The layers share
 * the row and, except for the floor, one random generator seeded from the index, so both the order
 * of the calls and the number of random values each one takes affect the picture.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The 25 studio backgrounds ("bag/0" to "bag/24"), portrait 1080 x 1920. Each is composed from
/// a table row: a sky (or back wall), a far layer, a floor, a framing structure and decorations.
/// The middle column, where the bride stands, is kept quiet and softly lit. Each layer is painted in
/// a file of its own (StudioBackgrounds.Sky.cs, .Far.cs, .Floor.cs, .Frame.cs, .Decor.cs).
/// </summary>
internal static partial class StudioBackgrounds
{
    /// <summary>
    /// The painters work in these fixed units; a caller wanting another size has to scale the
    /// canvas before calling Paint.
    /// </summary>
    private const float W = 1080, H = 1920;

    /// <summary>
    /// Each value is a single bit, so a row can combine several with | and the painters test them
    /// one by one with HasFlag. A new decoration needs the next free power of two, 16384. None is
    /// no bit at all, and HasFlag(None) is true for every row, so it cannot be used as a test.
    /// </summary>
    [Flags]
    private enum Decor
    {
        None = 0, Lanterns = 1, Swags = 2, FairyLights = 4, Petals = 8, Diyas = 16, Bushes = 32,
        Chandelier = 64, Fireworks = 128, Stars = 256, Clouds = 512, Bokeh = 1024, Peacock = 2048, Fountain = 4096, Spotlights = 8192,
    }

    /// <summary>
    /// PaintSky switches on this without a default case, so a kind added here shows only the plain
    /// gradient until it gets a case there. For Wall, the horizon is the line where the back wall
    /// ends.
    /// </summary>
    private enum SkyKind { Day, Sunset, Night, Wall }
    /// <summary>
    /// In the table, None and WallPanels go with SkyKind.Wall, and the outdoor views go with the
    /// open skies.
    /// </summary>
    private enum Far { None, Sea, Hills, Skyline, Lake, Fort, Mountains, MarbleDome, Trees, WallPanels, Ghats }
    private enum Frame { None, Mandap, Arches, FloralArch, Curtains, Drapes, Jharokha, Tent, Gazebo, Temple, Balcony }
    /// <summary>
    /// Unlike Far and Frame there is no None: every row has a floor.
    /// </summary>
    private enum Floor { Marble, Grass, Sand, Deck, Carpet, Stage, Stone, Water }

    /// <summary>
    /// One row of the table. Top and Bottom are the ends of the sky gradient, and Bottom,
    /// lightened, also colours the pattern on a Wall. Horizon is the y where the sky ends, measured
    /// down from the top of the 1920-high canvas, so a smaller value leaves more room for the
    /// floor; the sun and the spread of the stars follow it.
    /// </summary>
    private sealed record Setting(
        string Name, SkyKind Sky, SKColor Top, SKColor Bottom, Far Far, Frame Frame, Floor Floor,
        Decor Decor, SKColor Accent, SKColor Accent2, float Horizon = 1300);

    /// <summary>
    /// A row's position is its index, and so also decides its random seed. Inserting or moving a
    /// row renumbers those after it and changes their scattered details, while adding one at the
    /// end leaves the existing pictures as they are. Rows that give no horizon get 1300; the others
    /// set 1150 to 1250.
    /// </summary>
    private static readonly Setting[] s_settings =
    {
        new("Royal mandap", SkyKind.Wall, new(120, 10, 40), new(200, 60, 70), Far.WallPanels, Frame.Mandap, Floor.Carpet, Decor.Swags | Decor.Diyas, UiPalette.Ruby, UiPalette.Marigold),
        new("Palace hall", SkyKind.Day, new(150, 200, 240), new(250, 230, 210), Far.Trees, Frame.Arches, Floor.Marble, Decor.Chandelier, UiPalette.Ivory, UiPalette.Gold),
        new("Rose garden", SkyKind.Day, new(120, 190, 240), new(230, 240, 250), Far.Trees, Frame.FloralArch, Floor.Grass, Decor.Bushes | Decor.Petals | Decor.Clouds, UiPalette.Pink, UiPalette.Ivory),
        new("Haveli courtyard", SkyKind.Day, new(250, 190, 120), new(255, 230, 180), Far.Skyline, Frame.Jharokha, Floor.Stone, Decor.Swags | Decor.Bushes, UiPalette.Saffron, UiPalette.Ruby),
        new("Beach sunset", SkyKind.Sunset, new(90, 50, 130), new(255, 170, 90), Far.Sea, Frame.FloralArch, Floor.Sand, Decor.Petals, UiPalette.Ivory, UiPalette.Pink, 1200),
        new("Marigold stage", SkyKind.Wall, new(80, 10, 50), new(170, 30, 80), Far.None, Frame.Curtains, Floor.Stage, Decor.None, UiPalette.Marigold, UiPalette.Saffron),
        new("Lantern night", SkyKind.Night, new(10, 14, 50), new(60, 40, 110), Far.Skyline, Frame.None, Floor.Stone, Decor.Lanterns | Decor.Stars, UiPalette.Saffron, UiPalette.Ruby),
        new("Lotus lake", SkyKind.Night, new(20, 30, 80), new(90, 80, 150), Far.Lake, Frame.None, Floor.Deck, Decor.Diyas | Decor.Stars | Decor.FairyLights, UiPalette.PinkLight, UiPalette.GoldLight, 1150),
        new("Mehndi tent", SkyKind.Wall, new(250, 200, 60), new(255, 236, 160), Far.None, Frame.Tent, Floor.Carpet, Decor.Swags | Decor.Bushes, UiPalette.Emerald, UiPalette.Marigold),
        new("Temple steps", SkyKind.Day, new(250, 210, 150), new(255, 240, 210), Far.Hills, Frame.Temple, Floor.Stone, Decor.Diyas | Decor.Swags, new(200, 140, 90), UiPalette.Ruby),
        new("Peacock hall", SkyKind.Wall, new(0, 50, 80), new(0, 110, 120), Far.WallPanels, Frame.Arches, Floor.Marble, Decor.Peacock | Decor.Chandelier, UiPalette.Teal, UiPalette.Gold),
        new("Marble dome at dawn", SkyKind.Sunset, new(250, 180, 190), new(255, 230, 200), Far.MarbleDome, Frame.None, Floor.Water, Decor.Bushes | Decor.Clouds, UiPalette.Ivory, UiPalette.Emerald, 1250),
        new("Fireworks terrace", SkyKind.Night, new(16, 10, 50), new(80, 30, 90), Far.Skyline, Frame.Balcony, Floor.Marble, Decor.Fireworks | Decor.FairyLights, UiPalette.Cream, UiPalette.Pink),
        new("Petal shower", SkyKind.Wall, new(255, 200, 220), new(255, 240, 244), Far.None, Frame.Drapes, Floor.Carpet, Decor.Petals | Decor.Bokeh, UiPalette.Pink, UiPalette.Gold),
        new("Fairy-light backdrop", SkyKind.Wall, new(40, 16, 50), new(110, 50, 90), Far.None, Frame.Drapes, Floor.Stage, Decor.FairyLights | Decor.Bokeh, UiPalette.Ivory, UiPalette.GoldLight),
        new("Mughal garden", SkyKind.Day, new(110, 180, 230), new(220, 236, 240), Far.Trees, Frame.Arches, Floor.Water, Decor.Fountain | Decor.Bushes, new(230, 200, 170), UiPalette.Emerald),
        new("Moonlit balcony", SkyKind.Night, new(8, 18, 60), new(40, 70, 140), Far.Mountains, Frame.Balcony, Floor.Marble, Decor.Stars | Decor.Lanterns, UiPalette.Ivory, UiPalette.RoyalBlue),
        new("Haldi morning", SkyKind.Wall, new(255, 200, 40), new(255, 240, 150), Far.None, Frame.Mandap, Floor.Grass, Decor.Swags | Decor.Petals, UiPalette.Marigold, UiPalette.Emerald),
        new("Sangeet spotlights", SkyKind.Wall, new(30, 0, 40), new(100, 10, 80), Far.None, Frame.Curtains, Floor.Stage, Decor.Bokeh | Decor.Spotlights, UiPalette.Magenta, UiPalette.Pink),
        new("River ghats at dusk", SkyKind.Sunset, new(60, 40, 110), new(250, 140, 90), Far.Ghats, Frame.None, Floor.Water, Decor.Diyas | Decor.Lanterns, UiPalette.Saffron, UiPalette.Marigold, 1150),
        new("Desert fort", SkyKind.Sunset, new(230, 110, 80), new(255, 210, 140), Far.Fort, Frame.Tent, Floor.Sand, Decor.Lanterns, UiPalette.Ruby, UiPalette.Saffron, 1250),
        new("Banquet hall", SkyKind.Wall, new(110, 20, 80), new(190, 80, 130), Far.WallPanels, Frame.Drapes, Floor.Marble, Decor.Chandelier | Decor.Bushes, UiPalette.Magenta, UiPalette.Gold),
        new("Hill gazebo", SkyKind.Day, new(170, 210, 220), new(235, 245, 240), Far.Mountains, Frame.Gazebo, Floor.Grass, Decor.Bushes | Decor.Clouds, UiPalette.Ivory, UiPalette.PinkLight),
        new("Lake palace", SkyKind.Day, new(100, 170, 230), new(210, 230, 245), Far.Lake, Frame.Jharokha, Floor.Marble, Decor.Clouds | Decor.Swags, UiPalette.RoyalBlue, UiPalette.Gold, 1200),
        new("Royal blue jharokha", SkyKind.Night, new(10, 20, 90), new(50, 60, 170), Far.Skyline, Frame.Jharokha, Floor.Carpet, Decor.Stars | Decor.Diyas, UiPalette.RoyalBlue, UiPalette.Gold),
    };

    /// <summary>
    /// Valid indexes for NameOf and Paint run from 0 to Count - 1.
    /// </summary>
    public static int Count => s_settings.Length;

    public static string NameOf(int index) => s_settings[index].Name;

    /// <summary>
    /// Draws at the canvas's current origin and scale. An index outside the table throws at the
    /// lookup, before the canvas is touched.
    /// </summary>
    public static void Paint(SKCanvas c, int index)
    {
        var s = s_settings[index];
        // A fixed seed per index makes a background come out the same each time it is painted,
        // while neighbours differ: index 0 gives 7919, index 1 gives 15838.
        var rng = new Random(7919 * (index + 1));
        c.Save();
        // Glows and circles reach past the edges, for example the day glow of radius 520 centred
        // at (160, 160), so the clip keeps them inside the picture.
        c.ClipRect(new SKRect(0, 0, W, H));
        PaintSky(c, s, rng);
        PaintFar(c, s, rng);
        // The floor takes no generator, so changes to it cannot shift the random details of the
        // frame and decorations.
        PaintFloor(c, s);
        PaintFrame(c, s, rng);
        PaintDecor(c, s, rng);
        // a gentle pool of light behind the bride and darker edges keep her the subject
        using var pool = UiDraw.Radial(new SKPoint(W / 2, H * 0.55f), W * 0.75f, UiPalette.WithAlpha(SKColors.White, 60), UiPalette.WithAlpha(SKColors.White, 0));
        // Centred at (540, 1056) with radius 810, the pool reaches past both sides and fades out
        // above and below. It lies over the finished layers, so it lightens the decorations too.
        c.DrawRect(0, 0, W, H, pool);
        // Two clear colours come before the dark one, so the darkening starts away from the
        // centre. The radius is about 1382 and the corners are about 1101 from the centre, so they
        // stay lighter than the full end colour.
        using var vignette = UiDraw.Radial(new SKPoint(W / 2, H / 2), H * 0.72f, UiPalette.WithAlpha(SKColors.Black, 0), UiPalette.WithAlpha(SKColors.Black, 0), UiPalette.WithAlpha(new SKColor(30, 0, 20), 110));
        c.DrawRect(0, 0, W, H, vignette);
        // Undoes the clip, so the caller gets the canvas back in the state it had at Save.
        c.Restore();
    }
}
