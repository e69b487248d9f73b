using BridalStudio.Engine;

namespace BridalStudio.Game.Promo;

/// <summary>Opens the game's outside pages. Addresses come from the settings; only http and https pages are opened.</summary>
public static class OutsideLink
{
    /// <summary>Opens <paramref name="url"/> in the browser; false (with a log line) when it is empty or not a web page.</summary>
    public static bool Open(string? url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning(string.IsNullOrWhiteSpace(url)
                ? "No page address is set for this link."
                : $"Not opening \"{url}\": only http and https links are opened.");
            return false;
        }
        Platform.Urls.OpenUrl(url!.Trim());
        return true;
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
