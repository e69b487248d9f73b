using BridalStudio.Engine;

namespace BridalStudio.Game.Promo;

/// <summary>Shows the next of three promotion pictures each time its scene starts: 1, 2, 0, 1, ... over a run.</summary>
public sealed class CrossPromotionImages : Component
{
    public GameObject?[] CPImages = new GameObject?[3];

    /// <summary>The picture shown last; it counts on across the run's scene starts.</summary>
    public static int num { get => s_num.Value; set => s_num.Value = value; }
    private static readonly GameLocal<int> s_num = new();

    protected override void Start() => Invoke(ShowNext, 0.01f);

    private void ShowNext()
    {
        num++;
        if (num > 2) num = 0;
        if (num < CPImages.Length) CPImages[num]?.SetActive(true);
    }
}
