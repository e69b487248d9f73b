/*
 * Draws one still of an animated emoji face, chosen by mood, variant and frame number. Paint turns
 * the frame into a loop position, moves the whole canvas by a mood-specific bounce, then calls
 * Face for the disc and Happy, Sad or Angry for the features. These share one Save and Restore, so
 * disc and features move together. No state is kept between calls; the motion comes from drawing
 * successive frames.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The studio's emoji bursts: happy, sad and angry faces, three variants each, six frames per
/// animation (a loop: bounce, tears, steam). Drawn in a 128 x 128 box.
/// </summary>
internal static class EmojiArt
{
    /// <summary>
    /// The drawing code uses plain numbers laid out for this box, so changing the constant alone
    /// doesn't rescale the picture.
    /// </summary>
    public const float Size = 128;
    public const int Frames = 6;

    public static void Paint(SKCanvas c, int mood, int variant, int frame)
    {
        // The cast avoids integer division, which would give 0 for frames 0 to 5. The position
        // stops at 5/6, so frame 0 follows without a duplicate pose.
        float t = frame / (float)Frames;
        // Over the six frames this gives about 0, 0.87, 0.87, 0, -0.87, -0.87.
        float wave = MathF.Sin(t * 2 * MathF.PI);
        c.Save();
        switch (mood)
        {
            case 0:
                // Rocks about 6 degrees each way around a point near the chin, while the next line
                // stretches the width as it squashes the height.
                c.RotateDegrees(wave * 7, 64, 110);
                c.Scale(1 + 0.06f * wave, 1 - 0.04f * wave, 64, 110);
                break;
            case 1:
                // The offset runs from about 0.3 to 3.7, so the face sinks and recovers but
                // doesn't rise above its resting place.
                c.Translate(0, 2 + 2 * wave);
                break;
            default:
                // Variant 2 shakes, 3 units left on even frames and 3 right on odd ones. The
                // swelling below uses the absolute wave, so it pulses twice per loop and doesn't
                // shrink below full size.
                c.Translate(variant == 2 ? (frame % 2 == 0 ? -3 : 3) : 0, 0);
                c.Scale(1 + 0.04f * MathF.Abs(wave), 1 + 0.04f * MathF.Abs(wave), 64, 66);
                break;
        }
        Face(c, mood, variant);
        switch (mood)
        {
            case 0: Happy(c, variant, t, frame); break;
            case 1: Sad(c, variant, t); break;
            default: Angry(c, variant, t, frame); break;
        }
        c.Restore();
    }

    private static void Face(SKCanvas c, int mood, int variant)
    {
        using var disc = UiDraw.Circle(64, 66, 50);
        UiDraw.Shadow(c, disc, 4, 4, 80);
        // The blue face belongs to sad variant 2 alone; sad variants 0 and 1 fall through to the
        // same yellow as the happy faces.
        var (light, dark) = mood switch
        {
            2 => (new SKColor(255, 170, 110), new SKColor(220, 40, 40)),
            1 when variant == 2 => (new SKColor(220, 240, 255), new SKColor(120, 170, 230)),
            _ => (new SKColor(255, 240, 120), new SKColor(250, 170, 20)),
        };
        using var fill = UiDraw.Radial(new SKPoint(48, 46), 76, light, UiPalette.Mix(light, dark, 0.5f), dark);
        c.DrawPath(disc, fill);
        using var gloss = UiDraw.Vertical(20, 60, UiPalette.WithAlpha(SKColors.White, 140), UiPalette.WithAlpha(SKColors.White, 0));
        c.DrawOval(new SKRect(34, 22, 80, 52), gloss);
        using var rim = UiDraw.Stroke(UiPalette.WithAlpha(UiPalette.Darker(dark, 0.3f), 140), 2.5f);
        c.DrawPath(disc, rim);
    }

    /// <summary>
    /// Returns a new paint on each call, which the caller must dispose.
    /// </summary>
    private static SKPaint Ink(float w) => UiDraw.Stroke(new SKColor(90, 40, 20), w);

    private static void Happy(SKCanvas c, int variant, float t, int frame)
    {
        using var ink = Ink(5);
        var mouth = new SKPath();
        mouth.MoveTo(38, 76);
        mouth.QuadTo(64, 112, 90, 76);
        mouth.Close();
        using var open = UiDraw.Solid(new SKColor(140, 30, 40));
        c.DrawPath(mouth, open);
        using var tongue = UiDraw.Solid(new SKColor(255, 110, 130));
        c.Save();
        // The tongue's oval reaches down to 108, but the mouth's curve bottoms out at 94, so the
        // clip cuts off the rest. The outline is drawn after Restore to cover the cut edge.
        c.ClipPath(mouth);
        c.DrawOval(new SKRect(48, 88, 80, 108), tongue);
        c.Restore();
        c.DrawPath(mouth, ink);
        using var cheek = UiDraw.Solid(new SKColor(255, 90, 120, 90));
        c.DrawOval(new SKRect(24, 70, 40, 80), cheek);
        c.DrawOval(new SKRect(88, 70, 104, 80), cheek);
        switch (variant)
        {
            case 0:
                // Angles run clockwise from the right, so 200 plus a sweep of 140 passes over the
                // top and leaves an arched, smiling eye.
                c.DrawArc(new SKRect(34, 46, 56, 64), 200, 140, false, ink);
                c.DrawArc(new SKRect(72, 46, 94, 64), 200, 140, false, ink);
                break;
            case 1:
            {
                // Two beats per loop, with the heart size going from 11 to about 12.7.
                float beat = 1 + 0.18f * MathF.Abs(MathF.Sin(t * 2 * MathF.PI));
                foreach (float x in new[] { 45f, 83f })
                {
                    using var heart = UiDraw.Heart(x, 54, 11 * beat);
                    using var red = UiDraw.Lit(heart.Bounds, new SKColor(255, 100, 140), UiPalette.Ruby);
                    c.DrawPath(heart, red);
                }
                break;
            }
            default:
            {
                using var eye = UiDraw.Solid(new SKColor(90, 40, 20));
                c.DrawOval(new SKRect(38, 44, 50, 62), eye);
                c.DrawArc(new SKRect(72, 48, 94, 62), 200, 140, false, ink);
                // Adding the frame number in radians shifts the phase further on each frame,
                // giving an uneven flicker between 0.6 and 1. The three twinkles share this
                // factor.
                float k = 0.6f + 0.4f * MathF.Abs(MathF.Sin(t * 2 * MathF.PI + frame));
                foreach (var (x, y, r) in new[] { (108f, 24f, 14f), (20f, 30f, 9f), (112f, 70f, 8f) })
                {
                    using var tw = UiDraw.Twinkle(x, y, r * k);
                    using var gold = UiDraw.Solid(new SKColor(255, 210, 40));
                    c.DrawPath(tw, gold);
                }
                break;
            }
        }
    }

    private static void Sad(SKCanvas c, int variant, float t)
    {
        using var ink = Ink(5);
        // The same top-side arc as the happy eyes, here used as a mouth with its corners turned
        // down.
        c.DrawArc(new SKRect(40, 84, 88, 112), 200, 140, false, ink);
        using var brow = Ink(4);
        c.DrawLine(34, 42, 52, 36, brow);
        c.DrawLine(94, 42, 76, 36, brow);
        using var eye = UiDraw.Solid(new SKColor(90, 40, 20));
        c.DrawOval(new SKRect(38, 50, 52, 66), eye);
        c.DrawOval(new SKRect(76, 50, 90, 66), eye);
        using var shine = UiDraw.Solid(SKColors.White);
        c.DrawCircle(42, 54, 3, shine);
        c.DrawCircle(80, 54, 3, shine);
        // The gradient is fixed to the box rather than to the drop, so a tear darkens as it falls.
        using var water = UiDraw.Vertical(60, 120, new SKColor(170, 220, 255), new SKColor(40, 130, 230));
        switch (variant)
        {
            case 0:
            {
                // The tear slides from 66 to about 99 by the last frame, then starts again at the
                // eye.
                float y = 66 + t * 40;
                var tear = new SKPath();
                tear.MoveTo(44, y - 12);
                tear.QuadTo(52, y + 2, 44, y + 6);
                tear.QuadTo(36, y + 2, 44, y - 12);
                c.DrawPath(tear, water);
                break;
            }
            case 1:
            {
                // The streams grow from 24 to 49 units. They start at 64, just above the eyes'
                // lower edge at 66, so they cover it without a gap.
                float len = 24 + 30 * t;
                foreach (float x in new[] { 45f, 83f })
                    c.DrawRoundRect(new SKRect(x - 5, 64, x + 5, 64 + len), 5, 5, water);
                break;
            }
            default:
            {
                using var drop = UiDraw.Solid(new SKColor(120, 190, 255, 200));
                float y = 20 + t * 16;
                var sweat = new SKPath();
                sweat.MoveTo(100, y);
                sweat.QuadTo(108, y + 14, 100, y + 18);
                sweat.QuadTo(92, y + 14, 100, y);
                c.DrawPath(sweat, drop);
                break;
            }
        }
    }

    private static void Angry(SKCanvas c, int variant, float t, int frame)
    {
        using var ink = Ink(6);
        c.DrawLine(32, 40, 54, 52, ink);
        c.DrawLine(96, 40, 74, 52, ink);
        using var eye = UiDraw.Solid(new SKColor(90, 20, 10));
        c.DrawOval(new SKRect(40, 54, 52, 66), eye);
        c.DrawOval(new SKRect(76, 54, 88, 66), eye);
        // Variant 2 bares its teeth in place of the frown; variants 0 and 1 keep the frown and add
        // steam or a vein.
        if (variant == 2)
        {
            var teeth = new SKRect(40, 80, 88, 98);
            using var white = UiDraw.Solid(SKColors.White);
            c.DrawRoundRect(teeth, 6, 6, white);
            using var line = Ink(3);
            c.DrawRoundRect(teeth, 6, 6, line);
            c.DrawLine(40, 89, 88, 89, line);
            // Uprights at 52, 64 and 76 split the 48-unit mouth into four equal columns.
            for (int i = 1; i < 4; i++) c.DrawLine(40 + i * 12, 80, 40 + i * 12, 98, line);
        }
        else
            c.DrawArc(new SKRect(42, 82, 86, 104), 200, 140, false, ink);
        if (variant == 0)
        {
            using var steam = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 220));
            foreach (float side in new[] { -1f, 1f })
                for (int p = 0; p < 2; p++)
                {
                    // The two puffs on each side are half a loop apart, and the remainder restarts
                    // one that has finished: at frame 4 the second has 0.67 + 0.5 = 1.17, which
                    // wraps to 0.17. As k grows, a puff drifts outward, rises and widens.
                    float k = (t + p * 0.5f) % 1;
                    float x = 64 + side * (40 + k * 10), y = 30 - k * 16;
                    c.DrawCircle(x, y, 6 + k * 5, steam);
                }
        }
        if (variant == 1)
        {
            float k = 0.8f + 0.35f * MathF.Abs(MathF.Sin(t * 2 * MathF.PI));
            using var vein = UiDraw.Stroke(new SKColor(200, 0, 30), 5);
            float x = 100, y = 26;
            // The sign pairs mirror one bent stroke into four corners around (100, 26), leaving a
            // cross-shaped gap that widens and narrows with k.
            foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            {
                var arc = new SKPath();
                arc.MoveTo(x + dx * 4 * k, y + dy * 14 * k);
                arc.QuadTo(x + dx * 4 * k, y + dy * 4 * k, x + dx * 14 * k, y + dy * 4 * k);
                c.DrawPath(arc, vein);
            }
        }
    }
}
