namespace BridalStudio.Engine;

public interface IUrlOpener
{
    /// <summary>Opens the address in the system browser; false when it was refused or nothing on the system could open it.</summary>
    bool OpenUrl(string url);
}
