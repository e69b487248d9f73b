using BridalStudio.Desktop;
using BridalStudio.Engine;

namespace BridalStudio;

internal static class Program
{
    private static int Main(string[] args)
    {
        NativeMemoryTrim.FewArenas();
        // The program plays one game: the sound library's own threads, which log, belong to it as well.
        GameContext.ForWholeProcess();
        // Standard output carries the driver's answers only: stray writes go to standard error.
        var stdout = Console.Out;
        Console.SetOut(Console.Error);
        return Launcher.Run(args, Console.In, stdout, Console.Error);
    }
}
