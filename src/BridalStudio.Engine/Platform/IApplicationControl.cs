namespace BridalStudio.Engine;

public interface IApplicationControl
{
    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}
