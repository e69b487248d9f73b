using System.Numerics;
using Raylib_cs;

namespace BridalStudio.Bench;

/// <summary>
/// Raylib programs that do only what the game's window does, with nothing of the game: the yardsticks
/// the window benchmarks divide by.
/// </summary>
internal static class BareRaylib
{
    public const string Argument = "--bare-first-frame";
    public const string FirstFrameLine = "First frame presented";
    public const string IdleArgument = "--bare-idle";
    public const string BusyArgument = "--bare-busy";

    /// <summary>Opens a 540 x 960 window, presents one cleared frame, says so on standard error, closes.</summary>
    public static int FirstFrame()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.Error.WriteLine(FirstFrameLine);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Opens a 540 x 960 window and presents cleared frames at 60 fps until it is closed or killed (says so after the first).</summary>
    public static int Idle()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare idle");
        Raylib.SetTargetFPS(60);
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (frame == 0) Console.Error.WriteLine(FirstFrameLine);
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>A busy neighbour: a 540 x 960 window drawing frames of many blended quads as fast as it can, until killed.</summary>
    public static int Busy()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare busy");
        Raylib.SetTargetFPS(0);
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == 1) Console.Error.WriteLine(FirstFrameLine);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            double t = Raylib.GetTime();
            for (int i = 0; i < 200; i++)
                Raylib.DrawRectangle((int)(270 + 240 * Math.Sin(t + i)), (int)(480 + 400 * Math.Cos(t * 1.3 + i)), 160, 160, new Color(255, 120, 200, 90));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>One frame of turned sprite quads, one after the other.</summary>
    public static void Frame(Texture2D[] textures, IReadOnlyList<(Vector2 Centre, float Size, float Rotation)> quads)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        for (int i = 0; i < quads.Count; i++)
        {
            var (centre, size, rotation) = quads[i];
            var t = textures[i % textures.Length];
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(centre.X, centre.Y, size, size),
                new Vector2(size / 2, size / 2), rotation, Color.White);
        }
        Raylib.EndDrawing();
    }
}
