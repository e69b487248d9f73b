namespace BridalStudio.Engine;

/// <summary>Backing of <see cref="Prefs"/>: one typed value per key, each write durable when it returns.</summary>
public interface IPrefsStore : IDisposable
{
    bool TryGet(string key, out PrefType type, out object value);

    /// <summary>Stores the value; false when it could not be saved (it still reads back for this run).</summary>
    bool Set(string key, PrefType type, object value);

    bool Delete(string key);

    /// <summary>
    /// Stores every write of <paramref name="writes"/> as one: after a crash either all of them are in
    /// the store or none is. False when they could not be saved (they still read back for this run).
    /// </summary>
    bool SetAll(IReadOnlyList<(string Key, PrefType Type, object Value)> writes)
    {
        bool saved = true;
        foreach (var (key, type, value) in writes) saved &= Set(key, type, value);
        return saved;
    }

    /// <summary>
    /// Stores <paramref name="writes"/> and then removes the keys of <paramref name="deletes"/>, all as one
    /// write, like <see cref="SetAll(IReadOnlyList{ValueTuple{string, PrefType, object}})"/>.
    /// </summary>
    bool SetAll(IReadOnlyList<(string Key, PrefType Type, object Value)> writes, IReadOnlyList<string> deletes)
    {
        bool saved = SetAll(writes);
        foreach (var key in deletes) Delete(key);
        return saved;
    }

    void DeleteAll();

    IReadOnlyCollection<string> Keys { get; }

    /// <summary>What the player must be told about their saves, or null when all is well.</summary>
    PrefsProblem? Problem => null;
}
