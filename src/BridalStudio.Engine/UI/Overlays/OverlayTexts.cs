namespace BridalStudio.Engine;

/// <summary>
/// The words of the host's own overlays (the share panel, the store notice) in the player's language: the game
/// sets <see cref="Lookup"/> to its text table; without it, or for a key it does not know, the English stays.
/// </summary>
public static class OverlayTexts
{
    /// <summary>The game's text for a key, or null when it has none.</summary>
    public static Func<string, string?>? Lookup
    {
        get => s_lookup.Value;
        set => s_lookup.Value = value;
    }

    private static readonly GameLocal<Func<string, string?>?> s_lookup = new();

    internal static string Get(string key, string english)
    {
        try
        {
            return Lookup?.Invoke(key) is { Length: > 0 } text ? text : english;
        }
        catch (Exception e)
        {
            Log.Warning($"The overlay text '{key}' could not be looked up: {e.Message}");
            return english;
        }
    }
}
