using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

/// <summary>
/// Handing in a competition look: the checks before it goes (dressed, the opponent ready, the time
/// left), the waiting panel while the opponent finishes, and the step that compares the two looks.
/// </summary>
public partial class DressUp
{
    public static readonly Vector3 SubmittedCopyPosition = new(-60, -50, 0);
    public const float SubmittedCopyScale = 0.737f;

    public GameObject? UndressedPanel;
    public GameObject? PanelForWait;
    public Image? WaitOtherIcon;
    public Image? WaitOtherFlag;
    /// <summary>The waiting panel's spinner while the opponent dresses.</summary>
    public GameObject? WaitLoading;
    public GameObject? WaitTick;
    /// <summary>Shown when time ran out with nothing dressed.</summary>
    public GameObject? FailedPopUpAfterTime;
    public GameObject? FailedPanelOfMulti;
    public AudioSource? CompletionSound;

    /// <summary>The player's round picture and the opponent's on the result screen.</summary>
    public Image? MyIcon;
    public Image? OtherIcon;
    public Sprite?[] MyIcon_ArrayRound = [];

    /// <summary>Set once the looks have been compared: the match is decided and its reveal runs once.</summary>
    private bool _looksCompared;

    private bool TimeRemains => minute >= 0 && second > 0;

    /// <summary>The competition's done button.</summary>
    public void Submitbtnclick()
    {
        SoundsPlay();
        if (MatchDecided()) return;
        if (TimeRemains)
        {
            HideDressingControls();
            if (!IsDressed)
            {
                UndressedPanel?.SetActive(true);
                EmojieHandler.instance?.SadMood();
                return;
            }
            Undressed = false;
            if (oppotime > 0)
            {
                WantToSubmitPanelBeforeTime?.SetActive(true);
                return;
            }
        }
        SubmitPanelActive();
    }

    /// <summary>Hands the look in; also the confirm button of the panel that asks before the opponent is ready.</summary>
    public void SubmitPanelActive()
    {
        if (MatchDecided()) return;
        SendLookSubmitted();
        SubmitTrue = true;
        GameManager.Instance.SubmitIsTrue = true;
        WantToSubmitPanelBeforeTime?.SetActive(false);
        SubmittingPanel?.SetActive(true);
        TimesUpPanel?.SetActive(false);
        SoundsPlay();

        if (!TimeRemains)
        {
            if (IsDressed)
            {
                Undressed = false;
                SubmittedPanelFunction();
            }
            else
            {
                if (TimesUpPanelShow && Undressed)
                {
                    FailedPopUpAfterTime?.SetActive(true);
                    SubmittingPanel?.SetActive(false);
                }
                else UndressedPanel?.SetActive(true);
                EmojieHandler.instance?.SadMood();
            }
        }
        else if (AlreadyGetTime)
        {
            if (IsDressed)
            {
                Undressed = false;
                SubmittedPanelFunction();
            }
            else
            {
                UndressedPanel?.SetActive(true);
                SubmittingPanel?.SetActive(false);
                EmojieHandler.instance?.SadMood();
            }
        }
        else
        {
            Log.Message("time is remaining so wait ");
            if (Othercheck)
            {
                PanelForWait?.SetActive(false);
                SubmittedPanelFunction();
                TimerObj?.SetActive(false);
            }
            else
            {
                PanelForWait?.SetActive(true);
                SetSprite(WaitOtherIcon, ElementOrNull(Icon_ArrayRound, valurofrr));
                SetSprite(WaitOtherFlag, ElementOrNull(CountryIcon_Array, valurofrr));
                WaitLoading?.SetActive(true);
                EnableAnimator(WaitLoading);
                TimerObj?.SetActive(false);
                if (oppotime > 6) oppotime = GameRandom.Int(3, 5);
                ShowOpponentClock();
            }
            if (minute < 0) SubmittedPanelFunction();
        }

        ShowCharForMultiEvents();
        if (OtherIcon != null) OtherIcon.Sprite = ElementOrNull(Icon_ArrayRound, valurofrr);
        if (MyIcon != null)
        {
            MyIcon.Sprite = ElementOrNull(MyIcon_ArrayRound, ProfilePictureIndex());
            MyIcon.Enabled = true;
        }
    }

    /// <summary>The looks are compared: the win decision, the opponent's look, then the reveal.</summary>
    public void SubmittedPanelFunction()
    {
        if (Undressed)
        {
            UndressedPanel?.SetActive(true);
            return;
        }
        if (_looksCompared) return;
        _looksCompared = true;
        // The match is decided; the clock's checks have nothing left to end.
        mb = false;
        ScoringChecking();
        OtherCharacterGettingReady();
        FailedPanelOfMulti?.SetActive(false);
        PanelForWait?.SetActive(false);
        SubmitTrue = true;
        GameManager.Instance.SubmitIsTrue = true;
        CompletionSound?.Play();
        StopAllRoutines();
        TimesUpPanel?.SetActive(false);
        TimerObj?.SetActive(false);
        OpponentBadge?.SetActive(false);
        YourStars?.SetActive(true);
        OtherStars?.SetActive(true);
        MovingTags();
    }

    /// <summary>
    /// True once the looks were compared: a look handed in again (back from the finished look, then done)
    /// shows the paid result again instead of the reveal, whose figures have left their places. While the
    /// reveal still runs its screen covers the studio, and a late press does nothing.
    /// </summary>
    private bool MatchDecided()
    {
        if (!_looksCompared) return false;
        if (_prizePaid) ShowMatchResultAgain();
        return true;
    }

    /// <summary>The undressed panel's button: back to dressing, the match clock still running.</summary>
    public void UndressedPanelClose()
    {
        // A look sent back to dressing is no longer handed in, so the clock can end the match again.
        SubmitTrue = false;
        GameManager.Instance.SubmitIsTrue = false;
        UndressedPanel?.SetActive(false);
        SubmittingPanel?.SetActive(false);
        CoinsPanel?.SetActive(true);
        RestyleClicked();
    }

    /// <summary>Puts a still copy of the dressed bride on the result screen (its child 1).</summary>
    public void ShowCharForMultiEvents()
    {
        if (MyChar == null || SubmittingPanel == null || SubmittingPanel.Transform.ChildCount < 2) return;
        if (TempChar != null) Destroy(TempChar);
        TempChar = StillCopy(MyChar, SubmittingPanel.Transform.GetChild(1), SubmittedCopyScale, SubmittedCopyPosition);
    }

    /// <summary>The player's profile picture: the one she chose, else the first.</summary>
    public static int ProfilePictureIndex()
    {
        int chosen = PlayerKeys.PicNo.Get() - 1;
        return PlayerKeys.PicTrue.Get() == 1 && chosen >= 0 && chosen < UiSprites.ProfilePictureCount ? chosen : 0;
    }

    /// <summary>A copy of a figure under <paramref name="parent"/> holding the pose it was copied in: every animator of it stopped.</summary>
    private static GameObject StillCopy(GameObject figure, Transform parent, float scale, Vector3 position)
    {
        var copy = GameObject.Instantiate(figure, parent);
        copy.Transform.LocalRotation = 0;
        foreach (var animator in copy.GetComponentsInChildren<Animator>(includeInactive: true)) animator.Enabled = false;
        copy.Transform.LocalScale = new Vector3(scale, scale, 1);
        copy.Transform.LocalPosition = position;
        copy.SetActive(true);
        return copy;
    }
}
