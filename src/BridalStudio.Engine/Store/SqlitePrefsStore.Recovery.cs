using System.Globalization;
using Microsoft.Data.Sqlite;

namespace BridalStudio.Engine;

/// <summary>
/// The open of a save that cannot simply be opened for writing. A folder or file that cannot be written,
/// and a fault that says nothing about the file (an I/O error, a full disk, another program's lock), leave
/// the file where it is: its progress is read without writing anything beside it (no journal files) and
/// the player is told. Only a file that is not a readable prefs database (SQLite finds it is not a
/// database or malformed, it fails the integrity check, or it holds other tables) is moved aside and a
/// fresh one started.
/// </summary>
public sealed partial class SqlitePrefsStore
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Below this much room the disk is told as full: the journal's shared memory alone needs 32 KB.</summary>
    private const long FullDiskBytes = 64 * 1024;

    private void Open()
    {
        if (FolderProblem() is { } folderProblem)
        {
            NotSaving(folderProblem);
            return;
        }
        if (Directory.Exists(FilePath))
        {
            NotSaving($"{Named(FilePath)} is a folder, not a file");
            return;
        }
        if (WriteProblem() is { } unwritable)
        {
            // Opened for writing, SQLite would leave journal files here that nobody can write either.
            ReadWithoutWriting(unwritable);
            return;
        }
        bool existed = File.Exists(FilePath);
        if (TryOpen(out var failure)) return;
        Close();
        _cache.Clear();
        if (!IsDamage(failure))
        {
            Log.Warning($"Prefs: cannot open {FilePath} for writing ({failure.Message}); it is left as it is.");
            if (existed) ReadWithoutWriting($"{Named(FilePath)} cannot be opened for writing ({Unopenable(failure)})");
            else NotSaving($"{Named(FilePath)} cannot be made ({Unopenable(failure)})");
            return;
        }
        string? movedTo = MoveAside();
        if (movedTo == null)
        {
            // Never delete what cannot be moved: the player may still want it back.
            NotSaving($"{Named(FilePath)} cannot be read ({failure.Message}) and could not be moved aside");
            return;
        }
        Log.Warning($"Prefs: {FilePath} is unreadable ({failure.Message}); moved it to {movedTo} and started a fresh one.");
        Problem = new PrefsProblem($"{Named(FilePath)} could not be read ({failure.Message}), so it was moved to {Path.GetFileName(movedTo)}", Folder, Saving: true);
        if (!TryOpen(out failure))
        {
            Close();
            _cache.Clear();
            NotSaving($"{Named(FilePath)} could not be read and a fresh one cannot be made ({Unopenable(failure)})");
        }
    }

    /// <summary>
    /// Whether a failed open means the file itself is not a readable save. Anything else (an I/O error, a
    /// full disk, a lock, a refused permission, no memory) is a fault of the moment that a later start may not meet.
    /// </summary>
    private static bool IsDamage(Exception failure) => failure switch
    {
        SqliteException e => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase,
        InvalidDataException or InvalidCastException or OverflowException => true,
        _ => false,
    };

    /// <summary>Why the file could not be opened, as the player should hear it.</summary>
    private string Unopenable(Exception failure)
    {
        try
        {
            if (new DriveInfo(Folder).AvailableFreeSpace < FullDiskBytes) return $"the disk is full: {failure.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
        return failure.Message;
    }

    /// <summary>
    /// The full check of every page and index. The quick check misses a row whose bytes changed under its
    /// index, and such a save loses rows at its first write; a save of a few pages is checked in well under a millisecond.
    /// </summary>
    private void CheckIntegrity()
    {
        if (Scalar("PRAGMA integrity_check") is not "ok") throw new InvalidDataException("failed its integrity check");
    }

    /// <summary>Tells the player that nothing is saved this run, after showing what the file holds when it can be read.</summary>
    private void ReadWithoutWriting(string why)
    {
        if (!File.Exists(FilePath)) NotSaving(why);
        else if (TryOpenReadOnly(out var unreadable)) NotSaving($"{why}; the progress saved before is shown");
        else NotSaving($"{why}, and the progress saved in it cannot be read ({unreadable})");
    }

    private void NotSaving(string reason)
    {
        Problem = new PrefsProblem(reason, Folder, Saving: false);
        Log.Error($"Prefs: {Problem.OneLine}");
    }

    /// <summary>Null when the data folder exists (made if need be), else why not.</summary>
    private string? FolderProblem()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Prefs: cannot make the folder {Folder}: {e.Message}");
            return Path.Exists(Folder) && !Directory.Exists(Folder) ? "the data folder is a file, not a folder" : "the data folder cannot be made";
        }
    }

    /// <summary>
    /// Null when the folder and the save's files already in it can be written. Asked of the system
    /// without opening anything: closing any handle on the file would drop the locks SQLite holds on it
    /// for another connection of this process.
    /// </summary>
    private string? WriteProblem()
    {
        if (!WriteCheck.CanWrite(Folder))
        {
            Log.Warning($"Prefs: cannot write in {Folder}.");
            return "the data folder is read-only";
        }
        foreach (var file in new[] { FilePath, FilePath + "-wal", FilePath + "-shm" })
        {
            if (file != FilePath && JournalProblem(file) is { } odd) return odd;
            if (!File.Exists(file) || WriteCheck.CanWrite(file)) continue;
            Log.Warning($"Prefs: cannot write {file}.");
            return $"{Named(file)} is read-only";
        }
        return null;
    }

    /// <summary>Why a journal file in the way is not one SQLite can use (a folder, a pipe, a device), or null.</summary>
    private string? JournalProblem(string file)
    {
        if (!Path.Exists(file)) return null;
        if (Directory.Exists(file)) return $"{Named(file)} is a folder, not a file";
        if (SmallFile.Problem(file, long.MaxValue) != null) return $"{Named(file)} is not a regular file";
        return null;
    }

    /// <summary>
    /// Loads the cache from a file that must not be written. Opened immutable, SQLite creates no journal
    /// files; changes still in a write-ahead log (after a crash) are read from a private copy instead,
    /// since an immutable open does not see them.
    /// </summary>
    private bool TryOpenReadOnly(out string problem)
    {
        string? copy = null;
        try
        {
            string wal = FilePath + "-wal";
            if (File.Exists(wal) && new FileInfo(wal).Length > 0) copy = CopyWithLog();
            var cs = new SqliteConnectionStringBuilder
            {
                DataSource = copy != null ? Path.Combine(copy, FileName) : new Uri(FilePath).AbsoluteUri + "?immutable=1",
                Mode = copy != null ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly,
                Pooling = false,
            };
            _db = new SqliteConnection(cs.ToString());
            _db.Open();
            CheckIntegrity();
            if (EnsureSchema(canCreate: false)) LoadCache();
            problem = "";
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or InvalidCastException or OverflowException or IOException or UnauthorizedAccessException or UriFormatException)
        {
            _cache.Clear();
            problem = e.Message;
            return false;
        }
        finally
        {
            Close();
            if (copy != null)
            {
                try { Directory.Delete(copy, recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Prefs: cannot remove {copy}: {e.Message}"); }
            }
        }
    }

    /// <summary>The file and its write-ahead log copied into a fresh temporary folder; returns the folder.</summary>
    private string CopyWithLog()
    {
        string dir = Path.Combine(Path.GetTempPath(), "BridalStudio-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(FilePath, Path.Combine(dir, FileName));
        File.Copy(FilePath + "-wal", Path.Combine(dir, FileName + "-wal"));
        return dir;
    }

    /// <summary>Renames the file and its journal files with a time stamp; returns the new name or null.</summary>
    private string? MoveAside()
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{FilePath}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            if (!File.Exists(FilePath)) return null;
            File.Move(FilePath, target);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
