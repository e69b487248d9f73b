namespace BridalStudio.Game.Audio;

/// <summary>Every sound of the kit, by name. Each family lives in its own file as a table of differences over one shared mechanism.</summary>
internal static partial class Recipes
{
    public const string Click = "click/";
    public const string Task = "task/";
    public const string Appreciation = "appreciation/";

    // Built on first use: the family tables live in other files, whose static fields may not be set yet.
    private static readonly Lazy<SoundRecipe[]> s_all = new(() =>
    [
        .. Clicks(),
        .. Tasks(),
        .. Appreciations(),
        .. Effects(),
        .. Music(),
    ]);

    public static IReadOnlyList<SoundRecipe> All => s_all.Value;

    private static IEnumerable<SoundRecipe> Numbered<T>(string family, IReadOnlyList<T> table, double maxSeconds, Func<T, Noise, Track> render) =>
        table.Select((row, i) => new SoundRecipe(family + (i + 1), noise => render(row, noise), maxSeconds));
}
