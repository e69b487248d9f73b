using BridalStudio.Engine;

#pragma warning disable CA1707 // the game's own name

namespace BridalStudio.Game.Core;

/// <summary>
/// Puts a canvas in front of everything (200) or back among the scene's (5). The engine draws every canvas in
/// screen space, so the world camera the original also set each frame has nothing to attach to here.
/// </summary>
public sealed class Dont_Destroy : Component
{
    public const int FrontOrder = 200;
    public const int AfterOrder = 5;

    public GameObject? canvas;

    public void SetOrder() => SetSorting(FrontOrder);

    public void SetOrderAfter() => SetSorting(AfterOrder);

    private void SetSorting(int order)
    {
        if (canvas?.GetComponent<Canvas>() is { } c) c.SortingOrder = order;
    }
}
