using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>The click sound of the menus: one of the first three sources, drawn at random.</summary>
internal static class MenuSounds
{
    public static void PlayClick(AudioSource?[] sources)
    {
        int r = GameRandom.Int(0, 2);
        if (r < sources.Length) sources[r]?.Play();
        Log.Message(" Sound Played is = " + r);
    }
}
