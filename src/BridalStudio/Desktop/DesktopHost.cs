using BridalStudio.Automation;
using BridalStudio.Engine;

namespace BridalStudio.Desktop;

/// <summary>
/// The windowed run: open the game in its window, then input, driver requests, update and draw once a frame until
/// the window closes (or the driver's run or the frames asked for end), then close.
/// </summary>
internal static class DesktopHost
{
    /// <param name="input">With --drive: the driver's requests.</param>
    /// <param name="output">With --drive: its answers.</param>
    public static int Run(GameOptions options, TextReader input, TextWriter output, TextWriter error)
    {
        Log.EchoToConsole = true;
        var game = DesktopGame.Open(options, error);
        if (game == null) return Launcher.BadCommandLine;
        var driver = options.Drive ? new WindowDriver(game.Runtime, input, output) : null;
        int frames = options.Frames ?? (options.Screenshot != null ? 1 : int.MaxValue);
        string? problem = null;

        for (int frame = 1; !game.CloseRequested && driver is not { Finished: true }; frame++)
        {
            game.ReadInput();
            driver?.BetweenFrames();
            game.Update();
            if (frame < frames) game.Draw();
            else
            {
                problem = game.DrawLast(options.Screenshot);
                break;
            }
        }

        game.Close();
        if (problem != null) error.WriteLine($"BridalStudio: --screenshot: {problem}");
        return problem == null ? Launcher.Done : Launcher.Failed;
    }
}
