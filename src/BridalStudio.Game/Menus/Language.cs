namespace BridalStudio.Game.Menus;

/// <summary>One language column of the text table: its header name and its texts by key.</summary>
public sealed class Language
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public Language(string caption)
    {
        Caption = caption.Trim();
        Name = Caption.ToLowerInvariant();
    }

    /// <summary>The header cell, trimmed; the language drop-down shows it.</summary>
    public string Caption { get; }

    /// <summary>The header cell lower-cased and trimmed; selection by name compares with it.</summary>
    public string Name { get; }

    public IReadOnlyDictionary<string, string> Texts => _texts;

    /// <summary>The text for <paramref name="key"/>, or "" when this language has none.</summary>
    public string GetText(string key) => _texts.TryGetValue(key, out var text) ? text : "";

    /// <summary>Keeps the first text given for a key; later duplicates are ignored.</summary>
    internal void Add(string key, string text) => _texts.TryAdd(key, text);
}
