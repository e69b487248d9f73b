namespace BridalStudio.Engine;

/// <summary>
/// The persistent key-value store of player state: 32-bit ints, 32-bit floats and strings by key.
/// A missing key, or a key holding another type, reads as the caller's default.
/// </summary>
public static class Prefs
{
    private static readonly GameLocal<IPrefsStore> s_store = new(() => new MemoryPrefsStore());

    /// <summary>The backing store of the current game; the runtime opens the SQLite store of its data folder here.</summary>
    public static IPrefsStore Store
    {
        get => s_store.Value;
        set => s_store.Value = value ?? new MemoryPrefsStore();
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        s_store.Value.TryGet(key, out var t, out var v) && t == PrefType.Int ? (int)v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        s_store.Value.TryGet(key, out var t, out var v) && t == PrefType.Float ? (float)v : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        s_store.Value.TryGet(key, out var t, out var v) && t == PrefType.String ? (string)v : defaultValue;

    /// <returns>False when the value could not be saved; it still reads back for this run.</returns>
    public static bool SetInt(string key, int value) => s_store.Value.Set(key, PrefType.Int, value);

    /// <returns>False when the value could not be saved; it still reads back for this run.</returns>
    public static bool SetFloat(string key, float value) => s_store.Value.Set(key, PrefType.Float, value);

    /// <returns>False when the value could not be saved; it still reads back for this run.</returns>
    public static bool SetString(string key, string value) => s_store.Value.Set(key, PrefType.String, value ?? "");

    /// <summary>
    /// Stores several ints as one write: a crash keeps all of them or none (a purchase's payment and its
    /// unlock, so the player never loses one without the other).
    /// </summary>
    /// <returns>False when the values could not be saved; they still read back for this run.</returns>
    public static bool SetInts(params (string Key, int Value)[] writes) =>
        s_store.Value.SetAll(writes.Select(w => (w.Key, PrefType.Int, (object)w.Value)).ToArray());

    /// <summary>Stores typed values as one write, like <see cref="SetInts"/>.</summary>
    public static bool SetAll(params (string Key, PrefType Type, object Value)[] writes) => s_store.Value.SetAll(writes);

    /// <summary>Stores typed values and removes keys as one write: a crash keeps all of it or none.</summary>
    public static bool SetAll(IReadOnlyList<(string Key, PrefType Type, object Value)> writes, IReadOnlyList<string> deletes) =>
        s_store.Value.SetAll(writes, deletes);

    public static bool HasKey(string key) => s_store.Value.TryGet(key, out _, out _);

    public static void DeleteKey(string key) => s_store.Value.Delete(key);

    public static void DeleteAll() => s_store.Value.DeleteAll();

    /// <summary>What the player must be told about their saves, or null when all is well.</summary>
    public static PrefsProblem? Problem => s_store.Value.Problem;

    /// <summary>Every write is already durable; kept for callers that ask for a save.</summary>
    public static void Save() { }
}
