/*
 * Paints one figure from a fixed table, in absolute coordinates centred on x = 300; nothing here
 * moves or scales the whole figure. Paint takes an index, fetches that Groom record and runs the
 * layers from back to front: legs, coat, head, headwear and, where the record asks for it, a
 * garland. Layers hide the raw edges of those beneath them, so the order of calls is part of the
 * drawing. The record and the palettes supply what varies, while the body shape is the same for
 * each groom.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The six grooms of the stories: standing, facing the viewer, in a sherwani with a safa or a
/// peaked pagdi, drawn in a 600 x 1800 box so he stands at the bride's height beside her.
/// </summary>
internal static class GroomArt
{
    public const float Width = 600, Height = 1800;

    private enum Turban { Safa, Pagdi }

    /// <summary>
    /// Skin is an index into Palette.FaceSkins, not a colour. The Turban member is a colour while
    /// the Turban enum is held in Style, so g.Turban and Turban.Safa are unrelated values in the
    /// methods below.
    /// </summary>
    private sealed record Groom(int Skin, SKColor Coat, SKColor Trim, SKColor Turban, SKColor TurbanAlt, Turban Style, bool Moustache, bool Beard, bool Mala, SKColor Stole);

    /// <summary>Each story's groom dressed as he stands in that story's picture: the same coat and turban colours.</summary>
    private static readonly Groom[] s_grooms =
    {
        new(2, UiPalette.Ivory, UiPalette.Gold, UiPalette.Saffron, UiPalette.Marigold, Turban.Safa, true, false, false, UiPalette.Ruby),
        new(3, new(120, 16, 40), UiPalette.GoldLight, UiPalette.Pink, UiPalette.PinkLight, Turban.Safa, true, true, true, UiPalette.Gold),
        new(1, UiPalette.Ivory, UiPalette.GoldLight, UiPalette.Gold, UiPalette.Ivory, Turban.Safa, false, false, false, UiPalette.Pink),
        new(4, UiPalette.Emerald, UiPalette.Gold, UiPalette.EmeraldLight, UiPalette.Marigold, Turban.Safa, true, false, true, UiPalette.Marigold),
        new(0, UiPalette.RoyalBlue, UiPalette.Ivory, UiPalette.Ivory, UiPalette.GoldLight, Turban.Pagdi, false, false, false, UiPalette.Ivory),
        new(5, UiPalette.Ivory, UiPalette.Gold, UiPalette.Ruby, UiPalette.Gold, Turban.Pagdi, true, true, true, UiPalette.Ruby),
    };

    /// <summary>
    /// Follows the table, so a new row extends the valid index range by itself; its Skin must also
    /// exist in Palette.FaceSkins.
    /// </summary>
    public static int Count => s_grooms.Length;

    /// <summary>
    /// The index must be from 0 to Count - 1, or the array access throws before anything is drawn.
    /// </summary>
    public static void Paint(SKCanvas c, int index)
    {
        var g = s_grooms[index];
        var skin = Palette.FaceSkins[g.Skin];
        // The coat's hem, near 1300, hides the leg tops at 1220. The neck then overlaps the
        // collar, the turban covers the top of the head while its tail falls over the coat, and
        // the garland goes last to lie over the stole.
        Legs(c, g);
        Coat(c, g, skin);
        Head(c, g, skin);
        Headwear(c, g);
        if (g.Mala) Mala(c);
    }

    private static void Legs(SKCanvas c, Groom g)
    {
        // An ivory coat is paired with cream trousers and other coats with ivory ones, so the legs
        // stay distinct from the coat.
        var trouser = UiPalette.Lighter(g.Coat == UiPalette.Ivory ? UiPalette.Cream : UiPalette.Ivory, 0.1f);
        using var fill = UiDraw.Linear(new SKPoint(220, 0), new SKPoint(380, 0), UiPalette.Lighter(trouser, 0.2f), UiPalette.Darker(trouser, 0.15f));
        foreach (float x in new[] { 250f, 350f })
        {
            var leg = new SKPath();
            leg.MoveTo(x - 48, 1220);
            leg.LineTo(x + 48, 1220);
            leg.LineTo(x + 30, 1690);
            leg.LineTo(x - 30, 1690);
            leg.Close();
            c.DrawPath(leg, fill);
            using var fold = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Darker(trouser, 0.3f), 120), 3);
            // Six arcs step down 20 at a time and end at the hem, 1690. Angles 20 to 160 are the
            // lower side of each oval, so the folds sag.
            for (int i = 0; i < 6; i++) c.DrawArc(new SKRect(x - 30, 1560 + i * 20, x + 30, 1590 + i * 20), 20, 140, false, fold);
            var shoe = new SKPath();
            shoe.MoveTo(x - 36, 1686);
            shoe.LineTo(x + 34, 1686);
            shoe.QuadTo(x + 60, 1700, x + (x < 300 ? 20 : 70), 1690);
            shoe.QuadTo(x + 60, 1740, x + 20, 1742);
            shoe.LineTo(x - 40, 1742);
            shoe.Close();
            // Scaling by -1 about this leg's own x sends a point at x + 60 to x - 60, turning the
            // left shoe outward. It must come before the shadow and the gradient, which both read
            // the shoe's final position.
            if (x < 300) shoe.Transform(SKMatrix.CreateScale(-1, 1, x, 0));
            UiDraw.Shadow(c, shoe, 6, 6, 90);
            using var gold = UiDraw.Lit(shoe.Bounds, UiPalette.GoldLight, UiPalette.GoldDark);
            c.DrawPath(shoe, gold);
        }
    }

    private static void Coat(SKCanvas c, Groom g, SKColor skin)
    {
        var coat = new SKPath();
        coat.MoveTo(300, 430);
        coat.CubicTo(230, 430, 150, 440, 130, 500);
        coat.LineTo(150, 900);
        coat.LineTo(160, 1300);
        coat.QuadTo(300, 1330, 440, 1300);
        coat.LineTo(450, 900);
        coat.LineTo(470, 500);
        coat.CubicTo(450, 440, 370, 430, 300, 430);
        coat.Close();
        UiDraw.Shadow(c, coat, 12, 14, 90);
        using var fill = UiDraw.Linear(new SKPoint(130, 400), new SKPoint(470, 900), UiPalette.Lighter(g.Coat, 0.3f), g.Coat, UiPalette.Darker(g.Coat, 0.3f));
        c.DrawPath(coat, fill);
        c.Save();
        // The pattern and border rectangles are wider than the tapering coat, so the clip trims
        // them to its outline. The border comes second to cover the pattern along the hem.
        c.ClipPath(coat, antialias: true);
        UiDraw.PaisleyPattern(c, new SKRect(130, 520, 470, 1320), UiPalette.WithAlpha(g.Trim, 60), 70);
        UiDraw.TempleBorder(c, new SKRect(120, 1240, 480, 1320), UiPalette.Darker(g.Coat, 0.2f), g.Trim);
        c.Restore();
        using var placket = UiDraw.Solid(UiPalette.WithAlpha(g.Trim, 230));
        // Ends at 1310, just above the hem, whose curve passes through 1315 at the centre.
        c.DrawRect(292, 470, 16, 840, placket);
        // One gradient spans the whole row, so the seven buttons, from 500 to 920, shade gradually
        // down the chest instead of each being lit alike.
        using var button = UiDraw.Lit(new SKRect(280, 480, 320, 1000), UiPalette.GoldLight, UiPalette.GoldDark);
        for (int i = 0; i < 7; i++) c.DrawCircle(300, 500 + i * 70, 9, button);
        using var collar = UiDraw.Lit(new SKRect(250, 400, 350, 450), UiPalette.Lighter(g.Trim, 0.2f), UiPalette.Darker(g.Trim, 0.2f));
        c.DrawRoundRect(new SKRect(252, 410, 348, 452), 10, 10, collar);
        var stole = new SKPath();
        // Runs from the shoulder on the viewer's left to the opposite hip. The sleeves are drawn
        // later, so the cuff covers its lower corner at (450, 1000).
        stole.MoveTo(190, 450);
        stole.LineTo(250, 440);
        stole.CubicTo(320, 700, 400, 900, 450, 1000);
        stole.LineTo(440, 1080);
        stole.CubicTo(370, 900, 260, 700, 190, 450);
        stole.Close();
        UiDraw.Shadow(c, stole, 6, 8, 80);
        using var stoleFill = UiDraw.Lit(stole.Bounds, UiPalette.Lighter(g.Stole, 0.3f), UiPalette.Darker(g.Stole, 0.2f));
        c.DrawPath(stole, stoleFill);
        UiDraw.GoldRim(c, stole, 5);
        // Multiplying by side mirrors one sleeve outline about x = 300. The shading is not
        // mirrored: the left sleeve goes from light to the coat colour and the right from the coat
        // colour to dark, so the light stays on the left.
        foreach (int side in new[] { -1, 1 })
        {
            float sx = 300 + side * 160;
            var sleeve = new SKPath();
            sleeve.MoveTo(sx - side * 10, 470);
            sleeve.CubicTo(sx + side * 40, 500, sx + side * 60, 700, sx + side * 50, 1000);
            sleeve.LineTo(sx - side * 20, 1000);
            sleeve.CubicTo(sx - side * 10, 800, sx - side * 30, 600, sx - side * 10, 470);
            sleeve.Close();
            UiDraw.Shadow(c, sleeve, 8, 10, 80);
            using var sl = UiDraw.Linear(new SKPoint(sx - 40, 0), new SKPoint(sx + 60, 0), side < 0 ? UiPalette.Lighter(g.Coat, 0.3f) : g.Coat, side < 0 ? g.Coat : UiPalette.Darker(g.Coat, 0.3f));
            c.DrawPath(sleeve, sl);
            using var cuff = UiDraw.Solid(g.Trim);
            // Mirroring swaps which edge is smaller, so Min and Max keep left below right: 90 to
            // 160 on one side, 440 to 510 on the other.
            var cuffRect = new SKRect(Math.Min(sx - side * 20, sx + side * 50), 975, Math.Max(sx - side * 20, sx + side * 50), 1002);
            c.DrawRect(cuffRect, cuff);
            using var hand = UiDraw.Radial(new SKPoint(cuffRect.MidX - 6, 1020), 50, UiPalette.Lighter(skin, 0.1f), UiPalette.Darker(skin, 0.12f));
            // Starts at 998, 4 above the bottom of the cuff, so no gap shows between sleeve and
            // hand.
            c.DrawOval(new SKRect(cuffRect.MidX - 30, 998, cuffRect.MidX + 30, 1080), hand);
        }
    }

    /// <summary>
    /// Neck and ears go first because the face is drawn over their inner edges. The features that
    /// follow use fixed positions, so they fit only this face outline.
    /// </summary>
    private static void Head(SKCanvas c, Groom g, SKColor skin)
    {
        using var neck = UiDraw.Vertical(360, 420, UiPalette.Darker(skin, 0.2f), skin);
        c.DrawRect(264, 350, 72, 70, neck);
        using var ear = UiDraw.Solid(UiPalette.Darker(skin, 0.06f));
        c.DrawOval(new SKRect(208, 250, 236, 310), ear);
        c.DrawOval(new SKRect(364, 250, 392, 310), ear);
        var face = new SKPath();
        face.MoveTo(300, 170);
        face.CubicTo(360, 170, 382, 220, 380, 280);
        face.CubicTo(378, 340, 340, 384, 300, 384);
        face.CubicTo(260, 384, 222, 340, 220, 280);
        face.CubicTo(218, 220, 240, 170, 300, 170);
        face.Close();
        using var fill = UiDraw.Radial(new SKPoint(280, 250), 160, UiPalette.Lighter(skin, 0.15f), skin, UiPalette.Darker(skin, 0.14f));
        c.DrawPath(face, fill);
        var hair = Palette.FaceHair[0];
        using var hairFill = UiDraw.Solid(hair);
        if (g.Beard)
        {
            // The outer edge drops to 396, 12 below the chin at 384, and the inner edge returns
            // through 350, which leaves the mouth area clear.
            var beard = new SKPath();
            beard.MoveTo(222, 280);
            beard.CubicTo(226, 350, 260, 396, 300, 396);
            beard.CubicTo(340, 396, 374, 350, 378, 280);
            beard.CubicTo(362, 330, 340, 350, 300, 350);
            beard.CubicTo(260, 350, 238, 330, 222, 280);
            beard.Close();
            c.DrawPath(beard, hairFill);
        }
        using var brow = UiDraw.Stroke(hair, 8);
        c.DrawLine(246, 246, 284, 240, brow);
        c.DrawLine(316, 240, 354, 246, brow);
        using var white = UiDraw.Solid(SKColors.White);
        using var iris = UiDraw.Solid(new SKColor(50, 26, 18));
        using var shine = UiDraw.Solid(SKColors.White);
        foreach (float x in new[] { 266f, 334f })
        {
            c.DrawOval(new SKRect(x - 16, 258, x + 16, 282), white);
            c.DrawCircle(x, 271, 10, iris);
            c.DrawCircle(x - 4, 266, 3.5f, shine);
        }
        using var nose = UiDraw.Stroke(UiPalette.Darker(skin, 0.28f), 4);
        c.DrawArc(new SKRect(290, 296, 310, 316), 10, 140, false, nose);
        if (g.Moustache)
        {
            var m = new SKPath();
            m.MoveTo(300, 326);
            m.CubicTo(284, 316, 262, 320, 254, 334);
            m.CubicTo(270, 330, 286, 334, 300, 334);
            m.CubicTo(314, 334, 330, 330, 346, 334);
            m.CubicTo(338, 320, 316, 316, 300, 326);
            m.Close();
            c.DrawPath(m, hairFill);
        }
        using var smile = UiDraw.Stroke(new SKColor(150, 50, 50), 5);
        // Drawn after the beard and moustache so that hair does not cover the mouth.
        c.DrawArc(new SKRect(278, 326, 322, 352), 20, 140, false, smile);
        using var side = UiDraw.Solid(hair);
        // The sideburns start at 214, above the turban's lower edge at the sides, so Headwear
        // hides their square tops.
        c.DrawRect(220, 214, 14, 50, side);
        c.DrawRect(366, 214, 14, 50, side);
    }

    /// <summary>
    /// Only the outline, the safa's tail and its dots depend on the style; folds, rim, plume and
    /// brooch are shared, so a new outline must still cover the area round (300, 150) where the
    /// brooch sits.
    /// </summary>
    private static void Headwear(SKCanvas c, Groom g)
    {
        SKPath wrap = new();
        if (g.Style == Turban.Safa)
        {
            wrap.MoveTo(206, 240);
            wrap.CubicTo(190, 120, 250, 90, 300, 90);
            wrap.CubicTo(360, 90, 412, 120, 396, 240);
            wrap.CubicTo(360, 214, 330, 206, 300, 210);
            wrap.CubicTo(270, 206, 240, 214, 206, 240);
            wrap.Close();
            // The tail is painted before the wrap, which then covers its root near (380, 180) and
            // makes it seem to come from underneath.
            var tail = new SKPath();
            tail.MoveTo(380, 180);
            tail.CubicTo(440, 200, 470, 300, 470, 540);
            tail.LineTo(452, 590);
            tail.LineTo(430, 540);
            tail.CubicTo(430, 330, 410, 240, 372, 220);
            tail.Close();
            UiDraw.Shadow(c, tail, 6, 8, 80);
            using var tailFill = UiDraw.Lit(tail.Bounds, UiPalette.Lighter(g.TurbanAlt, 0.2f), UiPalette.Darker(g.TurbanAlt, 0.2f));
            c.DrawPath(tail, tailFill);
        }
        else
        {
            wrap.MoveTo(208, 244);
            wrap.LineTo(214, 150);
            wrap.CubicTo(240, 110, 280, 80, 330, 60);
            wrap.CubicTo(360, 90, 392, 120, 390, 150);
            wrap.LineTo(394, 244);
            wrap.CubicTo(360, 216, 330, 208, 300, 212);
            wrap.CubicTo(270, 208, 240, 216, 208, 244);
            wrap.Close();
        }
        UiDraw.Shadow(c, wrap, 6, 8, 90);
        using var fill = UiDraw.Lit(wrap.Bounds, UiPalette.Lighter(g.Turban, 0.3f), UiPalette.Darker(g.Turban, 0.25f));
        c.DrawPath(wrap, fill);
        c.Save();
        c.ClipPath(wrap, antialias: true);
        using var fold = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Darker(g.Turban, 0.35f), 150), 6);
        using var band = UiDraw.Stroke(UiPalette.WithAlpha(g.TurbanAlt, 220), 14);
        // Each curve starts at y + 60 on the left and ends at y + 10 on the right, so the cloth
        // seems wound on a slant. Even turns are wide bands in the second colour and odd ones dark
        // creases; the clip cuts off their overhanging ends.
        for (int i = 0; i < 6; i++)
        {
            var f = new SKPath();
            float y = 110 + i * 26;
            f.MoveTo(190, y + 60);
            f.QuadTo(300, y - 30 + i * 4, 410, y + 10);
            c.DrawPath(f, i % 2 == 0 ? band : fold);
        }
        using var dots = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 170));
        if (g.Style == Turban.Safa)
            for (int y = 100; y < 250; y += 18)
                for (int x = 200 + (y / 18 % 2) * 9; x < 400; x += 18)
                    c.DrawCircle(x, y, 2.5f, dots);
        // The clip has to end here, because the plume rises to y 40, above the top of the wrap.
        c.Restore();
        UiDraw.GoldRim(c, wrap, 4);
        var plume = new SKPath();
        plume.MoveTo(300, 150);
        plume.CubicTo(290, 100, 310, 60, 340, 40);
        plume.CubicTo(330, 70, 320, 110, 310, 150);
        plume.Close();
        using var feather = UiDraw.Lit(plume.Bounds, SKColors.White, new SKColor(220, 210, 230));
        c.DrawPath(plume, feather);
        using var brooch = UiDraw.Lit(new SKRect(276, 140, 324, 190), UiPalette.GoldLight, UiPalette.GoldDark);
        // Covers the foot of the plume, which ends at y 150, so the feather appears to be held by
        // the brooch.
        c.DrawOval(new SKRect(280, 140, 320, 190), brooch);
        UiDraw.Gem(c, 300, 166, 13, UiPalette.Emerald);
        using var pearl = UiDraw.Solid(SKColors.White);
        // Pearls run from 196 to 232, starting just below the brooch and passing the wrap's lower
        // edge onto the forehead.
        for (int i = 0; i < 5; i++) c.DrawCircle(300, 196 + i * 9, 3.5f, pearl);
        wrap.Dispose();
    }

    private static void Mala(SKCanvas c)
    {
        var path = new SKPath();
        path.MoveTo(240, 440);
        path.CubicTo(230, 700, 280, 820, 300, 840);
        path.CubicTo(320, 820, 370, 700, 360, 440);
        // Passing false leaves the path open, so no flowers are strung across the top between the
        // two shoulders.
        using var measure = new SKPathMeasure(path, false);
        // Places a flower every 26 units of length, whatever the curve. The cast applies to d /
        // 26, giving the flower's number, so flowers 0, 3, 6 and so on are ruby and the rest
        // ivory.
        for (float d = 0; d < measure.Length; d += 26)
            if (measure.GetPosition(d, out var pt))
                UiDraw.Flower(c, pt.X, pt.Y, 18, 6, (int)(d / 26) % 3 == 0 ? UiPalette.Ruby : UiPalette.Ivory, UiPalette.Marigold, d);
    }
}
