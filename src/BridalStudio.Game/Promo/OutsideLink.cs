using BridalStudio.Engine;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Promo;

/// <summary>
/// Opens the game's outside pages. Addresses come from the settings; only http and https pages are opened, and a page
/// that is refused or that nothing on the system can open is told to the player in a toast, not dropped in silence.
/// </summary>
public static class OutsideLink
{
    public const string CannotOpenKey = "toast.link_cannot_open";
    public const string CannotOpenToast = "This link cannot be opened here";

    /// <summary>Opens <paramref name="url"/> in the browser; false (with a log line and a toast) when it is empty, not a web page or could not be opened.</summary>
    public static bool Open(string? url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning(string.IsNullOrWhiteSpace(url)
                ? "No page address is set for this link."
                : $"Not opening \"{Shorten(url!)}\": only http and https links are opened.");
            TellCannotOpen();
            return false;
        }
        if (Platform.Urls.OpenUrl(url!.Trim(), failedLater: TellCannotOpen)) return true;
        Log.Warning($"Nothing on this system could open {Shorten(url)}.");
        TellCannotOpen();
        return false;
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The toast text of <paramref name="key"/> in the player's language, or <paramref name="english"/> without one.</summary>
    internal static string Text(string key, string english) =>
        LanguageHandler.HasText(key) ? LanguageHandler.GetCurrentLanguageText(key) : english;

    private static void TellCannotOpen() => Platform.Toast.Show(Text(CannotOpenKey, CannotOpenToast), ToastLength.Long);

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "…";
}
