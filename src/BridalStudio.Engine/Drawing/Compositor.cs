/*
 * Turns a draw list into pixels with Skia. Render prepares the bitmap and the mapping from canvas
 * units, then Draw runs the commands in list order, so later ones paint over earlier ones. Sprites
 * and texts each save and restore the canvas state, so their rotation, flip and fill do not reach
 * the next command, while a pushed clip lasts until its pop. The snapshot methods build the
 * current list, render it and encode the result as PNG.
 */
using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// Draws a draw list with Skia into a bitmap: the reference canvas letterboxed into the pixel size, sprites
/// painted at that size (so they are sharp), tints, fills, clips and shaped texts. The headless host's
/// snapshots and screen captures come from here.
/// </summary>
public static class Compositor
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Draws <paramref name="list"/> into a new bitmap of the given pixel size.</summary>
    public static SKBitmap Render(DrawList list, int width = DefaultWidth, int height = DefaultHeight, Color? background = null)
    {
        // Sizes below 1 are raised to 1. The bitmap passes to the caller, who disposes of it, as
        // SnapshotPng does.
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        // Clears the whole bitmap for the letterbox bars; the second clear, made after the clip is
        // set, colours only the reference area.
        canvas.Clear(SKColors.Black);
        var box = Letterbox.Fit(bitmap.Width, bitmap.Height);
        // The offsets are in pixels, so the translation must come before the scale, which would
        // otherwise multiply them.
        canvas.Translate(box.OffsetX, box.OffsetY);
        canvas.Scale(box.Scale);
        canvas.ClipRect(new SKRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        var bg = background ?? Color.Black;
        canvas.Clear(ToSK(bg));
        Draw(canvas, list);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The current frame of the running game as PNG bytes.</summary>
    public static byte[] SnapshotPng(int width = DefaultWidth, int height = DefaultHeight)
    {
        using var bmp = Render(DrawList.Build(), width, height);
        return EncodePng(bmp);
    }

    public static void SaveSnapshot(string path, int width = DefaultWidth, int height = DefaultHeight)
    {
        // A full path supplies a directory to create even when only a bare file name is given.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, SnapshotPng(width, height));
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out, because the native data is released when the method returns.
        return data.ToArray();
    }

    /// <summary>Draws the commands onto a canvas whose matrix maps canvas units to pixels.</summary>
    public static void Draw(SKCanvas canvas, DrawList list)
    {
        // Counts the clips opened here. A pop without a push is ignored, so it can't undo state
        // saved by the caller, and clips still open at the end are closed.
        int clips = 0;
        foreach (var command in list.Commands)
        {
            switch (command)
            {
                case SpriteCommand s:
                    DrawSprite(canvas, s);
                    break;
                case TextCommand t:
                    DrawText(canvas, t);
                    break;
                case PushClipCommand c:
                    canvas.Save();
                    canvas.ClipRect(c.Rect.ToSKRect(), antialias: true);
                    clips++;
                    break;
                case PopClipCommand when clips > 0:
                    canvas.Restore();
                    clips--;
                    break;
            }
        }
        while (clips-- > 0) canvas.Restore();
    }

    public static SKColor ToSK(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private static void DrawSprite(SKCanvas canvas, SpriteCommand s)
    {
        var dest = s.PaintRect.ToSKRect();
        if (dest.IsEmpty) return;
        int save = canvas.Save();
        // Rotation is set first, so the flip and the fill clip act inside the rotated space.
        if (s.Rotation != 0) canvas.RotateDegrees(s.Rotation, s.Pivot.X, s.Pivot.Y);
        // Mirrors about the centre of the rect, which therefore stays in place. The fill clip
        // follows and is mirrored too: with FlipX, a fill from the left shows on the right.
        if (s.FlipX || s.FlipY) canvas.Scale(s.FlipX ? -1 : 1, s.FlipY ? -1 : 1, dest.MidX, dest.MidY);
        ClipFill(canvas, s, dest);
        // Without a sprite the command is a plain rectangle in the tint colour.
        if (s.Sprite == null)
        {
            using var fill = new SKPaint { Color = ToSK(s.Tint), IsAntialias = true };
            canvas.DrawRect(dest, fill);
        }
        else if (s.Tint == Color.White)
        {
            using var paint = new SKPaint { IsAntialias = true };
            s.Sprite.Draw(canvas, dest, paint);
        }
        else
        {
            // Tinting multiplies every channel, alpha included, like a vertex colour would.
            using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(ToSK(s.Tint), SKBlendMode.Modulate) };
            // The sprite is drawn into a separate layer, and the filter tints the finished picture
            // once, when Restore merges it back.
            canvas.SaveLayer(dest, layer);
            using var paint = new SKPaint { IsAntialias = true };
            s.Sprite.Draw(canvas, dest, paint);
            canvas.Restore();
        }
        canvas.RestoreToCount(save);
    }

    private static void ClipFill(SKCanvas canvas, SpriteCommand s, SKRect r)
    {
        float a = s.FillAmount;
        // A full fill needs no clip; an amount of 0 in a linear fill leaves an empty one, so
        // nothing shows.
        if (s.FillMethod == FillMethod.None || a >= 1) return;
        switch (s.FillMethod)
        {
            case FillMethod.Horizontal:
                // Origins other than Right fill from the left: a width of 200 at 0.25 keeps the
                // leftmost 50.
                canvas.ClipRect(s.FillOrigin == FillOrigin.Right
                    ? new SKRect(r.Right - r.Width * a, r.Top, r.Right, r.Bottom)
                    : new SKRect(r.Left, r.Top, r.Left + r.Width * a, r.Bottom));
                break;
            case FillMethod.Vertical:
                // Origins other than Top fill upwards from the bottom edge.
                canvas.ClipRect(s.FillOrigin == FillOrigin.Top
                    ? new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * a)
                    : new SKRect(r.Left, r.Bottom - r.Height * a, r.Right, r.Bottom));
                break;
            case FillMethod.Radial360:
                // Skia measures angles clockwise from the right, so -90, used for the remaining
                // origins, is the top.
                float start = s.FillOrigin switch { FillOrigin.Right => 0, FillOrigin.Bottom => 90, FillOrigin.Left => 180, _ => -90 };
                // The full diagonal is twice the distance from centre to corner, so the arc lies
                // outside the rect and its corners are not rounded off.
                float radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
                var oval = new SKRect(r.MidX - radius, r.MidY - radius, r.MidX + radius, r.MidY + radius);
                using (var path = new SKPath())
                {
                    path.MoveTo(r.MidX, r.MidY);
                    // Without a forced move, the arc is joined to the centre by a line, and Close
                    // adds the other edge of the wedge. An amount of 0.25 clockwise from the top
                    // keeps the upper right quarter.
                    path.ArcTo(oval, start, 360 * a * (s.FillClockwise ? 1 : -1), false);
                    path.Close();
                    canvas.ClipPath(path, antialias: true);
                }
                break;
        }
    }

    private static void DrawText(SKCanvas canvas, TextCommand t)
    {
        var layout = TextRenderer.Layout(t.Layout);
        // Returns before the canvas state is saved, so there is nothing to restore.
        if (layout.Runs.Count == 0) return;
        int save = canvas.Save();
        if (t.Rotation != 0) canvas.RotateDegrees(t.Rotation, t.Pivot.X, t.Pivot.Y);
        layout.Draw(canvas, t.Rect, t.Color);
        canvas.RestoreToCount(save);
    }
}
