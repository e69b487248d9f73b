using System.Numerics;
using BridalStudio.Engine;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using EngineColor = BridalStudio.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace BridalStudio.Desktop;

/// <summary>
/// Draws the engine's draw list in the window: the reference canvas letterboxed into the window, sprite and
/// text quads from the texture cache (premultiplied alpha throughout), fills, rotations, flips and the
/// scroll views' clips, in list order.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private readonly Stack<Rect> _clips = new();
    private readonly Texture2D _white;
    private Letterbox _box;
    private Vector2 _offset;
    private bool _complete;
    private readonly List<DrawCommand> _shown = new();
    private Letterbox _shownBox;
    private Vector2 _shownShake;
    private bool _shownComplete;
    private double _shownAt = double.NegativeInfinity;
    private readonly StillLayer _still = new();

    /// <summary>A still bottom is kept in a texture only when it covers at least this many windows' worth of
    /// pixels: copying it costs about one window, and drawing it afresh when it changes one more.</summary>
    private const float StillLayerMinWindows = 1.5f;

    /// <summary>The longest a resting window goes without drawing, so a window uncovered on a desktop without a
    /// compositor shows its picture again soon.</summary>
    private const double RestRefreshSeconds = 0.5;

    public RaylibRenderer(TextureCache textures)
    {
        Textures = textures;
        var white = Raylib.GenImageColor(1, 1, new RlColor(255, 255, 255, 255));
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
        // Flips and the fan of a radial fill may wind either way; nothing here is 3D.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>True once the still layer's texture has been made and drawn through (see <see cref="WarmUpStillLayer()"/>).</summary>
    public bool StillLayerWarm { get; private set; }

    /// <summary>
    /// Makes the still layer's texture at the window's size and draws through it once, presenting a black frame: the
    /// software renderer's first use of it costs there, not in the first frame that keeps a layer (45 ms instead of 4
    /// at 1080 x 1920). For a window that shows nothing else yet.
    /// </summary>
    public void WarmUpStillLayer()
    {
        _still.WarmUp(_white, Screen.Letterbox);
        StillLayerWarm = true;
    }

    /// <summary>
    /// The same inside a frame that is being drawn (between BeginDrawing and EndDrawing): <paramref name="backdrop"/>,
    /// the frame's bottom, is drawn through the layer's texture, so the window shows it as if drawn straight. False,
    /// with nothing drawn, when the window has no size.
    /// </summary>
    public bool WarmUpStillLayer(Action backdrop)
    {
        if (!_still.WarmUp(Screen.Letterbox, backdrop)) return false;
        StillLayerWarm = true;
        return true;
    }

    public TextureCache Textures { get; }

    /// <summary>Whether a bottom that stays the same is kept in a texture (the benchmarks compare both ways).</summary>
    public bool KeepsStillLayer { get; set; } = true;

    /// <summary>
    /// False when the frame would look exactly like the one on screen (the same commands, canvas and shake, and
    /// every picture of it was drawn), so the window may rest instead of drawing it again.
    /// </summary>
    public bool MustDraw(DrawList list, Letterbox box, Vector2 shake)
    {
        if (!_shownComplete || box != _shownBox || shake != _shownShake || Raylib.GetTime() - _shownAt > RestRefreshSeconds) return true;
        var commands = list.Commands;
        if (commands.Count != _shown.Count) return true;
        for (int i = 0; i < commands.Count; i++)
            if (!ReferenceEquals(commands[i], _shown[i]) && !commands[i].Equals(_shown[i])) return true;
        return false;
    }

    /// <summary>Draws a frame. <paramref name="shake"/> moves the canvas by pixels (vibration);
    /// <paramref name="complete"/> waits for every picture instead of leaving unready ones out.</summary>
    public void Draw(DrawList list, Letterbox box, Vector2 shake = default, bool complete = false)
    {
        _box = box;
        _offset = new Vector2(box.OffsetX, box.OffsetY) + shake;
        _complete = complete;
        Textures.BeginFrame();
        var commands = list.Commands;
        if (complete) AskForAll(commands);
        // The canvas's own edge is not a scissor (a scissor makes every draw call dearer); the bars cover what spills.
        var canvas = new Rect(_offset.X, _offset.Y, Canvas.ReferenceWidth * box.Scale, Canvas.ReferenceHeight * box.Scale);
        int from = KeepsStillLayer ? _still.Covers(commands, box, _offset) : 0;
        if (from > 0) KeepPicturesOf(commands, from);
        else if (KeepsStillLayer && StillBottom(commands, box, shake) is var still and > 0)
        {
            // The bottom has not changed since the last frame: drawn once into the layer, it is copied from there
            // while it stays the same.
            _still.BeginRecording(box);
            DrawCommands(commands, 0, still, canvas);
            _still.EndRecording(commands, still, box, _offset, complete: !Textures.Incomplete);
            from = still;
        }
        if (from > 0) _still.Present();
        else Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        DrawCommands(commands, from, commands.Count, canvas);
        DrawBars(canvas, box);
        _shown.Clear();
        _shown.AddRange(commands);
        _shownBox = box;
        _shownShake = shake;
        _shownComplete = !Textures.Incomplete;
        _shownAt = Raylib.GetTime();
    }

    /// <summary>Draws commands [<paramref name="from"/>, <paramref name="to"/>) in list order, premultiplied, with the scroll views' clips.</summary>
    private void DrawCommands(IReadOnlyList<DrawCommand> commands, int from, int to, Rect canvas)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _clips.Clear();
        _clips.Push(canvas);
        for (int i = from; i < to; i++)
        {
            var command = commands[i];
            try
            {
                switch (command)
                {
                    case SpriteCommand s:
                        DrawSprite(s);
                        break;
                    case TextCommand t:
                        DrawText(t);
                        break;
                    case PushClipCommand c:
                        _clips.Push(_clips.Peek().Intersect(ToPixels(c.Rect)));
                        ApplyScissor(_clips.Peek());
                        break;
                    case PopClipCommand when _clips.Count > 1:
                        _clips.Pop();
                        if (_clips.Count > 1) ApplyScissor(_clips.Peek());
                        else Raylib.EndScissorMode();
                        break;
                }
            }
            catch (Exception e) { Log.Error($"Drawing {command.GetType().Name} failed: {e.Message}"); }
        }
        if (_clips.Count > 1) Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// How many of the first commands are worth keeping in the still layer: the longest run that opens this frame
    /// and the last one alike, ends outside every clip and covers enough of the window; 0 when none is.
    /// </summary>
    private int StillBottom(IReadOnlyList<DrawCommand> commands, Letterbox box, Vector2 shake)
    {
        // While pictures are still arriving the bottom would be drawn twice a frame for nothing.
        if (!_shownComplete || box != _shownBox || shake != _shownShake) return 0;
        float scale2 = box.Scale * box.Scale, needed = StillLayerMinWindows * box.PixelWidth * box.PixelHeight;
        int n = Math.Min(commands.Count, _shown.Count), depth = 0, best = 0;
        float area = 0;
        for (int i = 0; i < n && StillLayer.Same(commands[i], _shown[i]); i++)
        {
            switch (commands[i])
            {
                case SpriteCommand s:
                    area += s.PaintRect.Width * s.PaintRect.Height * scale2;
                    break;
                case TextCommand t:
                    area += t.Rect.Width * t.Rect.Height * scale2;
                    break;
                case PushClipCommand:
                    depth++;
                    break;
                case PopClipCommand:
                    depth--;
                    break;
            }
            if (depth == 0 && area >= needed) best = i + 1;
        }
        return best;
    }

    /// <summary>A frame that must show every picture first asks for all it draws, so the ones still missing are painted
    /// side by side on the workers, not one after the other as the drawing reaches each.</summary>
    private void AskForAll(IReadOnlyList<DrawCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i] is SpriteCommand { Sprite: { } sprite } s && !s.PaintRect.IsEmpty && s.Tint.A > 0)
                Textures.PrepareSprite(sprite, s.RasterPixels(_box.Scale));
            else if (commands[i] is TextCommand { Layout: { Width: > 0, Height: > 0 } key } t && !t.Rect.IsEmpty && t.Color.A > 0)
                Textures.PrepareText(key, t.RasterPixelsPerUnit(_box.Scale));
        }
    }

    /// <summary>The pictures the still layer stands for are looked up as if drawn, so the cache keeps them as in use.</summary>
    private void KeepPicturesOf(IReadOnlyList<DrawCommand> commands, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (commands[i] is SpriteCommand { Sprite: { } sprite } s)
                Textures.TryGetSprite(sprite, s.RasterPixels(_box.Scale), false, out _);
            else if (commands[i] is TextCommand { Layout: { Width: > 0, Height: > 0 } key } t)
                Textures.TryGetText(key, t.RasterPixelsPerUnit(_box.Scale), false, out _, out _);
        }
    }

    /// <summary>Black over everything outside the canvas: the letterbox bars, and whatever was drawn past the canvas's edge.</summary>
    private static void DrawBars(Rect canvas, Letterbox box)
    {
        var black = new RlColor(0, 0, 0, 255);
        int w = box.PixelWidth, h = box.PixelHeight;
        int left = (int)MathF.Floor(canvas.X), top = (int)MathF.Floor(canvas.Y);
        int right = (int)MathF.Ceiling(canvas.Right), bottom = (int)MathF.Ceiling(canvas.Bottom);
        if (left > 0) Raylib.DrawRectangle(0, 0, left, h, black);
        if (right < w) Raylib.DrawRectangle(right, 0, w - right, h, black);
        if (top > 0) Raylib.DrawRectangle(0, 0, w, top, black);
        if (bottom < h) Raylib.DrawRectangle(0, bottom, w, h - bottom, black);
    }

    private void DrawSprite(SpriteCommand s)
    {
        var rect = s.PaintRect;
        if (rect.IsEmpty || s.Tint.A <= 0) return;
        Texture2D texture = _white;
        // A sprite being scaled is drawn from its resting size's raster, stretched by the GPU (see RasterScale).
        if (s.Sprite != null && !Textures.TryGetSprite(s.Sprite, s.RasterPixels(_box.Scale), _complete, out texture)) return;
        var tint = Premultiplied(s.Tint);
        float amount = Math.Clamp(s.FillAmount, 0, 1);
        if (s.FillMethod == FillMethod.None || amount >= 1)
        {
            DrawPart(texture, rect, s.Pivot, s.Rotation, 0, 0, 1, 1, s.FlipX, s.FlipY, tint);
            return;
        }
        if (amount <= 0) return;
        switch (s.FillMethod)
        {
            case FillMethod.Horizontal:
                float u0 = s.FillOrigin == FillOrigin.Right ? 1 - amount : 0;
                DrawPart(texture, rect, s.Pivot, s.Rotation, u0, 0, u0 + amount, 1, s.FlipX, s.FlipY, tint);
                break;
            case FillMethod.Vertical:
                float v0 = s.FillOrigin == FillOrigin.Top ? 0 : 1 - amount;
                DrawPart(texture, rect, s.Pivot, s.Rotation, 0, v0, 1, v0 + amount, s.FlipX, s.FlipY, tint);
                break;
            case FillMethod.Radial360:
                DrawRadial(texture, rect, s, amount, tint);
                break;
        }
    }

    private void DrawText(TextCommand t)
    {
        var key = t.Layout;
        if (key.Width <= 0 || key.Height <= 0 || t.Rect.IsEmpty || t.Color.A <= 0) return;
        float kx = t.Rect.Width / key.Width, ky = t.Rect.Height / key.Height;
        if (!Textures.TryGetText(key, t.RasterPixelsPerUnit(_box.Scale), _complete, out var texture, out var region)) return;
        var world = new Rect(t.Rect.X + region.X * kx, t.Rect.Y + region.Y * ky, region.Width * kx, region.Height * ky);
        DrawPart(texture, world, t.Pivot, t.Rotation, 0, 0, 1, 1, false, false, Premultiplied(t.Color));
    }

    /// <summary>
    /// Draws the part (u0, v0)-(u1, v1) of a texture (normalised, in the picture's own orientation) where that
    /// part lies in <paramref name="rect"/>, turned about <paramref name="pivot"/>; flips mirror it in the rect.
    /// </summary>
    private void DrawPart(Texture2D texture, Rect rect, Vector2 pivot, float rotation,
        float u0, float v0, float u1, float v1, bool flipX, bool flipY, RlColor tint)
    {
        float s0 = flipX ? 1 - u1 : u0, t0 = flipY ? 1 - v1 : v0;
        float w = (u1 - u0) * rect.Width, h = (v1 - v0) * rect.Height;
        float left = rect.X + s0 * rect.Width, top = rect.Y + t0 * rect.Height;
        var source = new Rectangle(u0 * texture.Width, v0 * texture.Height,
            (u1 - u0) * texture.Width * (flipX ? -1 : 1), (v1 - v0) * texture.Height * (flipY ? -1 : 1));
        var p = ToPixels(pivot);
        var dest = new Rectangle(p.X, p.Y, w * _box.Scale, h * _box.Scale);
        var origin = new Vector2((pivot.X - left) * _box.Scale, (pivot.Y - top) * _box.Scale);
        Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
    }

    /// <summary>A radial fill: the wedge of the rect swept from the origin edge, drawn as a fan of textured triangles.</summary>
    private void DrawRadial(Texture2D texture, Rect rect, SpriteCommand s, float amount, RlColor tint)
    {
        float start = s.FillOrigin switch { FillOrigin.Right => 0, FillOrigin.Bottom => 90, FillOrigin.Left => 180, _ => -90 };
        var wedge = _wedge;
        RadialWedge.Points(rect.Width, rect.Height, start, 360 * amount * (s.FillClockwise ? 1 : -1), wedge);
        float cos = MathF.Cos(s.Rotation * MathF.PI / 180), sin = MathF.Sin(s.Rotation * MathF.PI / 180);
        Vector2 Screen(Vector2 local)
        {
            // The wedge is cut in the picture's orientation; flips mirror it in the rect like the picture.
            float x = s.FlipX ? rect.Width - local.X : local.X, y = s.FlipY ? rect.Height - local.Y : local.Y;
            var world = new Vector2(rect.X + x, rect.Y + y) - s.Pivot;
            return ToPixels(s.Pivot + new Vector2(world.X * cos - world.Y * sin, world.X * sin + world.Y * cos));
        }
        // The texture is set after Begin: a change of draw mode starts a batch with the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < wedge.Count; i++)
        {
            foreach (var local in (ReadOnlySpan<Vector2>)[wedge[0], wedge[i], wedge[i + 1]])
            {
                Rlgl.TexCoord2f(local.X / rect.Width, local.Y / rect.Height);
                var px = Screen(local);
                Rlgl.Vertex2f(px.X, px.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private readonly List<Vector2> _wedge = new(7);

    private static void ApplyScissor(Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    private Vector2 ToPixels(Vector2 canvas) => _offset + canvas * _box.Scale;

    private Rect ToPixels(Rect canvas) => new(_offset.X + canvas.X * _box.Scale, _offset.Y + canvas.Y * _box.Scale, canvas.Width * _box.Scale, canvas.Height * _box.Scale);

    private static RlColor Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new RlColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);

    public void Dispose()
    {
        _still.Dispose();
        Textures.Dispose();
        Raylib.UnloadTexture(_white);
    }
}
