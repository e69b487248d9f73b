using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The competition's simulated opponent: the search that shuffles through ids and flags before one
/// is drawn, her readiness countdown, and the look she is dressed in when the looks are compared.
/// </summary>
public partial class DressUp
{
    public const string CompetitionNewSceneName = SceneFlow.CompetitionStudioNew;

    /// <summary>Steps the search shows before the opponent is drawn.</summary>
    private const int SearchSteps = 8;
    private const float SearchStepSeconds = 0.1f;

    public Label? Id;
    public Image? Icon;
    public Image? countryIcon;
    /// <summary>Three children: searching, spare, found.</summary>
    public GameObject? Connecting;
    public string[] Id_Array = [];
    public Sprite?[] Icons_Array = [];
    public Sprite?[] Icon_ArrayRound = [];
    public Sprite?[] CountryIcon_Array = [];
    public Sprite?[] OtherBackbg = [];
    public Image? OtherBackbgImage;
    public GameObject? Startbtn;
    /// <summary>The opponent's round icon in the studio; its child 2 is the tick shown once she is ready.</summary>
    public Image? SceneOtherIcon;

    /// <summary>The rival's pill under the match clock (her picture, her clock, her tick when ready); it goes when the match is decided.</summary>
    public GameObject? OpponentBadge;
    public Image? SceneFlagIcon;
    /// <summary>The spinner beside the opponent's icon while she dresses.</summary>
    public GameObject? LoadingAnim;
    /// <summary>The opponent's readiness clock beside her icon in the studio.</summary>
    public Label? OtherClock;

    /// <summary>The drawn opponent: one index for her id, icons, flag and card.</summary>
    public int valurofrr;
    /// <summary>Seconds until the opponent is ready.</summary>
    public int oppotime;
    public int oppoMin;
    /// <summary>Set once the opponent is ready.</summary>
    public bool Othercheck;

    public GameObject? OtherCharacter;
    public Image? OtherDress, otherShortFrok, OtherShortDress, OtherShoes, OtherNeclace, OtherEarings, OtherBraclet, OtherCrown, OtherBag;
    public Image? OtherSkinTone, OtherHandRightFront2, OtherHandLeftFront2, OtherRightHand, OtherLeftHand, OtherHandRightFront, OtherHandLeftFront;
    public Image? OtherBlushOn, OtherEyeShade, OtherLips, OtherWigs, OtherGlasses, OtherBindiya, OtherNosePin, OtherManglsutr;
    /// <summary>The part of the opponent's hair that falls behind her body.</summary>
    public Image? OtherWigsBack;

    /// <summary>The match-up panel asks for the search when it has finished opening.</summary>
    public void CallIconCouroutin() => StartRoutine(IconChanging());

    /// <summary>The opponent starts dressing: she is ready in 40 to 59 seconds.</summary>
    public void TimeMechanismOfOpponent()
    {
        oppotime = GameRandom.Int(40, 59);
        ShowOpponentClock();
        StartRoutine(OpponentGettingReady());
    }

    /// <summary>Dresses the opponent at random from the same wardrobe as the bride.</summary>
    public void OtherCharacterGettingReady()
    {
        TaskPlay();
        if (SceneName != CompetitionSceneName && SceneName != CompetitionNewSceneName) return;
        OtherCharacter?.SetActive(true);

        Image?[] outfits = [OtherDress, otherShortFrok, OtherShortDress];
        int kind = GameRandom.Int(0, 2);
        for (int i = 0; i < outfits.Length; i++)
            if (i != kind) outfits[i]?.GameObject.SetActive(false);
        switch (kind)
        {
            case 0: Show(OtherDress, Draw(DressesAssign, 19)); break;
            case 1: Show(otherShortFrok, Draw(MexiAssign)); break;
            default: Show(OtherShortDress, Draw(ShortFrokAssign)); break;
        }
        Show(OtherShoes, Draw(ShoesAssign));
        Show(OtherNeclace, Draw(NeclaceAssign));
        Show(OtherEarings, Draw(EaringAssign));
        Show(OtherBraclet, Draw(BracletAssign));
        Show(OtherCrown, Draw(CrownAssign));
        Show(OtherBag, Draw(BagsAssign, 6));

        int tone = DrawIndex(SkinToneAssign.Length - 2);
        Show(OtherSkinTone, ElementOrNull(SkinToneAssign, tone));
        Show(OtherHandRightFront2, ElementOrNull(HandRightParts, tone));
        Show(OtherHandLeftFront2, ElementOrNull(HandLeftParts, tone));
        Show(OtherRightHand, Sprites.Load(WardrobePaths.RightHand(tone + 1)));
        Show(OtherLeftHand, Sprites.Load(WardrobePaths.LeftHand(tone + 1)));
        Show(OtherHandRightFront, Sprites.Load(WardrobePaths.RightHandFront(tone + 1)));
        Show(OtherHandLeftFront, Sprites.Load(WardrobePaths.LeftHandFront(tone + 1)));

        Show(OtherBlushOn, Draw(BlushAssign));
        Show(OtherEyeShade, Draw(EyeshadeAssign));
        Show(OtherLips, Draw(LipsAssign));
        int hair = DrawIndex(HairsAssign.Length - 2);
        Show(OtherWigs, ElementOrNull(HairsAssign, hair));
        Show(OtherWigsBack, ElementOrNull(HairsBackAssign, hair));
        Show(OtherGlasses, Draw(GlovesAssign));
        Show(OtherBindiya, Draw(BouquetsAssign));
        Show(OtherNosePin, Draw(TopAssign));
        Show(OtherManglsutr, Draw(MaglsutrRange));
    }

