namespace BridalStudio.Game.Menus;

/// <summary>
/// The parsed text table: a header line naming the languages after an ignored first cell, then one
/// line per key with a text per language. Lines end at a line feed (a carriage return before it is
/// dropped), cells at a tab; a line with fewer cells has no text for the languages it lacks.
/// </summary>
public sealed class TextTable
{
    public static readonly TextTable Empty = new(Array.Empty<Language>());

    private TextTable(IReadOnlyList<Language> languages) => Languages = languages;

    /// <summary>The languages in column order (English, Urdu, Hindi).</summary>
    public IReadOnlyList<Language> Languages { get; }

    public int LanguageCount => Languages.Count;

    /// <summary>The text of <paramref name="key"/> in the language at <paramref name="index"/>; "" when either is missing.</summary>
    public string GetText(int index, string key) => index >= 0 && index < Languages.Count ? Languages[index].GetText(key) : "";

    /// <summary>The index of the first language named <paramref name="name"/> (compared lower-cased), or -1.</summary>
    public int IndexOf(string name)
    {
        string wanted = name.ToLowerInvariant();
        for (int i = 0; i < Languages.Count; i++)
            if (string.Equals(Languages[i].Name, wanted, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static TextTable Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines.Length == 0 || lines[0].TrimEnd('\r').Length == 0) return Empty;
        var header = lines[0].TrimEnd('\r').Split('\t');
        var languages = header.Skip(1).Select(cell => new Language(cell)).ToArray();
        foreach (var raw in lines.Skip(1))
        {
            var cells = raw.TrimEnd('\r').Split('\t');
            string key = cells[0];
            if (key.Length == 0) continue;
            for (int k = 1; k < cells.Length && k <= languages.Length; k++) languages[k - 1].Add(key, cells[k]);
        }
        return new TextTable(languages);
    }
}
