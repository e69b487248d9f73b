namespace BridalStudio.Engine;

/// <summary>A store that lives in memory only (runs without a data folder).</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly Dictionary<string, (PrefType Type, object Value)> _values = new(StringComparer.Ordinal);

    public bool TryGet(string key, out PrefType type, out object value)
    {
        if (_values.TryGetValue(key, out var v))
        {
            (type, value) = v;
            return true;
        }
        type = default;
        value = null!;
        return false;
    }

    /// <summary>Always true: a memory store promises no more than the run.</summary>
    public bool Set(string key, PrefType type, object value)
    {
        _values[key] = (type, value);
        return true;
    }

    public bool Delete(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public IReadOnlyCollection<string> Keys => _values.Keys.ToArray();

    public void Dispose() { }
}
