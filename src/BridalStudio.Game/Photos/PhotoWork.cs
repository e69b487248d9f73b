using BridalStudio.Engine;

namespace BridalStudio.Game.Photos;

/// <summary>
/// Runs the slow part of a photo's life (encoding, writing, decoding) beside the game's frames in the window, and at
/// once without one (a headless run, whose frames must follow one another the same way every time).
/// </summary>
public static class PhotoWork
{
    /// <summary>True while a window hands the game its frames; its frames must not wait for a photo.</summary>
    public static bool BesideFrames => ScreenCapture.Provider != null;

    public static Task<T> Run<T>(Func<T> work)
    {
        if (BesideFrames) return Task.Run(work);
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception e)
        {
            return Task.FromException<T>(e);
        }
    }
}
