using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BridalStudio.Engine;
using Raylib_cs;

namespace BridalStudio.Desktop;

/// <summary>
/// Every pointer move, button press and release, wheel step and key of the window, in the order they happened.
/// raylib only keeps the input's state, read once a frame, so a press and a release that both land between two
/// frames (a quick click, a touchpad tap) cancel out and two wheel steps count as one: read through raylib's state
/// alone, the window input test's quick clicks and key taps (xdotool's, press and release a few milliseconds apart)
/// were lost in each of three runs under Xvfb. The window library raylib is built on (GLFW, linked into raylib's own
/// library) calls back once per event; these callbacks sit in front of raylib's, hand each event on to raylib
/// unchanged and queue a copy for the game. raylib keeps those functions to itself, so they are found by name in the
/// library's symbol table; where that cannot be done (another platform, a stripped library) <see cref="Install"/>
/// says why and the caller reads raylib's state instead.
/// </summary>
internal static unsafe class WindowEvents
{
    public enum Kind : byte { Move, Button, Wheel, Key }

    /// <summary>One event: a move to (X, Y) in window pixels, a button or key (Code) going down or up, or a wheel step of X notches.</summary>
    public readonly record struct Event(Kind Kind, float X, float Y, int Code, bool Down);

    private const int Release = 0;
    private const int Press = 1;
    private const int MaxQueued = 1024;

    private static readonly string[] s_functions =
    [
        "GetWindowHandle", "PollInputEvents", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetScrollCallback", "glfwSetKeyCallback",
    ];

    private static readonly object s_lock = new();
    private static List<Event> s_queued = new(64);
    private static List<Event> s_taken = new(64);
    private static bool s_overflowTold;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_raylibButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> s_raylibCursor;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> s_raylibScroll;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> s_raylibKey;

    private static Task<(ulong Load, IReadOnlyDictionary<string, ulong> Offsets)?>? s_lookup;
    private static string? s_lookupProblem;

    /// <summary>Starts finding the window library's functions in its file on a worker, so the window's opening does not
    /// wait for the reading; <see cref="Install"/> finds them itself when this was not called.</summary>
    public static void FindFunctionsAhead() => s_lookup ??= Task.Run(FindFunctions);

    /// <summary>Puts the callbacks in front of raylib's for the open window; null when done, else the reason it cannot be.</summary>
    public static string? Install()
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return "the window library's callbacks are only looked up on Linux";
            FindFunctionsAhead();
            if (s_lookup!.GetAwaiter().GetResult() is not var (load, offsets)) return s_lookupProblem;
            IntPtr At(string name) => (IntPtr)(load + offsets[name]);

            var window = (IntPtr)Raylib.GetWindowHandle();
            if (window == IntPtr.Zero) return "the window is not open";
            var setButton = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetMouseButtonCallback");
            var setCursor = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetCursorPosCallback");
            var setScroll = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetScrollCallback");
            var setKey = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetKeyCallback");
            var onButton = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton;
            var onCursor = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnCursor;
            var onScroll = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnScroll;
            var onKey = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey;
            // Put in twice on one window, the callback found in place is ours: raylib's stays the one handed on to.
            if (setButton(window, onButton) is var button && button != onButton) s_raylibButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)button;
            if (setCursor(window, onCursor) is var cursor && cursor != onCursor) s_raylibCursor = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)cursor;
            if (setScroll(window, onScroll) is var scroll && scroll != onScroll) s_raylibScroll = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)scroll;
            if (setKey(window, onKey) is var key && key != onKey) s_raylibKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)key;
            return null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
    }

    /// <summary>The events queued since the last call, oldest first; the list is the caller's until the next call.</summary>
    public static List<Event> Take()
    {
        lock (s_lock)
        {
            (s_queued, s_taken) = (s_taken, s_queued);
            s_queued.Clear();
            return s_taken;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (s_raylibButton != null) s_raylibButton(window, button, action, mods);
        if (action is Press or Release) Queue(new Event(Kind.Button, 0, 0, button, action == Press));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(IntPtr window, double x, double y)
    {
        if (s_raylibCursor != null) s_raylibCursor(window, x, y);
        Queue(new Event(Kind.Move, (float)x, (float)y, 0, false));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        if (s_raylibScroll != null) s_raylibScroll(window, x, y);
        // As raylib reads the wheel: the larger of the two axes.
        double notches = Math.Abs(x) > Math.Abs(y) ? x : y;
        if (notches != 0) Queue(new Event(Kind.Wheel, (float)notches, 0, 0, false));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (s_raylibKey != null) s_raylibKey(window, key, scancode, action, mods);
        // A held key's repeats are not new presses.
        if (action is Press or Release) Queue(new Event(Kind.Key, 0, 0, key, action == Press));
    }

    /// <summary>Queues an event; a run of moves keeps only its last point, since only where the pointer is matters between presses.</summary>
    private static void Queue(Event e)
    {
        try
        {
            lock (s_lock)
            {
                int last = s_queued.Count - 1;
                if (e.Kind == Kind.Move && last >= 0 && s_queued[last].Kind == Kind.Move) s_queued[last] = e;
                else if (s_queued.Count < MaxQueued) s_queued.Add(e);
                else if (!s_overflowTold)
                {
                    s_overflowTold = true;
                    Log.Warning($"More than {MaxQueued} window input events came in one frame; the rest of that frame's are dropped.");
                }
            }
        }
        catch (Exception)
        {
            // Nothing may unwind into the window library's native frames.
        }
    }

    /// <summary>The load address of raylib's library and where each function wanted lies in it, or null with the reason in
    /// <see cref="s_lookupProblem"/>.</summary>
    private static (ulong Load, IReadOnlyDictionary<string, ulong> Offsets)? FindFunctions()
    {
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(library, "GetWindowHandle");
            var check = NativeLibrary.GetExport(library, "PollInputEvents");
            if (LoadedFile(anchor) is not { } file) return Problem("raylib's library file was not found among the loaded ones");
            var offsets = ElfSymbols.Functions(file, s_functions);
            if (s_functions.FirstOrDefault(f => !offsets.ContainsKey(f)) is { } missing) return Problem($"{file} has no symbol {missing}");
            // The load address, checked against a second exported function so a wrong file is never called into.
            ulong load = (ulong)anchor - offsets["GetWindowHandle"];
            if ((ulong)check - offsets["PollInputEvents"] != load) return Problem($"{file} does not match the loaded raylib");
            return (load, offsets);
        }
        catch (Exception e)
        {
            return Problem($"{e.GetType().Name}: {e.Message}");
        }

        static (ulong Load, IReadOnlyDictionary<string, ulong> Offsets)? Problem(string why)
        {
            s_lookupProblem = why;
            return null;
        }
    }

    /// <summary>The path of the loaded library that holds <paramref name="address"/>, from the process's memory map.</summary>
    private static string? LoadedFile(IntPtr address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end)) continue;
            if (at >= start && at < end) return File.Exists(parts[5].Trim()) ? parts[5].Trim() : null;
        }
        return null;
    }
}
