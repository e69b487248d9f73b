using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BridalStudio.Engine;
using Raylib_cs;

namespace BridalStudio.Desktop;

/// <summary>
/// raylib's own messages go into the game's log instead of being printed: standard output carries only the
/// driver's answers, which a line of raylib's in between would break.
/// </summary>
internal static unsafe class RaylibLog
{
    public static void Install() => Raylib.SetTraceLogCallback(&Write);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string text = "raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            if ((TraceLogLevel)level >= TraceLogLevel.Error) Log.Error(text);
            else if ((TraceLogLevel)level == TraceLogLevel.Warning) Log.Warning(text);
            else Log.Message(text);
        }
        catch (Exception)
        {
            // Nothing may unwind into raylib's native frames.
        }
    }
}
