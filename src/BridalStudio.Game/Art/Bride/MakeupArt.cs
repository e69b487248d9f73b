/*
 * Paints blush, eye shadow and lip colour straight onto the character box, taking the colour from
 * the item's colourway and the shape or finish from its cut. Blush and EyeShade work through both
 * sides of the face with a side of -1 for the viewer's left and 1 for the right, which flips
 * offsets and rotations. EyeShade builds up each eye from shadow to liner to lashes, and that
 * order decides what stays visible. It shares lid, lash and mirroring helpers with BrideBody,
 * which also does all the drawing for Lips.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Face make-up. Blush cuts: 0 round, 1 swept to the temple, 2 high heart-shaped. Eye shade cuts:
/// 0 soft wash, 1 winged, 2 smoky, 3 glitter, 4 cut crease. Lipstick cuts are finishes: 0 satin,
/// 1 gloss, 2 matte, 3 shimmer, 4 ombré.
/// </summary>
public static class MakeupArt
{
    public static void Blush(SKCanvas c, WardrobeItem item)
    {
        var colour = Palette.Colourway(item.Colourway).Base;
        foreach (var side in new[] { -1f, 1f })
        {
            // The canvas is moved to the cheek, at x = 428 or 572, so the shape and its gradient
            // can be drawn around the origin and are stretched together. Save and Restore keep one
            // cheek's transform from carrying over to the other.
            float cx = 500 + side * 72, cy = 330;
            c.Save();
            c.Translate(cx, cy);
            switch (item.Cut)
            {
                // Rotating after the move and before the scale tilts the stretched oval, about 66
                // by 32 in radius, so that its outer end rises on both cheeks.
                case 1: c.RotateDegrees(side * -24); c.Scale(1.5f, 0.72f); break;
                case 2: c.Translate(side * 6, -14); c.Scale(0.95f, 0.85f); break;
            }
            using var p = Fill(colour);
            p.Shader = SKShader.CreateRadialGradient(P(0, 0), 44,
                new[] { Alpha(colour, 0.62f), Alpha(colour, 0.3f), Alpha(colour, 0f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(0, 0, 44, p);
            if (item.Cut == 2)
            {
                using var glow = Fill(new SKColor(255, 255, 255, 90));
                c.DrawCircle(-side * 8, -10, 9, glow);
            }
            c.Restore();
        }
    }

    public static void EyeShade(SKCanvas c, WardrobeItem item)
    {
        var cw = Palette.Colourway(item.Colourway);
        foreach (var (eye, side) in new[] { (CharacterBox.EyeLeft, -1f), (CharacterBox.EyeRight, 1f) })
        {
            // Sets how far the shadow climbs: with the eye at y = 276, the outline's upper point
            // is at 234 for the smoky cut and 242 for the soft wash.
            float height = item.Cut == 2 ? 30 : item.Cut == 4 ? 26 : 22;
            // The outline is written for the eye on the viewer's right, with its outer corner
            // towards +x, and MirrorFor adapts it using the side.
            using var lid = BrideBody.MirrorFor(Smooth(new[]
            {
                P(eye.X - 32, eye.Y + 2), P(eye.X - 14, eye.Y - 12 - height), P(eye.X + 14, eye.Y - 12 - height * 0.95f),
                P(eye.X + 36, eye.Y - 6 - (item.Cut == 1 ? 10 : 0)), P(eye.X + 26, eye.Y - 4), P(eye.X + 11, eye.Y - 13),
                P(eye.X - 12, eye.Y - 13), P(eye.X - 28, eye.Y + 1),
            }), eye, side);
            using (var p = Fill(cw.Base))
            {
                // The gradient uses the outline's own bounds because its height varies by cut; it
                // is nearly opaque at the lash line and fades almost to nothing at the top.
                var b = lid.Bounds;
                p.Shader = SKShader.CreateLinearGradient(P(eye.X, b.Bottom), P(eye.X, b.Top),
                    new[] { Alpha(Darker(cw.Base, item.Cut == 2 ? 0.35f : 0.1f), 0.95f), Alpha(cw.Base, 0.8f), Alpha(Lighter(cw.Base, 0.3f), 0.05f) },
                    new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                c.DrawPath(lid, p);
            }
            if (item.Cut == 4)
            {
                using var crease = Stroke(Darker(cw.Base, 0.45f), 4);
                using var line = BrideBody.MirrorFor(Line(P(eye.X - 26, eye.Y - 12), P(eye.X, eye.Y - 28), P(eye.X + 28, eye.Y - 16)), eye, side);
                c.DrawPath(line, crease);
                using var lidLight = Fill(Alpha(Lighter(cw.Metal, 0.4f), 0.8f));
                c.DrawOval(eye.X + side * -2, eye.Y - 19, 14, 5, lidLight);
            }
            if (item.Cut == 3)
            {
                // Seeding from the item and the side keeps the glitter repeatable yet different on
                // each eye: item 3 uses 93 on the left and 100 on the right.
                var rnd = new Random(item.Index * 31 + (side > 0 ? 7 : 0));
                using var spark = Fill(Lighter(cw.Metal, 0.5f));
                for (int i = 0; i < 14; i++)
                    c.DrawCircle(eye.X + (float)(rnd.NextDouble() * 50 - 25), eye.Y - 16 - (float)(rnd.NextDouble() * 16), 1.6f + (float)rnd.NextDouble() * 1.4f, spark);
            }
            using (var liner = Stroke(Hex(0x1A0E0C), item.Cut == 1 ? 6 : 4.5f))
            {
                using var lidLine = BrideBody.MirrorFor(BrideBody.UpperLid(eye), eye, side);
                c.DrawPath(lidLine, liner);
                if (item.Cut == 1)
                {
                    // The wing is built directly with a signed offset instead of through
                    // MirrorFor, so on the left eye its tip lands at (402, 256).
                    float outer = side < 0 ? -1 : 1;
                    using var wing = Poly(P(eye.X + outer * 24, eye.Y - 8), P(eye.X + outer * 50, eye.Y - 20), P(eye.X + outer * 30, eye.Y - 2));
                    using var ink = Fill(Hex(0x1A0E0C));
                    c.DrawPath(wing, ink);
                }
            }
            if (item.Cut == 2)
            {
                using var under = Stroke(Alpha(Darker(cw.Base, 0.3f), 0.7f), 4);
                using var lower = BrideBody.MirrorFor(Line(P(eye.X - 22, eye.Y + 10), P(eye.X + 4, eye.Y + 14), P(eye.X + 28, eye.Y + 2)), eye, side);
                c.DrawPath(lower, under);
            }
            // Lashes go on after the shadow and liner, which would otherwise paint over them.
            BrideBody.Lashes(c, eye, side, item.Cut == 1 || item.Cut == 2 ? 4 : 3, 11, Hex(0x1A0E0C));
        }
    }

    /// <summary>
    /// The cut is passed on unchanged as the finish, and only the colourway's base colour is used.
    /// </summary>
    public static void Lips(SKCanvas c, WardrobeItem item) => BrideBody.PaintLips(c, Palette.Colourway(item.Colourway).Base, item.Cut);
}
