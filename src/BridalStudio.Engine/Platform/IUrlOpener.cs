namespace BridalStudio.Engine;

public interface IUrlOpener
{
    /// <summary>Opens the address in the system browser.</summary>
    void OpenUrl(string url);
}
