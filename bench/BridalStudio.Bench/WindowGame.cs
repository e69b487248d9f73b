using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BridalStudio.Desktop;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Scenes;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace BridalStudio.Bench;

/// <summary>
/// The game in a window for the frame benchmarks, started as the desktop host starts it (<see cref="DesktopGame.Open"/>)
/// with its player state in memory and nothing kept on disk; its frames are unpaced and measured part by part.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    public const string SpritesScene = "Bench 300 sprites";
    public const int SpriteCount = 300;
    public const float SpriteSize = 110;

    private static readonly string[] s_icons = [UiSprites.Coin, UiSprites.Gem, UiSprites.Star, UiSprites.Heart, UiSprites.Gift, UiSprites.Lock,
        UiSprites.Video, UiSprites.Tick, UiSprites.Home, UiSprites.Camera, UiSprites.Share, UiSprites.Back, UiSprites.Next, UiSprites.Close, UiSprites.Timer];

    private readonly DesktopGame _game;

    /// <param name="windowHeight">The window's height in pixels (9:16), or 0 for the size the window opens at.</param>
    /// <param name="beforeScene">Runs once the player state is open, before the first scene loads.</param>
    /// <param name="dataDir">A data folder to play with (its photos, its caches), or null to keep nothing on disk.</param>
    public WindowGame(string scene, int windowHeight = 0, Action? beforeScene = null, string? dataDir = null)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The window benchmarks need a display: run them under xvfb-run -a.");
        int height = windowHeight > 0 ? windowHeight : DesktopWindow.Height;
        SceneManager.Register(SpritesScene, BuildSprites);
        _game = DesktopGame.Open(new GameOptions { Scene = scene, Seed = 1, DataDir = dataDir }, Console.Error, height, beforeScene)
            ?? throw new InvalidOperationException($"The game did not start in {scene}.");
        if (Raylib.GetScreenWidth() != height * 9 / 16 || Raylib.GetScreenHeight() != height)
        {
            var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _game.Close();
            throw new InvalidOperationException($"The window opened {w} x {h}, not {height * 9 / 16} x {height}: "
                + "give the X server a larger screen (xvfb-run -a -s \"-screen 0 1280x2200x24\").");
        }
        // What the start set going in the background (the sounds, the bride's worn pictures) ends before anything is
        // measured, and the frames are not paced.
        Task.WaitAll(SoundKit.WarmUp(), GameSetup.WarmUp());
        Raylib.SetTargetFPS(0);
        // Every picture is painted and uploaded before anything is measured.
        _game.Update(1 / 60f);
        Raylib.BeginDrawing();
        Renderer.Draw(DrawList.Build(), Screen.Letterbox, complete: true);
        Raylib.EndDrawing();
    }

    public Runtime Runtime => _game.Runtime;

    public RaylibRenderer Renderer => _game.Renderer;

    /// <summary>Where the sprites of the sprite scene are, in window pixels, for the bare program to draw the same.</summary>
    public static List<(Vector2 Centre, float Size, float Rotation)> Quads()
    {
        var box = Screen.Letterbox;
        return Enumerable.Range(0, SpriteCount).Select(i =>
        {
            var (x, y, r) = Place(i);
            return (box.ToPixels(new Vector2(x, y)), SpriteSize * box.Scale, r);
        }).ToList();
    }

    /// <summary>The textures the game draws the sprite scene's icons with, in the order the sprites use them.</summary>
    public Texture2D[] SpriteTextures()
    {
        float pixels = SpriteSize * Screen.Letterbox.Scale;
        return s_icons.Select(path =>
            Renderer.Textures.TryGetSprite(Sprites.Load(path)!, new System.Numerics.Vector2(pixels), complete: true, out var texture)
                ? texture
                : throw new InvalidOperationException($"no texture for {path}")).ToArray();
    }

    /// <summary>One game frame as the window runs it: update, draw list, then drawing and presenting, or only
    /// reading input when the frame would look like the last one.</summary>
    public void Frame(float seconds = 1 / 60f)
    {
        long began = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _game.Update(seconds);
        TickMs = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        TickBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        began = Stopwatch.GetTimestamp();
        bytes = GC.GetAllocatedBytesForCurrentThread();
        _list.Rebuild();
        ListMs = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        ListBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        bytes = GC.GetAllocatedBytesForCurrentThread();
        try { Draw(); }
        finally { DrawBytes += GC.GetAllocatedBytesForCurrentThread() - bytes; }
    }

    /// <summary>Bytes allocated on the game's thread by the frames so far: their ticks, draw lists and drawing.</summary>
    public long TickBytes { get; set; }

    public long ListBytes { get; set; }

    public long DrawBytes { get; set; }

    private void Draw()
    {
        long began;
        DrawMs = 0;
        if (!DrawEveryFrame && !Renderer.MustDraw(_list, Screen.Letterbox, default))
        {
            YoungGarbage.CollectWhileResting();
            Raylib.PollInputEvents();
            return;
        }
        began = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Renderer.Draw(_list, Screen.Letterbox);
        long presenting = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        PresentMs = Stopwatch.GetElapsedTime(presenting).TotalMilliseconds;
        DrawMs = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    /// <summary>Of the last frame's drawing, the part spent presenting it (where a software renderer does its drawing).</summary>
    public double PresentMs { get; private set; }

    /// <summary>The last frame's tick, draw list and drawing (with presenting), in milliseconds.</summary>
    public double TickMs { get; private set; }

    public double ListMs { get; private set; }

    public double DrawMs { get; private set; }

    /// <summary>Where the last frame went, for the report of a long frame: the tick's phases, the draw list, the drawing.</summary>
    public string Breakdown()
    {
        var parts = new List<string>();
        for (int i = 0; i < FramePhases.Count; i++)
        {
            double ms = FramePhases.Milliseconds((FramePhase)i);
            if (ms >= 0.5) parts.Add(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0}", (FramePhase)i, ms));
        }
        parts.Add(string.Format(CultureInfo.InvariantCulture, "tick {0:0.0}, list {1:0.0}, draw {2:0.0} (presenting {3:0.0})", TickMs, ListMs, DrawMs, PresentMs));
        return string.Join(", ", parts);
    }

    private readonly DrawList _list = new();

    /// <summary>Draws even the frames that look like the last one, for benchmarks of the drawing itself.</summary>
    public bool DrawEveryFrame { get; set; }

    private static (float X, float Y, float Rotation) Place(int i) => (60 + i % 20 * 50f, 80 + i / 20 * 118f, i * 7 % 360);

    private static void BuildSprites(Scene scene)
    {
        var canvas = Node.Canvas("Canvas");
        for (int i = 0; i < SpriteCount; i++)
        {
            var (x, y, r) = Place(i);
            canvas.Child($"Sprite{i}").Pivot(0.5f, 0.5f).At(x - Canvas.ReferenceWidth / 2, y - Canvas.ReferenceHeight / 2)
                .Size(SpriteSize, SpriteSize).Rotate(r).Image(s_icons[i % s_icons.Length]);
        }
    }

    public void Dispose() => _game.Close();
}
