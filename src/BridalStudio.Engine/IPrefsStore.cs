namespace BridalStudio.Engine;

/// <summary>Backing of <see cref="Prefs"/>: one typed value per key, each write durable when it returns.</summary>
public interface IPrefsStore : IDisposable
{
    bool TryGet(string key, out PrefType type, out object value);

    void Set(string key, PrefType type, object value);

    bool Delete(string key);

    void DeleteAll();

    IReadOnlyCollection<string> Keys { get; }
}
