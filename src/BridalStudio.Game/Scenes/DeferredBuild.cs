using BridalStudio.Engine;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// A part of a layout that is built the first time its object shows, so a scene with many hidden panels
/// does not build them all in the frame it loads.
/// </summary>
public sealed class DeferredBuild : Component
{
    public Action? Build;

    protected override void OnEnable()
    {
        var build = Build;
        Build = null;
        build?.Invoke();
    }
}