    private IEnumerator IconChanging()
    {
        // The brief all but stops game time while it is open, so the search runs on real time.
        for (iconchangcounter = 0; iconchangcounter < SearchSteps; iconchangcounter++)
        {
            SetText(Id, ElementOrNull(Id_Array, iconchangcounter));
            SetSprite(countryIcon, ElementOrNull(CountryIcon_Array, iconchangcounter));
            ShowConnecting(0);
            yield return new WaitForSecondsRealtime(SearchStepSeconds);
        }

        valurofrr = GameRandom.Int(0, 13);
        SetText(Id, ElementOrNull(Id_Array, valurofrr));
        if (Icon != null)
        {
            Icon.Sprite = ElementOrNull(Icons_Array, valurofrr);
            Icon.Enabled = true;
        }
        SetSprite(countryIcon, ElementOrNull(CountryIcon_Array, valurofrr));
        ShowConnecting(2);
        if (OtherBackbgImage != null)
        {
            // Her card is her own, like her id, icons and flag: a second draw would pair her with another's card.
            OtherBackbgImage.Sprite = ElementOrNull(OtherBackbg, valurofrr);
            OtherBackbgImage.Enabled = true;
        }
        Startbtn?.SetActive(true);
        if (SceneOtherIcon != null)
        {
            SceneOtherIcon.Sprite = ElementOrNull(Icon_ArrayRound, valurofrr);
            SceneOtherIcon.GameObject.SetActive(true);
        }
        if (SceneFlagIcon != null)
        {
            SceneFlagIcon.Sprite = ElementOrNull(CountryIcon_Array, valurofrr);
            SceneFlagIcon.GameObject.SetActive(true);
        }
        EnableAnimator(LoadingAnim);
        MultiDescriptionPanel.instance?.BarFillingToshow();
        TaskPlay();
    }

    private IEnumerator OpponentGettingReady()
    {
        while (true)
        {
            oppoMin = 0;
            if (Othercheck) yield break;
            if (oppotime <= 0)
            {
                Othercheck = true;
                StopAnimator(LoadingAnim);
                if (SceneOtherIcon != null && SceneOtherIcon.Transform.ChildCount > 2)
                    SceneOtherIcon.Transform.GetChild(2).GameObject.SetActive(true);
                StopAnimator(WaitLoading);
                WaitTick?.SetActive(true);
                yield break;
            }
            oppotime--;
            ShowOpponentClock();
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>Shows one child of <see cref="Connecting"/>: 0 searching, 2 found.</summary>
    private void ShowConnecting(int shown)
    {
        if (Connecting == null) return;
        for (int i = 0; i < Connecting.Transform.ChildCount && i < 3; i++)
            Connecting.Transform.GetChild(i).GameObject.SetActive(i == shown);
    }

    /// <summary>The opponent's readiness clock, in the studio and on the waiting panel.</summary>
    private void ShowOpponentClock()
    {
        string min = string.Format("{0:00}", oppoMin), sec = string.Format("{0:00}", Math.Max(0, oppotime));
        if (WaitMin != null) WaitMin.Text = min;
        if (WaitSec != null) WaitSec.Text = sec;
        if (OtherClock != null) OtherClock.Text = min + ":" + sec;
    }

    /// <summary>A draw from 0 to <paramref name="last"/>, or to the array's length - 2, kept inside the array.</summary>
    private static Sprite? Draw(Sprite?[] sprites, int last = -1) =>
        ElementOrNull(sprites, DrawIndex(Math.Min(last < 0 ? sprites.Length - 2 : last, sprites.Length - 1)));

    private static int DrawIndex(int last) => GameRandom.Int(0, Math.Max(0, last));

    private static void EnableAnimator(GameObject? go)
    {
        if (go?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }

    private static void StopAnimator(GameObject? go)
    {
        if (go == null) return;
        if (go.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        go.SetActive(false);
    }

    private static void SetText(Label? label, string? text)
    {
        if (label != null && text != null) label.Text = text;
    }

    private static string? ElementOrNull(string[] items, int index) => index >= 0 && index < items.Length ? items[index] : null;
}
