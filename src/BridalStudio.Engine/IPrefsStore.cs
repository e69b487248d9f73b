namespace BridalStudio.Engine;

/// <summary>Backing of <see cref="Prefs"/>: one typed value per key, each write durable when it returns.</summary>
public interface IPrefsStore : IDisposable
{
    bool TryGet(string key, out PrefType type, out object value);

    /// <summary>Stores the value; false when it could not be saved (it still reads back for this run).</summary>
    bool Set(string key, PrefType type, object value);

    bool Delete(string key);

    void DeleteAll();

    IReadOnlyCollection<string> Keys { get; }

    /// <summary>What the player must be told about their saves, or null when all is well.</summary>
    PrefsProblem? Problem => null;
}
