using System.Diagnostics;
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using Raylib_cs;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>
/// The game in its window. <see cref="Open"/> opens the window and shows the loading screen while the game sets itself
/// up on a worker; each frame is <see cref="ReadInput"/>, <see cref="Update()"/> and <see cref="Draw"/>;
/// <see cref="Close"/> releases what Open made. The desktop host and the window benchmarks both start the game here.
/// </summary>
internal sealed class DesktopGame
{
    public const string FirstFrameLine = "First frame presented";
    public const string FirstSceneFrameLine = "First scene frame presented";

    /// <summary>The longest the loading screen waits for the first scene's pictures; the first frame waits for the rest.</summary>
    private static readonly TimeSpan FirstScenePreparation = TimeSpan.FromSeconds(1.5);

    private static bool s_framePresented;

    private readonly DesktopWindow _window;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudioDevice? _audio;
    private readonly RaylibInput _input;
    private readonly DrawList _list = new();
    private int _frames;

    private DesktopGame(DesktopWindow window, RaylibRenderer renderer, Runtime runtime, RaylibAudioDevice? audio)
    {
        _window = window;
        _renderer = renderer;
        Runtime = runtime;
        _audio = audio;
        _input = new RaylibInput();
        ScreenCapture.Provider = CaptureNow;
        // The first frame is shown the moment it is drawn; raylib paces the frames after it.
        Raylib.SetTargetFPS(0);
    }

    public Runtime Runtime { get; }

    public RaylibRenderer Renderer => _renderer;

    /// <summary>True once the window is closed or the game asked to quit.</summary>
    public bool CloseRequested => _window.CloseRequested || Platform.App.QuitRequested;

    /// <summary>
    /// Opens the window and sets the game up behind its loading screen; null when the start scene is unknown (the
    /// reason written to <paramref name="error"/>). With no data folder the player state is kept in memory and
    /// nothing is cached on disk.
    /// </summary>
    /// <param name="windowHeight">The height the window opens at, in pixels (9:16).</param>
    /// <param name="beforeScene">Runs on the set-up's worker once the player state is open, before the first scene loads.</param>
    public static DesktopGame? Open(GameOptions options, TextWriter error, int windowHeight = DesktopWindow.Height, Action? beforeScene = null)
    {
        s_framePresented = false;
        // raylib's messages go to the log from the first call into it, whichever thread makes it (the sound device opens
        // on a worker beside the window).
        RaylibLog.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The picture library's first use scans the machine's installed fonts (a tenth of a second and more) before
        // any font loads or any picture is painted or decoded: the game's own fonts load now, beside the window's
        // opening, the rest of the set-up and the first scene's build (whatever looks a font up meanwhile waits).
        var fonts = Fonts.RegisterInBackground(GameFonts.Register);
        WindowEvents.FindFunctionsAhead();
        // SQLite's library and first calls are made ready beside the rest, before the player state is opened.
        _ = Task.Run(SqlitePrefsStore.WarmUp);
        var window = new DesktopWindow(windowHeight);
        var textures = new TextureCache();
        // The game sets itself up on a worker (its caches, content, player state, sound, the first scene) while the
        // window opens and shows the loading screen.
        var starting = Task.Run(() => SetUp(options, error, window, textures, fonts, beforeScene));
        window.Open();
        var renderer = new RaylibRenderer(textures);
        LoadingScreen.ShowUntil(starting, window, renderer);
        if (starting.GetAwaiter().GetResult() is not var (runtime, audio))
        {
            renderer.Dispose();
            Raylib.CloseWindow();
            return null;
        }
        return new DesktopGame(window, renderer, runtime, audio);
    }

    /// <summary>Hands the window's own changes (size, minimising, focus) and the input since the last frame to the game.</summary>
    public void ReadInput()
    {
        _window.Update(Runtime);
        _input.Feed(DesktopWindow.Letterbox);
    }

    /// <summary>Runs the game's frame over the time since the last one, and feeds the sound streams.</summary>
    public void Update() => Update(_window.FrameTime);

    /// <summary>Runs the game's frame over <paramref name="seconds"/>, and feeds the sound streams.</summary>
    public void Update(float seconds)
    {
        Runtime.Tick(seconds);
        _audio?.Update();
        LetPreviousSceneGo();
    }

