using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The staged reveal of a match: one category at a time a tag slides in and the board flips to its
/// scores, then the totals, the winner's picture and the final slide of the two figures.
/// </summary>
public partial class DressUp
{
    public const string BoardFlipState = "BoardFlip";
    public const string VersusLeaveState = "VrsBack";
    public const float CategoryShownSeconds = 1.5f;

    private static readonly Vector3 TagShown = new(0, 160, 0);
    private const float TagSlideSeconds = 0.7f;
    private const float BoardAfterTag = 1.2f;
    private const float NextCategoryAfter = 1f;
    private const float WinnerShownSeconds = 2f;
    private const float SlideDelay = 1.5f;
    private const float SlideSeconds = 0.7f;
    private const float OffStage = 2007f, SlideY = 14f;
    private static readonly Vector3 PlayerWinnerSpot = new(154, -50, 0);
    private static readonly Vector3 OpponentWinnerSpot = new(-253, 14, 0);

    /// <summary>The category on show (1 to 3); past 3 the totals follow.</summary>
    public int moveno;
    /// <summary>Holds the category scores on the board; its children are hidden after each category.</summary>
    public GameObject? ScoreTypes;
    /// <summary>The versus banner.</summary>
    public Animator? Vrs;
    public GameObject? YouWinningImg, OtherWinnerImg, WinerTextMy, WinerTextOther;

    /// <summary>The next step of the reveal: the next category's tag and board, or the totals after the third.</summary>
    public void MovingTags()
    {
        moveno++;
        foreach (var tag in ResultsTag) tag?.SetActive(false);
        if (moveno <= ResultsTag.Length && ResultsTag[moveno - 1] is { } shown)
        {
            shown.SetActive(true);
            shown.Transform.LocalMoveTo(TagShown, TagSlideSeconds, Ease.OutBack).OnComplete(() =>
            {
                EnableAnimator(shown);
                Invoke(FlipBoard, BoardAfterTag);
            });
            return;
        }
        Board?.GetComponent<Animator>()?.Rebind();
        ScoreTypes?.SetActive(false);
        if (Vrs != null)
        {
            Vrs.Enabled = true;
            Vrs.Play(VersusLeaveState);
        }
        ScoringAddingAfterSubmission();
    }

    /// <summary>The winner and loser pictures after the totals.</summary>
    private void WinnnigImageTrue()
    {
        Winner = false;
        (winingtrue ? YouWinningImg : OtherWinnerImg)?.SetActive(true);
        (winingtrue ? WinerTextMy : WinerTextOther)?.SetActive(true);
        Invoke(AfterWinning, WinnerShownSeconds);
    }

    /// <summary>The stars and the winner's picture and words go; then the winner's figure takes the stage while the loser's slides off it.</summary>
    private void AfterWinning()
    {
        YourStars?.SetActive(false);
        OtherStars?.SetActive(false);
        bool won = winingtrue;
        (won ? YouWinningImg : OtherWinnerImg)?.SetActive(false);
        (won ? WinerTextMy : WinerTextOther)?.SetActive(false);
        Invoke(() =>
        {
            var loser = won ? OtherCharacter : TempChar;
            var winner = won ? TempChar : OtherCharacter;
            loser?.Transform.LocalMoveTo(new Vector3(won ? OffStage : -OffStage, SlideY, 0), SlideSeconds);
            if (winner == null) ShowFinalSlide();
            else winner.Transform.LocalMoveTo(won ? PlayerWinnerSpot : OpponentWinnerSpot, SlideSeconds).OnComplete(ShowFinalSlide);
        }, SlideDelay);
    }

    /// <summary>The winner stands alone: the result screen's closing pictures and its next button.</summary>
    private void ShowFinalSlide()
    {
        if (SubmittingPanel == null) return;
        var panel = SubmittingPanel.Transform;
        if (panel.ChildCount > 0)
        {
            var first = panel.GetChild(0);
            for (int i = 0; i < 2 && i < first.ChildCount; i++) first.GetChild(i).GameObject.SetActive(true);
        }
        if (panel.ChildCount > 10) panel.GetChild(10).GameObject.SetActive(true);
    }

    private void FlipBoard()
    {
        if (Board == null) return;
        Board.SetActive(true);
        if (Board.GetComponent<Animator>() is { } flip)
        {
            flip.Enabled = true;
            flip.Rebind();
        }
    }

    private void BoardReturns()
    {
        Board?.SetActive(false);
        if (ScoreTypes != null)
            foreach (var child in ScoreTypes.Transform.Children) child.GameObject.SetActive(false);
        if (moveno >= 1 && moveno <= ResultsTag.Length) ResultsTag[moveno - 1]?.SetActive(false);
        Invoke(MovingTags, NextCategoryAfter);
    }
}
