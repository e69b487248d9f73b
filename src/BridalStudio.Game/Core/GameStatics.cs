namespace BridalStudio.Game.Core;

/// <summary>
/// The game's process-wide statics. A test world is a new "process", so its fixture resets them
/// here before it starts; every subsystem with statics adds its reset to this list.
/// </summary>
internal static class GameStatics
{
    internal static void Reset()
    {
        GameManager.Reset();
        GameConstants.Reset();
    }
}
