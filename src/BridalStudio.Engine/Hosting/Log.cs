namespace BridalStudio.Engine;

/// <summary>
/// The engine log: message, warning and error lines, kept in memory (for the driver and tests)
/// and appended to the log file when one is set. Each game has its own.
/// </summary>
public static class Log
{
    private const int MaxKept = 20000;
    private static readonly GameLocal<Book> s_book = new(() => new Book());

    public static event Action<LogLine>? Written
    {
        add => s_book.Value.Written += value;
        remove => s_book.Value.Written -= value;
    }

    /// <summary>Echo every line to standard error as well (desktop runs).</summary>
    public static bool EchoToConsole
    {
        get => s_book.Value.EchoToConsole;
        set => s_book.Value.EchoToConsole = value;
    }

    public static void Message(string text) => Write(LogLevel.Message, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var book = s_book.Value;
        var line = new LogLine(level, text, DateTime.Now);
        lock (book)
        {
            book.Lines.Add(line);
            if (book.Lines.Count > MaxKept)
            {
                int cut = book.Lines.Count - MaxKept;
                book.Lines.RemoveRange(0, cut);
                book.Drained = Math.Max(0, book.Drained - cut);
            }
            try
            {
                book.File?.WriteLine($"{line.At:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
            catch (IOException) { }
        }
        if (book.EchoToConsole) Console.Error.WriteLine(line.ToString());
        book.Written?.Invoke(line);
    }

    /// <summary>Every kept line.</summary>
    public static IReadOnlyList<LogLine> Lines
    {
        get
        {
            var book = s_book.Value;
            lock (book) return book.Lines.ToArray();
        }
    }

    /// <summary>True when some kept line's text equals <paramref name="text"/>.</summary>
    public static bool Contains(string text)
    {
        var book = s_book.Value;
        lock (book) return book.Lines.Any(l => l.Text == text);
    }

    /// <summary>The lines written since the last call.</summary>
    public static IReadOnlyList<LogLine> DrainNew()
    {
        var book = s_book.Value;
        lock (book)
        {
            var fresh = book.Lines.Skip(book.Drained).ToArray();
            book.Drained = book.Lines.Count;
            return fresh;
        }
    }

    /// <summary>Appends every following line to <paramref name="path"/> (flushed line by line).</summary>
    public static void OpenFile(string path)
    {
        var book = s_book.Value;
        lock (book)
        {
            DisposeFile(book);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            book.File = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        var book = s_book.Value;
        lock (book) DisposeFile(book);
    }

    /// <summary>Closes the file; lines a full disk refused are lost, like the refused lines before them.</summary>
    private static void DisposeFile(Book book)
    {
        try { book.File?.Dispose(); }
        catch (IOException) { }
        book.File = null;
    }

    public static void Clear()
    {
        var book = s_book.Value;
        lock (book)
        {
            book.Lines.Clear();
            book.Drained = 0;
        }
    }

    /// <summary>One game's log: its kept lines and its file. Locked while lines are written, as workers write too.</summary>
    private sealed class Book
    {
        public readonly List<LogLine> Lines = new();
        public int Drained;
        public StreamWriter? File;
        public bool EchoToConsole;
        public Action<LogLine>? Written;
    }
}
