using BridalStudio.Engine;

namespace BridalStudio.Game.Photos;

/// <summary>
/// Runs the slow part of a photo's life (encoding, writing, decoding) beside the game's frames in the window, and at
/// once in a headless run, whose frames must follow one another the same way every time.
/// </summary>
public static class PhotoWork
{
    public static Task<T> Run<T>(Func<T> work)
    {
        if (Runtime.CurrentOrNull is not { IsHeadless: true }) return Task.Run(work);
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
