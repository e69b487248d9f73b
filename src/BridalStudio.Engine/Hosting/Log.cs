namespace BridalStudio.Engine;

/// <summary>
/// The engine log: message, warning and error lines, kept in memory (for the driver and tests)
/// and appended to the log file when one is set.
/// </summary>
public static class Log
{
    private const int MaxKept = 20000;
    private static readonly object s_lock = new();
    private static readonly List<LogLine> s_lines = new();
    private static int s_drained;
    private static StreamWriter? s_file;

    public static event Action<LogLine>? Written;

    /// <summary>Echo every line to standard error as well (desktop runs).</summary>
    public static bool EchoToConsole { get; set; }

    public static void Message(string text) => Write(LogLevel.Message, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, DateTime.Now);
        lock (s_lock)
        {
            s_lines.Add(line);
            if (s_lines.Count > MaxKept)
            {
                int cut = s_lines.Count - MaxKept;
                s_lines.RemoveRange(0, cut);
                s_drained = Math.Max(0, s_drained - cut);
            }
            try
            {
                s_file?.WriteLine($"{line.At:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
            catch (IOException) { }
        }
        if (EchoToConsole) Console.Error.WriteLine(line.ToString());
        Written?.Invoke(line);
    }

    /// <summary>Every kept line.</summary>
    public static IReadOnlyList<LogLine> Lines
    {
        get { lock (s_lock) return s_lines.ToArray(); }
    }

    /// <summary>True when some kept line's text equals <paramref name="text"/>.</summary>
    public static bool Contains(string text)
    {
        lock (s_lock) return s_lines.Any(l => l.Text == text);
    }

    /// <summary>The lines written since the last call.</summary>
    public static IReadOnlyList<LogLine> DrainNew()
    {
        lock (s_lock)
        {
            var fresh = s_lines.Skip(s_drained).ToArray();
            s_drained = s_lines.Count;
            return fresh;
        }
    }

    /// <summary>Appends every following line to <paramref name="path"/> (flushed line by line).</summary>
    public static void OpenFile(string path)
    {
        lock (s_lock)
        {
            DisposeFile();
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (s_lock) DisposeFile();
    }

    /// <summary>Closes the file; lines a full disk refused are lost, like the refused lines before them.</summary>
    private static void DisposeFile()
    {
        try { s_file?.Dispose(); }
        catch (IOException) { }
        s_file = null;
    }

    public static void Clear()
    {
        lock (s_lock)
        {
            s_lines.Clear();
            s_drained = 0;
        }
    }
}
