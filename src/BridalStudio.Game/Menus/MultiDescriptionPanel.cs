using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The competition's match-up panel: the player's card and the opponent's slide in and bounce, the
/// opponent search starts, the versus badge drops between them and the skill bars fill.
/// </summary>
public sealed class MultiDescriptionPanel : Component
{
    public const float MoveSeconds = 0.5f;

    private static readonly Vector3 MyPanelShown = new(-222, -116, 0), MyNameShown = new(-2, -173, 0), MyBarShown = new(8, -258, 0);
    private static readonly Vector3 OtherPanelShown = new(202, -118, 0), OtherNameShown = new(-1, -171, 0), OtherBarShown = new(-10, -252, 0);
    private static readonly Vector3 VrsShown = new(0, -149, 0);

    public static MultiDescriptionPanel? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<MultiDescriptionPanel?> s_instance = new();

    public GameObject? MyPanel;
    public GameObject? OtherPanel;
    public GameObject? Vrs;
    public Image? MyBar;
    public Image? OtherBar;
    public Image? OtherBackbgImage;
    public float barvalur = 0.05f;
    public float vr = 24;
    public float OtherVlue;

    protected override void OnEnable()
    {
        instance = this;
        ShowPlayersPhoto();
        // The brief crawls game time while it is open, so the cards move on real time.
        Move(MyPanel, MyPanelShown)?.Then(() => Move(Child(MyPanel, 1), MyNameShown)).Then(() => Move(Child(MyPanel, 2), MyBarShown));
        Move(OtherPanel, OtherPanelShown)?.Then(() => Move(Child(OtherPanel, 1), OtherNameShown))
            .Then(() => Move(Child(OtherPanel, 2), OtherBarShown))
            .Then(() =>
            {
                var run = GameManager.Instance;
                if (run.DescriptionBool)
                {
                    DressUp.instance?.CallIconCouroutin();
                    run.DescriptionBool = false;
                }
                return Move(Vrs, VrsShown);
            });
        if (MyBar != null) MyBar.FillAmount = 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Fills the skill bars: the player's by her matches played out of seven, the opponent's near it.</summary>
    public void BarFillingToshow()
    {
        int played = PlayerKeys.MultiLevelPlayed.Get();
        barvalur = played / 7f;
        if (MyBar != null) MyBar.FillTo(MyBar.FillAmount + played / 7f, 1f).Unscaled();
        OtherVlue = barvalur > 0.85f ? GameRandom.Float(0.1f, 0.9f) : GameRandom.Float(barvalur + 0.1f, barvalur + 0.2f);
        if (OtherBar != null) OtherBar.FillTo(OtherBar.FillAmount + OtherVlue, 1f).Unscaled();
        Log.Message("OTHER VALUE" + OtherVlue);
        // A new player's bar is not left empty; this fill replaces the one of nothing above.
        if (played == 0 && MyBar != null)
        {
            Tweens.Kill(MyBar);
            MyBar.FillTo(MyBar.FillAmount + 0.05f, 1f).Unscaled();
        }
    }

    private void ShowPlayersPhoto()
    {
        if (DressUp.instance is not { } studio) return;
        if (studio.MyPhoto != null)
        {
            studio.MyPhoto.Sprite = Sprites.Load(UiSprites.ProfilePicture(DressUp.ProfilePictureIndex()));
            studio.MyPhoto.Enabled = true;
        }
        if (studio.MyDefaultPhoto != null) studio.MyDefaultPhoto.Enabled = false;
    }

    private static Tween? Move(GameObject? go, Vector3 to) => go?.Transform.LocalMoveTo(to, MoveSeconds, Ease.OutBounce).Unscaled();

    private static GameObject? Child(GameObject? go, int index) =>
        go != null && go.Transform.ChildCount > index ? go.Transform.GetChild(index).GameObject : null;
}
