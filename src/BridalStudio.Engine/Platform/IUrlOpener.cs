namespace BridalStudio.Engine;

public interface IUrlOpener
{
    /// <summary>
    /// Opens the address in the system browser; false when it was refused or nothing on the system could start.
    /// A launcher that starts and then says it found no browser answers later: <paramref name="failedLater"/> is
    /// then called on the game's thread.
    /// </summary>
    bool OpenUrl(string url, Action? failedLater = null);
}
