using System.Numerics;
using BridalStudio.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace BridalStudio.Desktop;

/// <summary>
/// The bottom of a frame that has stopped changing (the backdrop, the bride, the panels under whatever moves),
/// kept drawn in a texture of the window's size. Under a software renderer every full-window layer costs a few
/// milliseconds of blending, so a frame whose first commands are the ones kept copies that texture once, without
/// blending, and draws only the rest.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly List<DrawCommand> _commands = new();
    private RenderTexture2D _texture;
    private bool _hasTexture;
    private Letterbox _box;
    private Vector2 _offset;

    /// <summary>
    /// Makes the layer's texture at the window's size now and draws into it and copies it once, outside any frame:
    /// the software renderer then allocates the texture and compiles its code for drawing into a texture and for
    /// the unblended copy here rather than in the first frame that keeps a layer (at 1080 x 1920 that frame
    /// took 45 ms instead of 4).
    /// </summary>
    public void WarmUp(Texture2D picture, Letterbox box)
    {
        if (!WarmUp(box, () => Raylib.DrawTexturePro(picture, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, box.PixelWidth, box.PixelHeight),
                Vector2.Zero, 0, RlColor.White))) return;
        // Only a presented frame settles the software renderer's work for the layer; the window shows black, as it
        // did before its first frame.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The same inside a frame: the frame's <paramref name="backdrop"/> is drawn into the layer's texture (made now at
    /// the window's size, over black, blended as the game draws) and copied to the window, which then shows what it
    /// would have shown drawn straight. False, with nothing drawn, when the window has no size.
    /// </summary>
    public bool WarmUp(Letterbox box, Action backdrop)
    {
        if (box.PixelWidth <= 0 || box.PixelHeight <= 0) return false;
        BeginRecording(box);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        backdrop();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Present();
        return true;
    }

    /// <summary>How many commands the layer holds drawn; 0 when it holds none.</summary>
    public int Count => _commands.Count;

    /// <summary>
    /// How many of <paramref name="commands"/> the layer can stand for, drawn on the same canvas: all it holds
    /// when they open the list unchanged, else 0.
    /// </summary>
    public int Covers(IReadOnlyList<DrawCommand> commands, Letterbox box, Vector2 offset)
    {
        int n = _commands.Count;
        if (n == 0 || box != _box || offset != _offset || commands.Count < n) return 0;
        for (int i = 0; i < n; i++)
            if (!Same(commands[i], _commands[i])) return 0;
        return n;
    }

    /// <summary>Starts drawing the layer afresh: the commands drawn until <see cref="EndRecording"/> go into it.</summary>
    public void BeginRecording(Letterbox box)
    {
        _commands.Clear();
        if (_hasTexture && (_texture.Texture.Width != box.PixelWidth || _texture.Texture.Height != box.PixelHeight))
        {
            Raylib.UnloadRenderTexture(_texture);
            _hasTexture = false;
        }
        if (!_hasTexture)
        {
            _texture = Raylib.LoadRenderTexture(box.PixelWidth, box.PixelHeight);
            _hasTexture = true;
        }
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
    }

    /// <summary>Ends the drawing into the layer. It keeps the first <paramref name="count"/> commands only when every
    /// picture among them was drawn (<paramref name="complete"/>), so a missing picture is never frozen in.</summary>
    public void EndRecording(IReadOnlyList<DrawCommand> commands, int count, Letterbox box, Vector2 offset, bool complete)
    {
        Raylib.EndTextureMode();
        if (!complete) return;
        for (int i = 0; i < count; i++) _commands.Add(commands[i]);
        _box = box;
        _offset = offset;
    }

    /// <summary>Copies the layer over the whole window. It is opaque, so no blending is needed.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var t = _texture.Texture;
        // Render textures lie upside down.
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Forgets what the layer holds (its texture stays for the next recording).</summary>
    public void Forget() => _commands.Clear();

    public static bool Same(DrawCommand a, DrawCommand b) => ReferenceEquals(a, b) || a.Equals(b);

    public void Dispose()
    {
        if (_hasTexture) Raylib.UnloadRenderTexture(_texture);
        _hasTexture = false;
        _commands.Clear();
    }
}
