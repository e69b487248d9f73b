/*
 * Starts the built game in its own window through WindowRun, has it save a screenshot, then builds
 * the same scene in this process with GameWorld and Compositor and compares the two pictures. Both
 * tests check the exit code and the log before they decode the screenshot, so a failed start is
 * reported with its own output. The headless picture is rendered at the screenshot's size, which
 * lets Difference read both pixel by pixel. WindowStoreNoticeTests measures with the same
 * Difference.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Scenes;
using SkiaSharp;

namespace BridalStudio.Tests.Desktop;

/// <summary>The real executable in a real window, against the headless picture of the same scene.</summary>
[Collection(WindowRunCollection.Name)]
public sealed class WindowSmokeTests
{
    [WindowFact]
    public void The_window_draws_the_scene_as_the_headless_compositor_does()
    {
        using var dir = new TempDir();
        string shot = dir.File("window.png");

        var (exit, errors) = WindowRun.Run("--scene", ShowcaseScene.Name, "--frames", "30", "--screenshot", shot, "--data-dir", dir.File("data"));

        Assert.True(exit == 0, $"exit code {exit}:\n{errors}");
        // The loading screen's frame comes first (or, when the game was ready before the window, the scene's own).
        int firstFrame = errors.IndexOf(BridalStudio.Desktop.DesktopGame.FirstFrameLine, StringComparison.Ordinal);
        int sceneFrame = errors.IndexOf(BridalStudio.Desktop.DesktopGame.FirstSceneFrameLine, StringComparison.Ordinal);
        // IndexOf answers -1 for a missing line, so the two conditions together demand that both
        // lines were logged, and in this order.
        Assert.True(firstFrame >= 0 && sceneFrame > firstFrame, errors);
        using var window = SKBitmap.Decode(shot);
        Assert.NotNull(window);
        Assert.True(Colours(window) > 200, "the window's picture is blank");

        using var world = new GameWorld();
        GameSetup.Initialize();
        world.Host.Load(ShowcaseScene.Name);
        world.Host.Frames(29);
        using var headless = Compositor.Render(DrawList.Build(), window.Width, window.Height);

        var (mean, farOff) = Difference(window, headless);
        // The two limits catch different faults: a panel missing from 5% of the picture with a gap
        // of 100 adds only 5 to the mean, but its 0.05 far off breaks the limit of 0.03.
        Assert.True(mean < 8 && farOff < 0.03, $"the pictures differ: mean {mean:0.0} per channel, {farOff:P1} of pixels far off");
    }

    [WindowFact]
    public void A_window_started_without_a_scene_opens_at_the_splash_and_asks_for_the_privacy_policy()
    {
        using var dir = new TempDir();
        string shot = dir.File("splash.png");

        var (exit, errors) = WindowRun.Run("--frames", "30", "--screenshot", shot, "--data-dir", dir.File("data"));

        Assert.True(exit == 0, $"exit code {exit}:\n{errors}");
        Assert.Contains("Scene loaded: " + SplashScene.Name, errors);
        using var window = SKBitmap.Decode(shot);
        Assert.NotNull(window);

        using var world = new GameWorld();
        GameSetup.Initialize();
        world.Host.Load(SplashScene.Name);
        world.Host.Frames(29);
        // Without this check the comparison below would also pass if the panel were missing from
        // both pictures.
        Assert.True(GameObject.Find("PPPanel")!.ActiveInHierarchy);
        using var headless = Compositor.Render(DrawList.Build(), window.Width, window.Height);
        var (mean, farOff) = Difference(window, headless);
        Assert.True(mean < 8 && farOff < 0.03, $"the window does not show the splash's privacy panel: mean {mean:0.0} per channel, {farOff:P1} of pixels far off");
    }

    private static int Colours(SKBitmap bmp)
    {
        // Samples every fourth pixel both ways: a 540 by 960 picture gives 135 × 240 = 32,400
        // samples.
        var seen = new HashSet<uint>();
        for (int y = 0; y < bmp.Height; y += 4)
            for (int x = 0; x < bmp.Width; x += 4)
                seen.Add((uint)bmp.GetPixel(x, y));
        return seen.Count;
    }

    internal static (double Mean, double FarOff) Difference(SKBitmap a, SKBitmap b)
    {
        long total = 0, far = 0, n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // The widest channel gap stands for the whole pixel: (10, 20, 30) against (12, 80,
                // 30) gives 60, which also counts as far off. The loops follow the size of a, so b
                // must be at least as large.
                int d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                total += d;
                if (d > 48) far++;
                n++;
            }
        return ((double)total / n, (double)far / n);
    }
}
