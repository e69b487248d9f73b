using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>Puts the video-channel hint away when its panel starts and each time it is shown, and the pointing hint with it.</summary>
public sealed class IndicationActive : Component
{
    public GameObject? Indication;
    public GameObject? Youtube;
    public GameObject? WatchvideoBtn;

    protected override void Start() => HideYoutube();

    protected override void OnEnable()
    {
        HideYoutube();
        if (Indication == null) return;
        Indication.SetActive(false);
        Indication.Transform.LocalScale = Vector3.Zero;
    }

    private void HideYoutube()
    {
        if (Youtube == null) return;
        Youtube.Transform.LocalScale = Vector3.Zero;
        Youtube.SetActive(false);
    }
}
