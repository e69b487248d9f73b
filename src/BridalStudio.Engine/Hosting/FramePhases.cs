using System.Diagnostics;

namespace BridalStudio.Engine;

/// <summary>The parts of a frame that a long frame is measured by.</summary>
internal enum FramePhase
{
    Starts,
    Updates,
    Routines,
    Tweens,
    SceneBuild,
    ScenePrepare,
    SceneSwitch,
}

/// <summary>
/// Where the game's last frame's time went, phase by phase, in milliseconds: the benchmarks print it beside each long
/// frame. Timestamps only, so measuring costs nothing a steady frame would notice and allocates nothing.
/// </summary>
internal static class FramePhases
{
    public static int Count { get; } = Enum.GetValues<FramePhase>().Length;

    private static readonly GameLocal<double[]> s_ms = new(() => new double[Count]);

    public static double Milliseconds(FramePhase phase) => s_ms.Value[(int)phase];

    internal static void Reset() => Array.Clear(s_ms.Value);

    internal static long Begin() => Stopwatch.GetTimestamp();

    internal static void End(FramePhase phase, long began) => s_ms.Value[(int)phase] += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
}
