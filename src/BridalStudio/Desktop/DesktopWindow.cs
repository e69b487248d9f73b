using System.Numerics;
using BridalStudio.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace BridalStudio.Desktop;

/// <summary>
/// The portrait window: opened at 540 x 960 (or the largest 9:16 that fits the monitor), resizable, 60 fps.
/// Once a frame it reports its size to the engine, turns minimising and focus into pause and focus notices,
/// applies the cursor setting and shakes the canvas for a vibration.
/// </summary>
internal sealed class DesktopWindow
{
    public const string Title = "Bridal Studio";
    public const int Width = 540;
    public const int Height = 960;
    public const int FramesPerSecond = 60;
    private const float MaxShakePixels = 6;
    private const int IconSize = 64;

    private bool _everFocused;
    private bool _focused;
    private bool _minimized;
    private bool _cursorHidden;
    private double _shakeUntil;
    private Task<byte[]>? _icon;
    private double _frameStart = -1;
    private readonly int _openWidth, _openHeight;

    /// <summary>A window that will open <paramref name="height"/> pixels high (9:16). The game is laid out for that size
    /// from now on, so what is painted before the window is open fits it.</summary>
    public DesktopWindow(int height = Height)
    {
        _openHeight = height;
        _openWidth = height * 9 / 16;
        Screen.SetSize(_openWidth, _openHeight);
    }

    /// <summary>Opens the window. Escape is the game's back key, so it does not close the window.</summary>
    public void Open()
    {
        RaylibLog.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_openWidth, _openHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FramesPerSecond);
        FitMonitor();
        // Painted off the main thread: the picture library's native code loads there instead of before the first frame.
        _icon = Task.Run(() => WindowIcon.Paint(IconSize));
        Raylib.SetWindowMinSize(90, 160);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Seconds since the last frame, held under a third of a second so a stall does not jump the game. Timed
    /// here rather than by raylib, which counts only the frames it presents.</summary>
    public float FrameTime { get; private set; } = 1f / FramesPerSecond;

    /// <summary>Where the canvas sits in the window now.</summary>
    public static Letterbox Letterbox => Screen.Letterbox;

    /// <summary>The canvas offset in pixels this frame: a fading shake while a vibration lasts.</summary>
    public Vector2 Shake
    {
        get
        {
            double left = _shakeUntil - Raylib.GetTime();
            if (left <= 0) return Vector2.Zero;
            float amount = MaxShakePixels * (float)Math.Min(1, left / 0.1);
            double t = Raylib.GetTime() * 90;
            return new Vector2(amount * (float)Math.Sin(t), amount * 0.5f * (float)Math.Cos(t * 1.3));
        }
    }

    /// <summary>Shakes the canvas for a few frames (up to a third of a second).</summary>
    public void Vibrate(int milliseconds) =>
        _shakeUntil = Raylib.GetTime() + Math.Clamp(milliseconds, 30, 330) / 1000.0;

    /// <summary>
    /// Reports size, pause, focus and cursor changes; call once a frame before the game's tick. Only changes of the
    /// window's own state are reported, so a pause the driver asked for lasts until the window itself changes.
    /// </summary>
    public void Update(Runtime runtime)
    {
        double now = Raylib.GetTime();
        if (_frameStart >= 0) FrameTime = (float)Math.Clamp(now - _frameStart, 0, 1.0 / 3);
        _frameStart = now;
        Refresh();
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized) runtime.SetPaused(_minimized = minimized);
        // Without a window manager (a bare X server) the window may never be focused; only a real loss counts.
        bool focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        if (_everFocused && focused != _focused) runtime.SetFocus(_focused = focused);
        if (Cursor.Visible == _cursorHidden)
        {
            _cursorHidden = !Cursor.Visible;
            if (_cursorHidden) Raylib.HideCursor();
            else Raylib.ShowCursor();
        }
    }

    /// <summary>A frame that looks like the one on screen is not drawn: the window waits out the frame's time and
    /// reads input, as presenting a frame would.</summary>
    public void Rest()
    {
        double left = _frameStart + 1.0 / FramesPerSecond - Raylib.GetTime();
        if (left > 0) Raylib.WaitTime(left);
        Raylib.PollInputEvents();
    }

    /// <summary>Reports a change of the window's size to the engine and sets the icon once it is painted; call once a
    /// frame, the loading screen's frames too.</summary>
    public void Refresh()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != Screen.Width || h != Screen.Height) Screen.SetSize(w, h);
        if (_icon is { IsCompleted: true } icon)
        {
            _icon = null;
            if (icon.IsCompletedSuccessfully) SetIcon(icon.Result);
            else Log.Warning($"The window icon could not be painted: {icon.Exception?.InnerException?.Message}");
        }
    }

    private void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        // Leave room for title bar and panels.
        int availW = (int)(mw * 0.95), availH = (int)(mh * 0.9);
        if (_openWidth <= availW && _openHeight <= availH) return;
        int h = Math.Min(availH, availW * 16 / 9);
        int w = h * 9 / 16;
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

    private static unsafe void SetIcon(byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = p, Width = IconSize, Height = IconSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