    /// <summary>
    /// Draws the frame, unless it would look exactly like the one on screen: then the window only waits out the frame's
    /// time and reads input. The first frame follows the loading screen, so it waits for every picture rather than
    /// showing a bare scene.
    /// </summary>
    public void Draw()
    {
        _frames++;
        _list.Rebuild();
        if (!_renderer.MustDraw(_list, DesktopWindow.Letterbox, _window.Shake))
        {
            YoungGarbage.CollectWhileResting();
            _window.Rest();
            return;
        }
        Present(complete: _frames == 1, screenshot: null);
    }

    /// <summary>Frames a scene shows before the pictures only the scene before it drew are let go.</summary>
    private const int FramesBeforeLettingGo = 30;

    private Scene? _scene;
    private int _sceneFrames;

    /// <summary>
    /// A while after a scene comes (once its own pictures are up), the textures its frames have not drawn are released
    /// rather than waiting out the cache's ten seconds (the rasters painted ahead for a scene loading in the background
    /// stay), and the native memory they and the scene's load freed is
    /// given back to the system (on a worker: the allocator's trim takes a few milliseconds). A scene come back to is
    /// decoded again from the picture cache on the workers.
    /// </summary>
    private void LetPreviousSceneGo()
    {
        var scene = SceneManager.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _sceneFrames = 0;
        }
        if (++_sceneFrames != FramesBeforeLettingGo) return;
        var textures = _renderer.Textures;
        var (count, bytes, began) = (textures.Count, textures.UploadedBytes, Stopwatch.GetTimestamp());
        textures.ReleaseUndrawn();
        if (textures.Count < count)
            Log.Message($"Textures of the scenes before {scene.Name} released: {count - textures.Count}, {(bytes - textures.UploadedBytes) / 1048576.0:0.0} MB in {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0.0} ms");
        _ = Task.Run(NativeMemoryTrim.ReturnFreePages);
    }

    /// <summary>
    /// Draws the run's last frame, whatever it looks like, and saves it as a PNG in <paramref name="screenshot"/> when
    /// that names a file, every picture in it drawn; the problem saving it, or null.
    /// </summary>
    public string? DrawLast(string? screenshot)
    {
        _frames++;
        _list.Rebuild();
        return Present(complete: _frames == 1 || screenshot != null, screenshot);
    }

    /// <summary>Releases what <see cref="Open"/> made: the game, its sound device, the renderer, then the window.</summary>
    public void Close()
    {
        ScreenCapture.Provider = null;
        SceneManager.Preparer = null;
        Runtime.Dispose();
        _audio?.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Logs the time to the window's first presented frame, once, whether the loading screen's or the game's.</summary>
    public static void ReportFirstFrame()
    {
        if (s_framePresented) return;
        s_framePresented = true;
        Log.Message($"{FirstFrameLine} after {SinceProcessStart():0} ms");
    }

    private string? Present(bool complete, string? screenshot)
    {
        Raylib.BeginDrawing();
        _renderer.Draw(_list, DesktopWindow.Letterbox, _window.Shake, complete);
        string? problem = screenshot is { } file ? WindowCapture.SavePng(file) : null;
        Raylib.EndDrawing();
        if (_frames == 1) FirstScenePresented();
        return problem;
    }

    private static void FirstScenePresented()
    {
        Raylib.SetTargetFPS(DesktopWindow.FramesPerSecond);
        ReportFirstFrame();
        Log.Message($"{FirstSceneFrameLine} after {SinceProcessStart():0} ms");
        // Once the first scene shows, the pictures and sounds of the later scenes are made in the background.
        _ = GameSetup.WarmUpLaterScenes().ContinueWith(_ => ReturnStartMemory(), TaskScheduler.Default);
    }

    /// <summary>
    /// The start leaves its garbage behind: the files read from the cache, the painted pictures' copies and the
    /// sounds' buffers, mostly large arrays, which the collector keeps committed for reuse once they are dead (90
    /// MB of a 110 MB heap with 16 MB alive). Once the warm-ups end they are collected and compacted and the
    /// memory given back to the system, in one pause of a few milliseconds.
    /// </summary>
    private static void ReturnStartMemory()
    {
        long began = Stopwatch.GetTimestamp();
        long before = GC.GetGCMemoryInfo().TotalCommittedBytes;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeMemoryTrim.ReturnFreePages();
        Log.Message($"Start memory returned: the collector's heap {before >> 20} -> {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB in {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0} ms");
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Everything the game needs before its first frame that does not need the window; null for an unknown scene.</summary>
    private static (Runtime, RaylibAudioDevice?)? SetUp(GameOptions options, TextWriter error, DesktopWindow window, TextureCache textures, Task fonts,
        Action? beforeScene)
    {
        var steps = new StartSteps();
        // The settings are read beside the caches and the player state, which do not read them.
        var settings = Task.Run(() => Launcher.LoadSettings(options, error));
        // The sound device opens beside the rest too; the scene's sources want it when the scene goes live.
        var audioOpening = Task.Run(RaylibAudioDevice.Open);
        DiskCache? cache = null;
        if (options.DataDir is { } dataDir)
        {
            cache = DataCache.Open(dataDir);
            textures.Pictures = new PictureCache(cache);
            SoundKit.Cache = cache;
            LayerPicture.Cache = cache;
        }
        // The sounds are made (or read from the cache) on the worker threads from the start: the scenes want their clips when they are built.
        SoundKit.WarmUp();
        // The content registers while the settings, the player state and the log open: none needs the others.
        var content = Task.Run(() =>
        {
            GameSetup.RegisterContent();
            GameSetup.WarmUp();
            AnalyticsLog.WarmUp();
        });
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed, Now = options.Now, DataDir = options.DataDir, SceneBuildBudget = SceneManager.DefaultBuildBudget,
            PlayerWatches = true,
        });
        steps.Done("player state");
        settings.GetAwaiter().GetResult();
        if (cache != null) DataCache.ApplyBound(cache);
        steps.Done("settings");
        content.GetAwaiter().GetResult();
        steps.Done("content");
        var audio = audioOpening.GetAwaiter().GetResult();
        if (!Launcher.CheckStartScene(options, error))
        {
            audio?.Dispose();
            runtime.Dispose();
            return null;
        }
        if (audio != null) runtime.AudioDevice = audio;
        var platform = new DesktopPlatform(window.Vibrate);
        platform.Install(Raylib.SetClipboardText);
        options.ApplyToPlatform();
        steps.Done("sound device and platform");
        beforeScene?.Invoke();
        // Pictures are painted for the window's opening size; a window that opens smaller repaints them. The first
        // scene is built without waiting for them (a load outside a frame would), so its objects start while they are
        // painted: a frame of no time here rather than in the window's first frame, all under the loading screen.
        var preparer = new ScenePreparer(textures);
        SceneManager.LoadScene(options.Scene!);
        steps.Done("scene built");
        // The first scene's pictures and texts want the fonts, which have had the whole start to load.
        fonts.GetAwaiter().GetResult();
        steps.Done("fonts");
        var painting = preparer.Prepare(SceneManager.ActiveScene);
        SceneManager.Preparer = preparer.Prepare;
        runtime.Tick(0);
        // What the objects' starts changed (texts filled in, pictures swapped) is painted too, beside the rest.
        var started = preparer.Prepare(SceneManager.ActiveScene);
        steps.Done("scene started");
        Task.WhenAll(new[] { painting, started }.OfType<Task>()).Wait(FirstScenePreparation);
        steps.Done("pictures painted");
        Log.Message($"Start-up: {steps}");
        return (runtime, audio);
    }

    /// <summary>How long each step of the start took, for the log: where a slow start goes.</summary>
    private sealed class StartSteps
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly List<string> _steps = [$"set-up began at {SinceProcessStart():0} ms"];

        public void Done(string step)
        {
            _steps.Add($"{step} {_clock.Elapsed.TotalMilliseconds:0} ms");
            _clock.Restart();
        }

        public override string ToString() => string.Join(", ", _steps);
    }

    /// <summary>The game asks for the screen in the middle of a frame: draw the frame as it stands and read it back.</summary>
    private SKBitmap CaptureNow()
    {
        _renderer.Draw(DrawList.Build(), DesktopWindow.Letterbox, complete: true);
        return WindowCapture.Grab();
    }
}
