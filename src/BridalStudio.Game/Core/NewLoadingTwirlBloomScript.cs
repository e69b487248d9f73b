using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>
/// The branded loading animation: the blue ground slides in with a bounce, then the girl, the three logo
/// letters one after the other and the caption, while its ring fills over 4.3 s.
/// </summary>
public sealed class NewLoadingTwirlBloomScript : Component
{
    public const float RingSeconds = 4.3f;

    public GameObject? BlueBackGround;
    public GameObject? Girl;
    public GameObject? LogoLetter1;
    public GameObject? LogoLetter2;
    public GameObject? LogoLetter3;
    public GameObject? LogoCaption;
    public Image? MyBar;

    protected override void Start()
    {
        MyBar?.FillTo(1f, RingSeconds);
        if (BlueBackGround == null) return;
        BlueBackGround.Transform.LocalMoveTo(Vector3.Zero, 1f, Ease.OutBack).OnComplete(ShowGirl);
    }

    private void ShowGirl()
    {
        if (Girl == null)
        {
            ShowLetter(0);
            return;
        }
        Girl.Transform.ScaleTo(1f, 0.4f, Ease.OutBack).OnComplete(() => ShowLetter(0));
    }

    private void ShowLetter(int index)
    {
        var letters = new[] { LogoLetter1, LogoLetter2, LogoLetter3 };
        if (index >= letters.Length)
        {
            LogoCaption?.SetActive(true);
            return;
        }
        if (letters[index] is not { } letter)
        {
            ShowLetter(index + 1);
            return;
        }
        letter.Transform.ScaleTo(1f, 0.3f, Ease.OutBack).OnComplete(() => ShowLetter(index + 1));
    }
}
