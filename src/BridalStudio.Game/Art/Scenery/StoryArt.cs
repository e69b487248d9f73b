/*
 * Paints six fixed scenes on a 900 x 600 canvas area and offers them in two forms: a framed card
 * through Paint, and a tall backdrop without figures through PaintScenery. Both set up clipping or
 * scaling and then call Scene, which picks one painter by index. Each painter works from back to
 * front, so the order of its draw calls decides what covers what. The figures come from Bride and
 * Groom, usually placed by Couple, and the people flag leaves them out. No state is kept between
 * calls, and positions are constants, index arithmetic or seeded random numbers, so a scene keeps
 * its layout each time.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Scene illustrations for the six wedding stories (900 x 600): a garden swing, a palace night,
/// a beach at sunset, a mehndi night, a monsoon walk and the pheras at the mandap, each with the
/// couple in it.
/// </summary>
internal static class StoryArt
{
    /// <summary>
    /// The scene painters use these as their coordinate space, and many of their positions are
    /// plain numbers that assume 900 x 600, so changing either value does not rescale the art.
    /// </summary>
    public const float Width = 900, Height = 600;
    /// <summary>
    /// Must agree with the switch in Scene: valid indexes run from 0 to Count - 1, and a seventh
    /// story needs a case of its own there.
    /// </summary>
    public const int Count = 6;

    /// <summary>
    /// Draws the card in scene units from the canvas origin; a caller that wants another size or
    /// place has to transform the canvas first.
    /// </summary>
    public static void Paint(SKCanvas c, int index)
    {
        var frame = new SKRect(6, 6, Width - 10, Height - 12);
        using var clip = UiDraw.RoundRect(frame, 34);
        // The shadow comes before the clip is set, because it falls outside the rounded outline
        // and would otherwise be cut away.
        UiDraw.Shadow(c, clip, 6, 8, 100);
        c.Save();
        c.ClipPath(clip, antialias: true);
        Scene(c, index, people: true);
        // Stays fully transparent from the centre to the middle stop and darkens only beyond it.
        // The radius is 585 and a corner lies about 541 from the centre, so the corners get nearly
        // the full tint.
        using var vignette = UiDraw.Radial(new SKPoint(Width / 2, Height / 2), Width * 0.65f, UiPalette.WithAlpha(SKColors.Black, 0), UiPalette.WithAlpha(SKColors.Black, 0), UiPalette.WithAlpha(new SKColor(40, 0, 20), 90));
        c.DrawRect(0, 0, Width, Height, vignette);
        c.Restore();
        // Drawn after Restore so that the clip does not trim the rim along the outline.
        UiDraw.GoldRim(c, clip, 10);
    }

    /// <summary>
    /// The story's place without the couple, as a portrait studio backdrop (1080 x 1920): the middle of the
    /// picture enlarged to fill the height, with a soft light where the bride stands.
    /// </summary>
    public static void PaintScenery(SKCanvas c, int index)
    {
        // 1920 / 600 = 3.2, so the scene's full height fits exactly and only its sides are lost.
        const float scale = SceneryHeight / Height;
        c.Save();
        c.ClipRect(new SKRect(0, 0, SceneryWidth, SceneryHeight));
        // The scaled scene is 2880 wide, so it is shifted by (1080 - 2880) / 2 = -900. That leaves
        // scene x from about 281 to 619 in view, and anything that matters in a backdrop must lie
        // in that band. Translate has to come before Scale, or the shift would be enlarged 3.2
        // times too.
        c.Translate((SceneryWidth - Width * scale) / 2, 0);
        c.Scale(scale);
        Scene(c, index, people: false);
        c.Restore();
        // Placed after Restore, so its centre and radius are in backdrop pixels and not in scene
        // units.
        using var light = UiDraw.Radial(new SKPoint(SceneryWidth / 2, SceneryHeight * 0.45f), SceneryWidth * 0.6f,
            UiPalette.WithAlpha(SKColors.White, 70), UiPalette.WithAlpha(SKColors.White, 0));
        c.DrawRect(0, 0, SceneryWidth, SceneryHeight, light);
    }

    public const float SceneryWidth = 1080, SceneryHeight = 1920;

    /// <summary>
    /// An index outside 0 to 4, negative ones included, falls to the default and paints the pheras
    /// instead of failing.
    /// </summary>
    private static void Scene(SKCanvas c, int index, bool people)
    {
        switch (index)
        {
            case 0: Garden(c, people); break;
            case 1: Palace(c, people); break;
            case 2: Beach(c, people); break;
            case 3: MehndiNight(c, people); break;
            case 4: Monsoon(c, people); break;
            default: Pheras(c, people); break;
        }
    }

    private static void Sky(SKCanvas c, float horizon, SKColor top, SKColor bottom)
    {
        using var sky = UiDraw.Vertical(0, horizon, top, bottom);
        // Runs 2 units past the horizon so that no gap shows where the ground or water, painted
        // later, begins.
        c.DrawRect(0, 0, Width, horizon + 2, sky);
    }

    /// <summary>
    /// Takes the near colour first, but the gradient runs from far at the horizon to near at the
    /// bottom edge; swapping the arguments would turn the depth round.
    /// </summary>
    private static void Ground(SKCanvas c, float horizon, SKColor near, SKColor far)
    {
        using var g = UiDraw.Vertical(horizon, Height, far, near);
        c.DrawRect(0, horizon, Width, Height - horizon, g);
    }

    /// <summary>
    /// Layers sky, sun, lawn, tree, swing, couple and petals. The couple stands at x = 280, left of
    /// the swing, so the swing stays empty and in view of the backdrop crop.
    /// </summary>
    private static void Garden(SKCanvas c, bool people)
    {
        Sky(c, 380, new SKColor(120, 190, 240), new SKColor(230, 244, 250));
        using var sun = UiDraw.Radial(new SKPoint(120, 90), 200, UiPalette.WithAlpha(new SKColor(255, 255, 220), 230), UiPalette.WithAlpha(new SKColor(255, 255, 220), 0));
        c.DrawCircle(120, 90, 200, sun);
        Ground(c, 380, new SKColor(60, 140, 60), new SKColor(130, 190, 90));
        using var trunk = UiDraw.Linear(new SKPoint(640, 0), new SKPoint(700, 0), new SKColor(140, 90, 60), new SKColor(90, 50, 30));
        c.DrawRect(650, 120, 50, 300, trunk);
        using var bough = UiDraw.Stroke(new SKColor(110, 70, 40), 26);
        c.DrawLine(670, 170, 420, 130, bough);
        // The foliage goes over the trunk and bough to hide their ends. Each ball's light centre
        // sits up and to the left, on the side of the sun.
        foreach (var (x, y, r) in new[] { (680f, 110f, 130f), (520f, 90f, 110f), (800f, 150f, 110f), (410f, 120f, 80f) })
        {
            using var leaf = UiDraw.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f, new SKColor(130, 200, 110), new SKColor(40, 120, 70));
            c.DrawCircle(x, y, r, leaf);
        }
        // Multiplication and remainder bind before the addition, so the blossoms scatter without a
        // random generator: i = 4 gives x = 430 + 148 = 578 and y = 60 + 212 % 160 = 112.
        for (int i = 0; i < 12; i++) UiDraw.Flower(c, 430 + i * 37 % 380, 60 + i * 53 % 160, 12, 5, UiPalette.PinkLight, UiPalette.Saffron, i * 20);
        using var rope = UiDraw.Stroke(new SKColor(200, 160, 100), 5);
        // The ropes start at different heights because the bough slopes: its centre is at about y
        // = 138 above the left rope and 157 above the right one. Both end at 380, just inside the
        // seat painted next.
        c.DrawLine(470, 140, 470, 380, rope);
        c.DrawLine(590, 150, 590, 380, rope);
        using var seat = UiDraw.Lit(new SKRect(450, 376, 610, 392), new SKColor(200, 140, 80), new SKColor(120, 70, 40));
        c.DrawRoundRect(new SKRect(450, 376, 610, 394), 6, 6, seat);
        for (int i = 0; i < 8; i++) UiDraw.Marigold(c, 470, 160 + i * 28, 8);
        for (int i = 0; i < 8; i++) UiDraw.Marigold(c, 590, 170 + i * 28, 8);
        if (people) Couple(c, 280, 540, 0.95f, UiPalette.Pink, UiPalette.Ivory, UiPalette.Saffron);
        // The petals come after the couple, so they can lie in front of the feet. Their x stays
        // within 60 to 855, and the parity of i picks the colour.
        for (int i = 0; i < 16; i++)
            StudioBackgrounds.Petal(c, 60 + i * 53 % 800, 420 + i * 37 % 160, 8, i * 40, i % 2 == 0 ? UiPalette.Pink : UiPalette.Ruby);
    }

    private static void Palace(SKCanvas c, bool people)
    {
        Sky(c, 400, new SKColor(16, 12, 60), new SKColor(90, 40, 110));
        // Each firework is 20 spokes, 18 degrees apart, which makes one full turn. A spoke starts
        // at 0.3 of the radius, leaving the middle of the burst dark.
        foreach (var (x, y, r, col) in new[] { (180f, 110f, 80f, UiPalette.GoldLight), (730f, 90f, 70f, UiPalette.PinkLight), (560f, 170f, 50f, new SKColor(160, 230, 255)) })
        {
            using var trail = UiDraw.Stroke(UiPalette.WithAlpha(col, 210), 3);
            for (int i = 0; i < 20; i++)
            {
                float a = i * MathF.PI / 10;
                c.DrawLine(x + MathF.Cos(a) * r * 0.3f, y + MathF.Sin(a) * r * 0.3f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, trail);
            }
        }
        c.Save();
        // The shared palace is drawn in units for a 1080-wide picture, so it is shrunk by 900 /
        // 1080. The point 540, 480 then lands on 450, 400: the middle of this scene, on its
        // horizon.
        c.Scale(Width / 1080f, Width / 1080f);
        StudioBackgrounds.Palace(c, 540, 480, 1.2f, new SKColor(255, 240, 236));
        c.Restore();
        using var water = UiDraw.Vertical(400, Height, new SKColor(60, 40, 120), new SKColor(20, 16, 60));
        // Covers the 2 units of sky below the horizon and whatever the palace paints below y =
        // 400.
        c.DrawRect(0, 400, Width, 200, water);
        using var steps = UiDraw.Vertical(420, Height, new SKColor(250, 240, 236), new SKColor(210, 190, 200));
        var path = new SKPath();
        // The walkway widens from 240 at the far end to 500 at the bottom edge, which gives the
        // perspective.
        path.MoveTo(330, 410); path.LineTo(570, 410); path.LineTo(700, Height); path.LineTo(200, Height); path.Close();
        c.DrawPath(path, steps);
        for (int i = 0; i < 6; i++) UiDraw.Diya(c, 230 + i * 90, 590, 14);
        if (people) Couple(c, 450, 560, 0.9f, UiPalette.Ruby, new SKColor(120, 16, 40), UiPalette.Pink);
    }

    private static void Beach(SKCanvas c, bool people)
    {
        Sky(c, 330, new SKColor(90, 50, 130), new SKColor(255, 170, 100));
        using var sun = UiDraw.Vertical(200, 330, new SKColor(255, 250, 210), new SKColor(255, 160, 70));
        // The disc reaches down to y = 380, but the sea painted next starts at 320, so only the
        // part above the water shows and the sun appears to be setting.
        c.DrawCircle(240, 300, 80, sun);
        using var sea = UiDraw.Vertical(320, 430, new SKColor(120, 90, 160), new SKColor(40, 60, 130));
        c.DrawRect(0, 320, Width, 110, sea);
        using var shine = UiDraw.Stroke(UiPalette.WithAlpha(new SKColor(255, 230, 180), 160), 4);
        // Each streak is 12 shorter than the one above, from 120 wide down to 60, and stays
        // centred on x = 240 beneath the sun.
        for (int i = 0; i < 6; i++) c.DrawLine(180 + i * 6, 340 + i * 14, 300 - i * 6, 340 + i * 14, shine);
        Ground(c, 430, new SKColor(230, 180, 120), new SKColor(250, 214, 160));
        var arch = UiDraw.RoundArch(new SKRect(520, 160, 820, 560));
        using var measure = new SKPathMeasure(arch, false);
        // Walks the outline in steps of 26 and sets a flower at each point. Points at y = 555 or
        // lower are skipped, which keeps flowers off the bottom edge at 560. The step number, d /
        // 26, alternates the two colours.
        for (float d = 0; d < measure.Length; d += 26)
            if (measure.GetPosition(d, out var pt) && pt.Y < 555)
                UiDraw.Flower(c, pt.X, pt.Y, 18, 5, (int)(d / 26) % 2 == 0 ? UiPalette.Ivory : UiPalette.Pink, UiPalette.Saffron, d);
        // Centred in the arch, (520 + 820) / 2 = 670, with the feet on its lower edge.
        if (people) Couple(c, 670, 560, 0.85f, new SKColor(255, 120, 150), UiPalette.Ivory, UiPalette.Gold);
    }

    private static void MehndiNight(SKCanvas c, bool people)
    {
        Sky(c, 420, new SKColor(20, 20, 70), new SKColor(70, 40, 110));
        // The strings start and end 10 units outside the picture so that their ends are not seen.
        // The left end drops 60 per string and the right end 50, so they are not parallel.
        for (int i = 0; i < 3; i++)
            UiDraw.FairyLights(c, new SKPoint(-10, 40 + i * 60), new SKPoint(Width + 10, 60 + i * 50), 70, 18, 4, i % 2 == 0 ? UiPalette.GoldLight : UiPalette.PinkLight);
        foreach (var (x, y, k, col) in new[] { (110f, 180f, 0.8f, UiPalette.Saffron), (790f, 170f, 0.9f, UiPalette.Ruby), (250f, 110f, 0.55f, UiPalette.Magenta), (650f, 120f, 0.6f, UiPalette.Marigold) })
            UiDraw.Lantern(c, x, y, 90 * k, col, 0);
        Ground(c, 420, new SKColor(90, 20, 40), new SKColor(150, 40, 60));
        using var rug = UiDraw.Vertical(440, Height, UiPalette.Emerald, UiPalette.EmeraldDark);
        // The oval reaches to y = 620, past the bottom edge, so the rug looks cut off by the
        // foreground.
        c.DrawOval(new SKRect(180, 450, 720, 620), rug);
        UiDraw.MarigoldString(c, new SKPoint(0, 20), new SKPoint(Width / 2, 20), 50, 12);
        UiDraw.MarigoldString(c, new SKPoint(Width / 2, 20), new SKPoint(Width, 20), 50, 12);
        if (people) Couple(c, 450, 560, 0.9f, UiPalette.Marigold, UiPalette.Emerald, UiPalette.EmeraldLight);
        // The lamps follow the couple so that they lie in front, one on each side, clear of the
        // skirt and coat.
        UiDraw.Diya(c, 220, 560, 20);
        UiDraw.Diya(c, 680, 560, 20);
    }

    private static void Monsoon(SKCanvas c, bool people)
    {
        Sky(c, 400, new SKColor(80, 100, 140), new SKColor(170, 190, 210));
        using var cloud = UiDraw.Solid(UiPalette.WithAlpha(new SKColor(230, 236, 246), 200));
        // Softens the cloud edges; the filter belongs to this paint, so the ovals and circles in
        // the loop share it.
        cloud.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        foreach (var (x, y) in new[] { (160f, 80f), (480f, 60f), (770f, 100f) })
        {
            c.DrawOval(new SKRect(x - 140, y - 30, x + 140, y + 40), cloud);
            c.DrawCircle(x - 30, y - 20, 50, cloud);
        }
        c.Save();
        c.Scale(Width / 1080f, Width / 1080f);
        // The fixed seed gives the same skyline at each repaint. After scaling, 480 becomes 400
        // and meets the ground drawn next.
        StudioBackgrounds.Skyline(c, 480, new SKColor(110, 120, 150), new Random(5));
        c.Restore();
        Ground(c, 400, new SKColor(70, 90, 110), new SKColor(120, 140, 160));
        using var puddle = UiDraw.Solid(UiPalette.WithAlpha(new SKColor(200, 220, 240), 110));
        c.DrawOval(new SKRect(140, 520, 380, 560), puddle);
        c.DrawOval(new SKRect(600, 480, 820, 510), puddle);
        if (people) Couple(c, 450, 560, 0.9f, UiPalette.Emerald, UiPalette.RoyalBlue, UiPalette.Ivory);
        // The umbrella belongs to the couple, so the empty backdrop has none. It follows them in
        // drawing order because its rim overlaps the tops of their heads.
        if (people)
        {
            var umbrella = new SKPath();
            umbrella.MoveTo(300, 250);
            umbrella.QuadTo(450, 110, 600, 250);
            // Returns from right to left along the rim in six scallops of 50: i = 5 ends at x =
            // 550 and i = 0 at 300, where the dome began. The control point at 230 lifts the
            // middle of each scallop to y = 240.
            for (int i = 5; i >= 0; i--)
            {
                float x = 300 + i * 50;
                umbrella.QuadTo(x + 25, 230, x, 250);
            }
            umbrella.Close();
            UiDraw.Shadow(c, umbrella, 6, 8, 90);
            using var canopy = UiDraw.Lit(umbrella.Bounds, UiPalette.PinkLight, UiPalette.Ruby);
            c.DrawPath(umbrella, canopy);
            using var handle = UiDraw.Stroke(UiPalette.GoldDark, 6);
            // Starts at y = 150, above the dome's highest point at 180, so a short tip sticks out
            // of the top.
            c.DrawLine(450, 150, 450, 380, handle);
        }
        using var rain = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.White, 150), 2.5f);
        var rng = new Random(11);
        for (int i = 0; i < 120; i++)
        {
            // Both numbers are drawn before the skip below, so the streaks outside the couple's
            // area are the same with and without people.
            float x = rng.Next((int)Width), y = rng.Next((int)Height);
            // Leaves out streaks that start beneath the umbrella or over the couple, since the
            // rain is painted last and would cross their faces. Only the starting point is tested.
            if (people && x > 290 && x < 610 && y > 200 && y < 560) continue;
            c.DrawLine(x, y, x - 8, y + 26, rain);
        }
    }

    /// <summary>
    /// Does not use Couple, because the fire stands between the two figures and they do not hold
    /// hands. Everything before the early return also forms the empty backdrop.
    /// </summary>
    private static void Pheras(SKCanvas c, bool people)
    {
        using var wall = UiDraw.Vertical(0, 420, new SKColor(130, 12, 40), new SKColor(200, 60, 70));
        c.DrawRect(0, 0, Width, 420, wall);
        UiDraw.PaisleyPattern(c, new SKRect(0, 0, Width, 420), UiPalette.WithAlpha(UiPalette.GoldLight, 40), 90);
        Ground(c, 420, new SKColor(160, 30, 50), new SKColor(110, 16, 40));
        foreach (float x in new[] { 130f, 750f })
        {
            using var pillar = UiDraw.Linear(new SKPoint(x, 0), new SKPoint(x + 30, 0), UiPalette.GoldLight, UiPalette.GoldDark);
            c.DrawRect(x, 130, 30, 430, pillar);
        }
        var canopy = new SKPath();
        canopy.MoveTo(90, 140);
        canopy.LineTo(810, 140);
        canopy.LineTo(810, 170);
        for (int i = 8; i >= 0; i--)
        {
            float x = 90 + i * 90;
            canopy.QuadTo(x + 45, 200, x, 170);
        }
        canopy.Close();
        using var cloth = UiDraw.Vertical(120, 200, UiPalette.Marigold, UiPalette.Saffron);
        c.DrawPath(canopy, cloth);
        UiDraw.GoldRim(c, canopy, 4);
        // Nine strands 90 apart, from x = 90 to 810. The two outer ones are 300 long and frame the
        // mandap, while the inner ones stop at 100 to leave the fire and the couple in view.
        for (int i = 0; i < 9; i++) UiDraw.MarigoldStrand(c, 90 + i * 90, 180, i is 0 or 8 ? 300 : 100, 9, UiPalette.Marigold, UiPalette.Ruby);
        using var glow = UiDraw.Radial(new SKPoint(450, 470), 200, UiPalette.WithAlpha(UiPalette.GoldLight, 180), UiPalette.WithAlpha(UiPalette.Saffron, 0));
        c.DrawCircle(450, 470, 200, glow);
        using var brick = UiDraw.Lit(new SKRect(390, 470, 510, 520), new SKColor(230, 140, 80), new SKColor(150, 70, 30));
        c.DrawRect(390, 480, 120, 40, brick);
        // The tall middle flame comes first, so the two shorter ones overlap it. Each runs from a
        // tip at 480 - h to 482, slightly below the top of the brick base, so no gap shows.
        foreach (var (dx, h) in new[] { (0f, 90f), (-24f, 60f), (24f, 64f) })
        {
            var flame = new SKPath();
            flame.MoveTo(450 + dx, 480 - h);
            flame.QuadTo(450 + dx + 30, 460, 450 + dx, 482);
            flame.QuadTo(450 + dx - 30, 460, 450 + dx, 480 - h);
            // The gradient is built for each flame's own height, so that a short flame also has a
            // pale tip and a deep orange foot.
            using var fire = UiDraw.Vertical(480 - h, 482, new SKColor(255, 250, 190), new SKColor(255, 110, 20));
            c.DrawPath(flame, fire);
        }
        if (!people) return;
        Bride(c, 270, 560, 0.85f, UiPalette.Ruby, UiPalette.Gold);
        Groom(c, 630, 560, 0.85f, UiPalette.Ivory, UiPalette.Ruby);
        // The cloth that ties the two together runs from 30 right of the bride's centre to 30 left
        // of the groom's. It sags to about y = 402 in the middle and, being last, passes in front
        // of the flames.
        using var knot = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.PinkLight, 230), 6);
        var tie = new SKPath();
        tie.MoveTo(300, 380);
        tie.QuadTo(450, 420, 600, 390);
        c.DrawPath(tie, knot);
    }

    /// <summary>The couple side by side, holding hands, feet on <paramref name="feetY"/>.</summary>
    private static void Couple(SKCanvas c, float cx, float feetY, float k, SKColor lehenga, SKColor sherwani, SKColor safa)
    {
        Bride(c, cx - 60 * k, feetY, k, lehenga, UiPalette.Gold);
        // The groom comes second because the skirt reaches 100 * k from the bride's centre, past
        // the couple's midline, and his coat has to cover it.
        Groom(c, cx + 60 * k, feetY, k, sherwani, safa);
        using var hand = UiDraw.Solid(Palette.FaceSkins[2]);
        // Covers the point where the bride's right-hand arm and the groom's left-hand arm end,
        // both near feetY - 220 * k. The three skin indexes used here and in the figures need at
        // least four entries in FaceSkins.
        c.DrawCircle(cx, feetY - 230 * k, 9 * k, hand);
    }

    /// <summary>
    /// Builds the figure upwards from feetY with offsets multiplied by k, so she scales about the
    /// point between her feet. The trim colour is used for both the hem and the veil's edge.
    /// </summary>
    private static void Bride(SKCanvas c, float x, float feetY, float k, SKColor dress, SKColor trim)
    {
        var skin = Palette.FaceSkins[1];
        // Most offsets are measured down from here. She is 340 * k tall against the groom's 360 *
        // k.
        float top = feetY - 340 * k;
        var skirt = new SKPath();
        skirt.MoveTo(x - 30 * k, top + 150 * k);
        skirt.LineTo(x + 30 * k, top + 150 * k);
        skirt.QuadTo(x + 90 * k, top + 280 * k, x + 100 * k, feetY);
        skirt.QuadTo(x, feetY + 14 * k, x - 100 * k, feetY);
        skirt.QuadTo(x - 90 * k, top + 280 * k, x - 30 * k, top + 150 * k);
        skirt.Close();
        UiDraw.Shadow(c, skirt, 5 * k, 6 * k, 90);
        using var fill = UiDraw.Lit(skirt.Bounds, UiPalette.Lighter(dress, 0.3f), UiPalette.Darker(dress, 0.25f));
        c.DrawPath(skirt, fill);
        using var hem = UiDraw.Stroke(trim, 10 * k);
        var hemLine = new SKPath();
        // Held above the skirt's lower curve, so that the wide stroke lies on the fabric.
        hemLine.MoveTo(x - 98 * k, feetY - 10 * k);
        hemLine.QuadTo(x, feetY + 4 * k, x + 98 * k, feetY - 10 * k);
        c.DrawPath(hemLine, hem);
        using var bodice = UiDraw.Lit(new SKRect(x - 32 * k, top + 70 * k, x + 32 * k, top + 155 * k), UiPalette.Lighter(dress, 0.2f), UiPalette.Darker(dress, 0.3f));
        // Reaches 6 * k below the skirt's waistline at 150 * k and is painted over it, which hides
        // the join.
        c.DrawRoundRect(new SKRect(x - 30 * k, top + 72 * k, x + 30 * k, top + 156 * k), 12 * k, 12 * k, bodice);
        using var arm = UiDraw.Solid(skin);
        // Shorter than the other arm, ending at 120 * k instead of 150 * k, because this is the
        // one that meets the groom's hand in Couple.
        c.DrawRoundRect(new SKRect(x + 24 * k, top + 80 * k, x + 40 * k, top + 120 * k + 2), 8 * k, 8 * k, arm);
        c.DrawRoundRect(new SKRect(x - 40 * k, top + 80 * k, x - 24 * k, top + 150 * k), 8 * k, 8 * k, arm);
        using var face = UiDraw.Radial(new SKPoint(x - 6 * k, top + 30 * k), 40 * k, UiPalette.Lighter(skin, 0.15f), UiPalette.Darker(skin, 0.1f));
        c.DrawCircle(x, top + 40 * k, 28 * k, face);
        // The outline goes up and over the head and returns along an inner curve, leaving the face
        // open. It must follow the face, whose edge it covers, and come before the eyes and smile.
        var veil = new SKPath();
        veil.MoveTo(x - 34 * k, top + 140 * k);
        veil.CubicTo(x - 44 * k, top, x - 20 * k, top - 4 * k, x, top - 2 * k);
        veil.CubicTo(x + 20 * k, top - 4 * k, x + 44 * k, top, x + 34 * k, top + 140 * k);
        veil.CubicTo(x + 30 * k, top + 40 * k, x + 20 * k, top + 14 * k, x, top + 14 * k);
        veil.CubicTo(x - 20 * k, top + 14 * k, x - 30 * k, top + 40 * k, x - 34 * k, top + 140 * k);
        veil.Close();
        using var cloth = UiDraw.Lit(veil.Bounds, UiPalette.WithAlpha(UiPalette.Lighter(dress, 0.35f), 230), UiPalette.WithAlpha(UiPalette.Darker(dress, 0.1f), 230));
        c.DrawPath(veil, cloth);
        using var edge = UiDraw.Stroke(trim, 3 * k);
        c.DrawPath(veil, edge);
        using var eye = UiDraw.Solid(new SKColor(50, 26, 18));
        c.DrawCircle(x - 9 * k, top + 40 * k, 3 * k, eye);
        c.DrawCircle(x + 9 * k, top + 40 * k, 3 * k, eye);
        using var smile = UiDraw.Stroke(new SKColor(200, 50, 80), 2.5f * k);
        // Angles run clockwise from the right, so sweeping 140 degrees from 20 traces the lower
        // part of the oval and curves upwards at the ends.
        c.DrawArc(new SKRect(x - 8 * k, top + 46 * k, x + 8 * k, top + 56 * k), 20, 140, false, smile);
        using var bindi = UiDraw.Solid(UiPalette.Ruby);
        c.DrawCircle(x, top + 28 * k, 2.5f * k, bindi);
    }

    /// <summary>
    /// Works like Bride, with offsets from a top edge and scaled by k. Legs and shoes come first so
    /// that the coat can cover the tops of the legs.
    /// </summary>
    private static void Groom(SKCanvas c, float x, float feetY, float k, SKColor coat, SKColor safa)
    {
        var skin = Palette.FaceSkins[3];
        float top = feetY - 360 * k;
        using var legs = UiDraw.Solid(UiPalette.Cream);
        c.DrawRect(x - 26 * k, top + 260 * k, 22 * k, 100 * k, legs);
        c.DrawRect(x + 4 * k, top + 260 * k, 22 * k, 100 * k, legs);
        using var shoe = UiDraw.Solid(UiPalette.Gold);
        c.DrawOval(new SKRect(x - 34 * k, feetY - 8 * k, x - 2 * k, feetY + 4 * k), shoe);
        c.DrawOval(new SKRect(x + 2 * k, feetY - 8 * k, x + 34 * k, feetY + 4 * k), shoe);
        var body = new SKPath();
        body.MoveTo(x - 44 * k, top + 90 * k);
        body.QuadTo(x, top + 76 * k, x + 44 * k, top + 90 * k);
        // The coat ends at 275 * k while the legs start at 260 * k; the overlap keeps a gap from
        // opening between them.
        body.LineTo(x + 50 * k, top + 275 * k);
        body.LineTo(x - 50 * k, top + 275 * k);
        body.Close();
        UiDraw.Shadow(c, body, 5 * k, 6 * k, 90);
        using var fill = UiDraw.Lit(body.Bounds, UiPalette.Lighter(coat, 0.3f), UiPalette.Darker(coat, 0.25f));
        c.DrawPath(body, fill);
        using var trim = UiDraw.Stroke(UiPalette.Gold, 4 * k);
        c.DrawLine(x, top + 84 * k, x, top + 275 * k, trim);
        c.DrawLine(x - 50 * k, top + 268 * k, x + 50 * k, top + 268 * k, trim);
        using var face = UiDraw.Radial(new SKPoint(x - 6 * k, top + 40 * k), 40 * k, UiPalette.Lighter(skin, 0.15f), UiPalette.Darker(skin, 0.1f));
        c.DrawCircle(x, top + 50 * k, 28 * k, face);
        var turban = new SKPath();
        turban.MoveTo(x - 32 * k, top + 44 * k);
        turban.CubicTo(x - 36 * k, top + 2 * k, x - 10 * k, top - 6 * k, x, top - 6 * k);
        turban.CubicTo(x + 10 * k, top - 6 * k, x + 36 * k, top + 2 * k, x + 32 * k, top + 44 * k);
        // The lower edge curves up across the forehead to 37 * k at the centre, leaving the eyes
        // at 52 * k uncovered.
        turban.QuadTo(x, top + 30 * k, x - 32 * k, top + 44 * k);
        turban.Close();
        using var wrap = UiDraw.Lit(turban.Bounds, UiPalette.Lighter(safa, 0.3f), UiPalette.Darker(safa, 0.25f));
        c.DrawPath(turban, wrap);
        using var gem = UiDraw.Solid(UiPalette.Gold);
        c.DrawCircle(x, top + 24 * k, 5 * k, gem);
        using var eye = UiDraw.Solid(new SKColor(40, 20, 14));
        c.DrawCircle(x - 9 * k, top + 52 * k, 3 * k, eye);
        c.DrawCircle(x + 9 * k, top + 52 * k, 3 * k, eye);
        using var smile = UiDraw.Stroke(new SKColor(120, 40, 40), 2.5f * k);
        c.DrawArc(new SKRect(x - 8 * k, top + 58 * k, x + 8 * k, top + 68 * k), 20, 140, false, smile);
        using var arm = UiDraw.Solid(UiPalette.Darker(coat, 0.1f));
        // The left arm is 44 * k long and the right one 114 * k: the short one ends at the joined
        // hands. Both are slightly darker than the coat so that they stand out against it.
        c.DrawRoundRect(new SKRect(x - 58 * k, top + 96 * k, x - 40 * k, top + 140 * k), 8 * k, 8 * k, arm);
        c.DrawRoundRect(new SKRect(x + 40 * k, top + 96 * k, x + 58 * k, top + 210 * k), 8 * k, 8 * k, arm);
    }
}
