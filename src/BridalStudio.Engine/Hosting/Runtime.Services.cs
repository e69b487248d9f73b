namespace BridalStudio.Engine;

public sealed partial class Runtime
{
    public const string LogFileName = "BridalStudio.log";

    public const string PrefsFileName = "prefs.db";

    /// <summary>The data folder's folder of pictures the game and its scripts take.</summary>
    public const string CapturesFolderName = "Brindlecove";

    /// <summary>
    /// Opens the player state and the log of the data folder, or a fresh in-memory store without one,
    /// so every game world starts from its own player state. A problem with the saves is shown to the
    /// player at once (and any that arises later, when it arises).
    /// </summary>
    private void OpenDataFolder()
    {
        if (Options.DataDir is not { } dir)
        {
            Prefs.Store = new MemoryPrefsStore();
            return;
        }
        try
        {
            Directory.CreateDirectory(dir);
            Log.OpenFile(System.IO.Path.Combine(dir, LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Cannot write the log file in {dir}: {e.Message}");
        }
        var store = new SqlitePrefsStore(System.IO.Path.Combine(dir, PrefsFileName));
        Prefs.Store = store;
        if (store.Problem is { } problem) TellSavesProblem(problem);
        store.ProblemFound = TellSavesProblem;
    }

    private void TellSavesProblem(PrefsProblem problem)
    {
        StoreNotice.Show(problem);
        Options.SavesProblem?.Invoke(problem);
    }

    /// <summary>Closes the store and the log; settings and platform services go back to their defaults.</summary>
    private void CloseServices()
    {
        Prefs.Store.Dispose();
        Prefs.Store = new MemoryPrefsStore();
        Log.CloseFile();
        Platform.Reset();
        Settings.Reset();
    }
}
