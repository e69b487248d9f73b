using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// On a full-screen, opaque panel: while it shows, the studio objects it covers are hidden, so the frame does not
/// draw a whole dressed bride and her background nobody can see. They come back when the panel goes.
/// </summary>
public sealed class StageCover : Component
{
    public GameObject?[] Covered = [];

    protected override void OnEnable()
    {
        foreach (var go in Covered) go?.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var go in Covered) go?.SetActive(true);
    }
}
