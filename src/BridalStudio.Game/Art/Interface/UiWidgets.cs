/*
 * Makes painters for the stretchable interface pictures: popup, ribbon, buttons, bars, cards and
 * tiles. Most methods only capture a size and return a callback; the drawing happens when that
 * callback receives a canvas. Pill and BarFill take their colours first and the size in a second
 * call, so one style can serve many sizes. Layers go from back to front, usually shadow, body,
 * gloss and rim, and measures are shares of the given size. BarFrame and BarFill meet through
 * BarTrack, and UiSprites.Interior repeats the trims of Popup and Card, so those must change
 * together.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// Panels, buttons, bars and tiles. Each painter takes the logical size it is drawn at, so a
/// stretched panel keeps round corners and an even trim (see <see cref="UiSprites.Sized"/>).
/// </summary>
internal static class UiWidgets
{
    public static Action<SKCanvas> Popup(float w, float h) => c =>
    {
        // Trims follow the shorter side, so a long panel gets no thicker border. The right and
        // bottom margins are wider than the left and top ones.
        float m = Math.Min(w, h) * 0.03f;
        var outer = new SKRect(m, m, w - m * 1.6f, h - m * 1.8f);
        float rad = Math.Min(w, h) * 0.07f;
        using var outerPath = UiDraw.RoundRect(outer, rad);
        UiDraw.Shadow(c, outerPath, m * 0.9f, m * 0.8f, 110);
        using var band = UiDraw.Lit(outer, UiPalette.Magenta, UiPalette.RubyDark);
        c.DrawPath(outerPath, band);
        float b = Math.Min(w, h) * 0.035f;
        // The paper's edges lie at 0.03 + 0.035 = 0.065 of the shorter side from the left and top,
        // 0.048 + 0.035 = 0.083 from the right and 0.054 + 0.035 = 0.089 from the bottom.
        // UiSprites.Interior holds these sums as literals, so a changed margin or band here needs
        // the same change there.
        var inner = new SKRect(outer.Left + b, outer.Top + b, outer.Right - b, outer.Bottom - b);
        using var innerPath = UiDraw.RoundRect(inner, rad * 0.7f);
        using var paper = UiDraw.Vertical(inner.Top, inner.Bottom, UiPalette.Ivory, UiPalette.Cream);
        c.DrawPath(innerPath, paper);
        // The clip keeps the pattern inside the rounded corners. It is lifted before the rims,
        // which straddle the path and would lose their outer half.
        c.Save();
        c.ClipPath(innerPath, antialias: true);
        UiDraw.PaisleyPattern(c, inner, new SKColor(222, 170, 60, 34), Math.Min(w, h) * 0.16f);
        c.Restore();
        UiDraw.GoldRim(c, innerPath, b * 0.32f);
        UiDraw.GoldRim(c, outerPath, b * 0.3f);
        using var beads = UiDraw.Solid(UiPalette.GoldLight);
        // The bead count grows with the width. For 800 x 400, the outer width 768.8 divided by
        // 22.4 gives n = 34, and as i starts at 1 there are 33 beads per edge.
        int n = (int)(outer.Width / (b * 1.6f));
        for (int i = 1; i < n; i++)
        {
            // Beads share out the straight part between the corner radii, so none lands on a
            // curve.
            float x = outer.Left + rad + (outer.Width - 2 * rad) * i / n;
            c.DrawCircle(x, outer.Top + b * 0.5f, b * 0.13f, beads);
            c.DrawCircle(x, outer.Bottom - b * 0.5f, b * 0.13f, beads);
        }
        // The flowers come last because they cover the places where the paper's rim turns its
        // corners.
        foreach (var (x, y) in new[] { (inner.Left, inner.Top), (inner.Right, inner.Top), (inner.Left, inner.Bottom), (inner.Right, inner.Bottom) })
            CornerFlower(c, x, y, b * 0.9f);
    };

    private static void CornerFlower(SKCanvas c, float x, float y, float r)
    {
        UiDraw.Flower(c, x, y, r, 6, UiPalette.Gold, UiPalette.Ruby);
    }

    /// <summary>A header ribbon with folded, notched tails, for popup titles.</summary>
    public static Action<SKCanvas> Ribbon(float w, float h) => c =>
    {
        // For 600 x 100 the tail is 72 and the fold 18, so the band spans 50.4 to 549.6 across and
        // 8 to 78 down. The tails hang 18 lower and end at 96, still within the height.
        float tail = w * 0.12f, fold = h * 0.18f;
        var band = new SKRect(tail * 0.7f, h * 0.08f, w - tail * 0.7f, h * 0.78f);
        void Tail(bool left)
        {
            // x0 is the outer end and x1 the inner one. The inner end lies under the band, which
            // hides it.
            float x0 = left ? 0 : w, x1 = left ? tail * 1.4f : w - tail * 1.4f;
            var p = new SKPath();
            p.MoveTo(x1, band.Top + fold);
            p.LineTo(x0, band.Top + fold);
            // The notch moves inwards from the outer edge at half the tail's height, so the offset
            // changes sign with the side.
            p.LineTo(x0 + (left ? tail * 0.45f : -tail * 0.45f), (band.Top + band.Bottom) / 2 + fold);
            p.LineTo(x0, band.Bottom + fold);
            p.LineTo(x1, band.Bottom + fold);
            p.Close();
            UiDraw.Shadow(c, p, h * 0.04f, h * 0.04f, 80);
            using var fill = UiDraw.Vertical(band.Top, band.Bottom + fold, UiPalette.Ruby, UiPalette.RubyDark);
            c.DrawPath(p, fill);
            UiDraw.GoldRim(c, p, h * 0.03f);
            // The dark triangle between the band's lower corner and the tail's inner end reads as
            // the back of the folded cloth.
            var under = new SKPath();
            float bx = left ? band.Left : band.Right;
            under.MoveTo(bx, band.Bottom);
            under.LineTo(x1, band.Bottom + fold);
            under.LineTo(bx, band.Bottom + fold);
            under.Close();
            UiDraw.Fill(c, under, new SKColor(70, 0, 24));
        }
        // Both tails go first so that the band overlaps them.
        Tail(true);
        Tail(false);
        var mid = new SKPath();
        mid.MoveTo(band.Left, band.Top);
        // A quadratic curve rises half as far as its control point, here 0.04 h at the middle. The
        // lower edge bends the same way, so the band keeps its thickness.
        mid.QuadTo(w / 2, band.Top - h * 0.08f, band.Right, band.Top);
        mid.LineTo(band.Right, band.Bottom);
        mid.QuadTo(w / 2, band.Bottom - h * 0.08f, band.Left, band.Bottom);
        mid.Close();
        UiDraw.Shadow(c, mid, h * 0.05f, h * 0.05f, 90);
        using var fill = UiDraw.Vertical(band.Top, band.Bottom, UiPalette.PinkLight, UiPalette.Pink, UiPalette.Magenta);
        c.DrawPath(mid, fill);
        c.Save();
        // The border is given as a straight rectangle while the band's lower edge curves upwards,
        // so the clip trims what would hang below it.
        c.ClipPath(mid, antialias: true);
        UiDraw.TempleBorder(c, new SKRect(band.Left, band.Bottom - h * 0.14f, band.Right, band.Bottom), UiPalette.Ruby, UiPalette.GoldLight);
        c.Restore();
        UiDraw.GoldRim(c, mid, h * 0.035f);
    };

    public enum Tone { Pink, Green, Gold, Grey, Blue }

    /// <summary>
    /// Grey is served by the default arm, so a tone added to the enum without an arm of its own is
    /// painted grey.
    /// </summary>
    private static (SKColor Light, SKColor Mid, SKColor Dark) Colours(Tone t) => t switch
    {
        Tone.Pink => (new SKColor(255, 140, 206), UiPalette.Pink, new SKColor(176, 10, 110)),
        Tone.Green => (new SKColor(120, 230, 150), new SKColor(24, 170, 96), UiPalette.EmeraldDark),
        Tone.Gold => (new SKColor(255, 232, 130), new SKColor(244, 176, 30), new SKColor(170, 96, 10)),
        Tone.Blue => (new SKColor(120, 160, 255), UiPalette.RoyalBlue, UiPalette.Navy),
        _ => (new SKColor(226, 222, 230), UiPalette.Grey, UiPalette.GreyDark),
    };

    /// <summary>A pill button: a deeper base under a lit face, gold trim, a gloss on top.</summary>
    public static Func<float, float, Action<SKCanvas>> Pill(Tone tone) => (w, h) => c =>
    {
        var (light, mid, dark) = Colours(tone);
        // Trims depend on the height alone, so a wider button keeps the same ends. For h = 100 the
        // face spans 6 to 85.6 and the base sits 7 lower, showing as a lip below it.
        float m = h * 0.06f;
        var face = new SKRect(m, m, w - m * 1.5f, h - m * 2.4f);
        var baseRect = new SKRect(face.Left, face.Top + h * 0.07f, face.Right, face.Bottom + h * 0.07f);
        float r = face.Height / 2;
        using var basePath = UiDraw.RoundRect(baseRect, r);
        UiDraw.Shadow(c, basePath, h * 0.05f, h * 0.05f, 100);
        UiDraw.Fill(c, basePath, dark);
        using var facePath = UiDraw.RoundRect(face, r);
        // The lowest stop mixes mid with dark, so the face stays distinct from the plain dark base
        // under it.
        using var fill = UiDraw.Vertical(face.Top, face.Bottom, light, mid, UiPalette.Mix(mid, dark, 0.4f));
        c.DrawPath(facePath, fill);
        UiDraw.Gloss(c, face, r, 120);
        UiDraw.GoldRim(c, facePath, h * 0.045f);
    };

    /// <summary>A round icon button face; the icon is its own image on top.</summary>
    public static Action<SKCanvas> Round(Tone tone, float s) => c =>
    {
        var (light, mid, dark) = Colours(tone);
        // The disc spans 0.05 s to 0.89 s in height, and the base, 0.04 s lower, ends at 0.93 s,
        // which leaves a margin below.
        float cx = s * 0.48f, cy = s * 0.47f, r = s * 0.42f;
        using var basePath = UiDraw.Circle(cx, cy + s * 0.04f, r);
        UiDraw.Shadow(c, basePath, s * 0.04f, s * 0.04f, 100);
        UiDraw.Fill(c, basePath, dark);
        using var face = UiDraw.Circle(cx, cy, r);
        // The gradient's centre sits up and to the left of the disc's, so the button looks lit
        // from there.
        using var fill = UiDraw.Radial(new SKPoint(cx - r * 0.4f, cy - r * 0.45f), r * 1.6f, light, mid, dark);
        c.DrawPath(face, fill);
        // The white fades out at the disc's centre, just above the oval's lower end, so the gloss
        // shows no hard edge.
        using var gloss = UiDraw.Vertical(cy - r, cy, UiPalette.WithAlpha(SKColors.White, 130), UiPalette.WithAlpha(SKColors.White, 0));
        c.DrawOval(new SKRect(cx - r * 0.72f, cy - r * 0.9f, cx + r * 0.72f, cy + r * 0.05f), gloss);
        UiDraw.GoldRim(c, face, s * 0.05f);
    };

    /// <summary>The sound switch: a round button carrying the speaker glyph, pink when on, grey when off.</summary>
    public static void SoundSwitch(SKCanvas c, bool on)
    {
        // The size 128 matches the icon grid, so the caller's canvas must offer that many units.
        Round(on ? Tone.Pink : Tone.Grey, 128)(c);
        c.Save();
        // The shift is set before the scale and thus stays in unscaled units. The icon's centre 64
        // lands at 22 + 64 * 0.66 = 64.24 across and 62.24 down.
        c.Translate(22, 20);
        c.Scale(0.66f);
        // The glyph is found by name; if no entry matched, the button would stay bare without an
        // error.
        foreach (var icon in UiIcons.All)
            if (icon.Name == (on ? "sound-on" : "sound-off")) icon.Paint(c);
        c.Restore();
    }

    /// <summary>A bar frame: a deep inset track inside a gold-trimmed pill; the fill sprite covers the track.</summary>
    public static Action<SKCanvas> BarFrame(float w, float h) => c =>
    {
        var outer = new SKRect(h * 0.04f, h * 0.04f, w - h * 0.08f, h - h * 0.1f);
        using var outerPath = UiDraw.RoundRect(outer, outer.Height / 2);
        UiDraw.Shadow(c, outerPath, h * 0.05f, h * 0.06f, 90);
        using var body = UiDraw.Vertical(outer.Top, outer.Bottom, UiPalette.Magenta, UiPalette.Plum);
        c.DrawPath(outerPath, body);
        // Asking BarTrack rather than repeating the numbers keeps the well under the fill. At 400
        // x 100 the track runs from 16 to 380 across and 16 to 78 down.
        var track = BarTrack(w, h);
        using var trackPath = UiDraw.RoundRect(track, track.Height / 2);
        using var well = UiDraw.Vertical(track.Top, track.Bottom, new SKColor(40, 6, 30), new SKColor(90, 30, 70));
        c.DrawPath(trackPath, well);
        UiDraw.GoldRim(c, outerPath, h * 0.07f);
    };

    /// <summary>The inner track of a bar frame of the same size, shared with the fill so they line up.</summary>
    public static SKRect BarTrack(float w, float h) => new(h * 0.16f, h * 0.16f, w - h * 0.2f, h - h * 0.22f);

    public static Func<float, float, Action<SKCanvas>> BarFill(SKColor light, SKColor dark) => (w, h) => c =>
    {
        // The fill must be made for the same width and height as its frame, since the track is
        // derived from both.
        var track = BarTrack(w, h);
        using var path = UiDraw.RoundRect(track, track.Height / 2);
        using var fill = UiDraw.Vertical(track.Top, track.Bottom, light, dark);
        c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, antialias: true);
        using var stripe = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 40));
        // Stripes are 0.45 of the track height wide and repeat every 0.9, so gaps equal stripes.
        // The first starts a full height to the left and the clip removes what lies outside. The
        // step comes from the height, so h must be above zero for the loop to advance.
        for (float x = track.Left - track.Height; x < track.Right; x += track.Height * 0.9f)
        {
            var s = new SKPath();
            s.MoveTo(x, track.Bottom);
            s.LineTo(x + track.Height * 0.45f, track.Bottom);
            s.LineTo(x + track.Height * 0.9f, track.Top);
            s.LineTo(x + track.Height * 0.45f, track.Top);
            s.Close();
            c.DrawPath(s, stripe);
        }
        c.Restore();
        UiDraw.Gloss(c, track, track.Height / 2, 120);
    };

    /// <summary>The coin counter: a dark pill for the number with a coin at its left end.</summary>
    public static Action<SKCanvas> CoinBar(float w, float h) => c =>
    {
        // The pill begins at 0.45 h, behind the coin, whose disc spans 0.04 h to 0.92 h. The coin
        // is therefore painted last, over the pill's left end.
        var pill = new SKRect(h * 0.45f, h * 0.14f, w - h * 0.1f, h * 0.84f);
        using var path = UiDraw.RoundRect(pill, pill.Height / 2);
        UiDraw.Shadow(c, path, h * 0.05f, h * 0.05f, 90);
        using var body = UiDraw.Vertical(pill.Top, pill.Bottom, new SKColor(110, 20, 80, 235), new SKColor(50, 6, 40, 235));
        c.DrawPath(path, body);
        UiDraw.GoldRim(c, path, h * 0.06f);
        UiDraw.Coin(c, h * 0.48f, h * 0.48f, h * 0.44f);
    };

    /// <summary>A wardrobe item tile: ivory with a soft inner light and a thin gold line.</summary>
    public static Action<SKCanvas> ItemTile(float s) => c =>
    {
        var r = new SKRect(s * 0.05f, s * 0.05f, s * 0.93f, s * 0.93f);
        using var path = UiDraw.RoundRect(r, s * 0.14f);
        UiDraw.Shadow(c, path, s * 0.025f, s * 0.03f, 80);
        // The gradient starts up and left of the middle and is one tile width in radius, so the
        // far corner takes the darkest tint.
        using var fill = UiDraw.Radial(new SKPoint(r.Left + r.Width * 0.35f, r.Top + r.Height * 0.3f), r.Width, SKColors.White, UiPalette.Ivory, new SKColor(240, 214, 206));
        c.DrawPath(path, fill);
        using var line = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Gold, 200), s * 0.02f);
        c.DrawPath(path, line);
    };

    /// <summary>A card of any proportions in the item tile's ivory and gold, for statistics and fields on the menu pages.</summary>
    public static Action<SKCanvas> Card(float w, float h) => c =>
    {
        float m = Math.Min(w, h);
        // For a square this gives the item tile's rectangle. The margins 0.05 and 0.07 are
        // repeated in UiSprites.Interior and must stay equal to it.
        var r = new SKRect(m * 0.05f, m * 0.05f, w - m * 0.07f, h - m * 0.07f);
        using var path = UiDraw.RoundRect(r, m * 0.14f);
        UiDraw.Shadow(c, path, m * 0.025f, m * 0.03f, 80);
        // The radius follows the longer side, so the light still spreads along a wide card.
        using var fill = UiDraw.Radial(new SKPoint(r.Left + r.Width * 0.35f, r.Top + r.Height * 0.3f), Math.Max(r.Width, r.Height), SKColors.White, UiPalette.Ivory, new SKColor(240, 214, 206));
        c.DrawPath(path, fill);
        using var line = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Gold, 200), m * 0.02f);
        c.DrawPath(path, line);
    };

    /// <summary>The selected item tile: the same tile ringed with the game's pink glow and twinkles.</summary>
    public static Action<SKCanvas> GlowTile(float s) => c =>
    {
        // Rectangle and corner radius equal those of ItemTile, so swapping one picture for the
        // other does not move the tile.
        var r = new SKRect(s * 0.05f, s * 0.05f, s * 0.93f, s * 0.93f);
        using var path = UiDraw.RoundRect(r, s * 0.14f);
        using var glow = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Pink, 230), s * 0.07f);
        // The blur softens the thick stroke into a halo. The fill then covers its inner half,
        // leaving the glow around the outside.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.025f);
        c.DrawPath(path, glow);
        using var fill = UiDraw.Radial(new SKPoint(r.MidX, r.MidY), r.Width * 0.75f, SKColors.White, new SKColor(255, 226, 242), new SKColor(255, 170, 216));
        c.DrawPath(path, fill);
        using var ring = UiDraw.Stroke(UiPalette.Pink, s * 0.035f);
        c.DrawPath(path, ring);
        using var inner = UiDraw.Stroke(UiPalette.WithAlpha(SKColors.White, 200), s * 0.01f);
        // The inset of 0.035 s goes with a smaller radius, which keeps the white line nearly
        // parallel to the ring at the corners.
        using var innerPath = UiDraw.RoundRect(new SKRect(r.Left + s * 0.035f, r.Top + s * 0.035f, r.Right - s * 0.035f, r.Bottom - s * 0.035f), s * 0.11f);
        c.DrawPath(innerPath, inner);
        // The third value is the twinkle's size as a share of the tile, largest at the upper left.
        foreach (var (x, y, k) in new[] { (r.Left + s * 0.06f, r.Top + s * 0.06f, 0.09f), (r.Right - s * 0.08f, r.Bottom - s * 0.08f, 0.06f), (r.Right - s * 0.06f, r.Top + s * 0.1f, 0.045f) })
        {
            using var tw = UiDraw.Twinkle(x, y, s * k);
            UiDraw.Fill(c, tw, SKColors.White);
        }
    };

    /// <summary>A category tab tile of the main grid; the category pictogram sits on top.</summary>
    public static Action<SKCanvas> Tab(float s, bool selected) => c =>
    {
        // Both states share this rectangle, so selecting a tab changes its colours but not its
        // place.
        var r = new SKRect(s * 0.06f, s * 0.05f, s * 0.92f, s * 0.9f);
        using var path = UiDraw.RoundRect(r, s * 0.2f);
        if (selected)
        {
            // The glow is the tab's own shape, blurred. The face covers its middle, so what shows
            // is the spill past the edge, in place of the shadow an unselected tab gets.
            using var glow = UiDraw.Solid(UiPalette.WithAlpha(UiPalette.Pink, 200));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.04f);
            c.DrawPath(path, glow);
        }
        else UiDraw.Shadow(c, path, s * 0.03f, s * 0.03f, 90);
        using var fill = selected
            ? UiDraw.Radial(new SKPoint(r.Left + r.Width * 0.35f, r.Top + r.Height * 0.3f), r.Width, new SKColor(255, 190, 226), UiPalette.Pink, new SKColor(190, 20, 120))
            : UiDraw.Radial(new SKPoint(r.Left + r.Width * 0.35f, r.Top + r.Height * 0.3f), r.Width, new SKColor(160, 60, 130), UiPalette.Plum, new SKColor(50, 8, 44));
        c.DrawPath(path, fill);
        UiDraw.Gloss(c, r, s * 0.2f, selected ? (byte)110 : (byte)60);
        // A selected tab also gets a stronger gloss and a rim half as thick again, 0.045 s against
        // 0.03 s.
        UiDraw.GoldRim(c, path, s * (selected ? 0.045f : 0.03f));
    };
}
