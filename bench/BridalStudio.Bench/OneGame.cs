using System.Runtime.CompilerServices;
using BridalStudio.Engine;

namespace BridalStudio.Bench;

/// <summary>
/// A benchmark process plays one game, as the program does: set up before any benchmark code runs (the benchmark
/// library's own program calls the set-ups and the measured methods), so they all play it, whichever thread runs them.
/// </summary>
internal static class OneGame
{
    [ModuleInitializer]
    internal static void ForWholeProcess() => GameContext.ForWholeProcess();
}
