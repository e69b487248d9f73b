using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>Swaps a new canvas back for the old one 1.5 s of game time after it is asked to.</summary>
public sealed class LoadNewPanle : Component
{
    public const float Delay = 1.5f;

    public GameObject? OldCanvse;
    public GameObject? NewCanvse;

    public void ShowOldCanvse() => Invoke(() =>
    {
        OldCanvse?.SetActive(true);
        NewCanvse?.SetActive(false);
    }, Delay);
}
