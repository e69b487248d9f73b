namespace BridalStudio.Engine;

/// <summary>Reads the whole screen as last drawn (the game asks at the end of a frame).</summary>
public interface IScreenCapture
{
    /// <summary>The pixels of the last finished frame, or null when the host cannot read them.</summary>
    ScreenPixels? Capture();
}
