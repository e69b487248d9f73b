/*
 * Decides a competition match, scores it in three categories and pays its prize. ScoringChecking
 * has to run first, because it fixes Winner and the category scores are then drawn to fit that
 * outcome instead of producing it. ScoringTypesCall scores whichever category the board shows, and
 * ScoringAddingAfterSubmission turns the three results into style scores out of ten.
 * NextbtnClicked comes last: it reads those totals and winingtrue, and pays at most once while
 * _prizePaid stays set.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Studio;

public partial class DressUp
{
    /// <summary>
    /// These numbers index ResultsTag and also the children of the star holders, so both must be
    /// laid out in this order.
    /// </summary>
    private const int DressCategory = 0, MakeUpCategory = 1, JewelleryCategory = 2;

    public bool SubmitTrue;
    public bool AlreadyGetTime;
    /// <summary>Set once the times-up panel has shown: an incomplete look can then no longer win.</summary>
    public bool TimesUpPanelShow;

    /// <summary>
    /// A category holds 0 until it is scored, which is what lets the running sums be taken after
    /// each one.
    /// </summary>
    public int MyDressScore, MyMakeUpScore, MyJewlryScore;
    public int OtherDressScore, OtherMakeUpScore, OtherJewlryScore;
    /// <summary>
    /// Fractions of the 30 points that three categories can reach, as the bars expect them.
    /// </summary>
    public float MyResults, OtherResult;
    public int MyStyleScoreValue, OtherStyleScoreValue;
    public Image? MyBar, OtherBar;
    public Label? DressScoreYou, MakeUpScoreYou, JewllaryScoreYou;
    public Label? DressScoreOther, MakeUpScoreOther, JewllaryScoreOther;
    public Label? MyScore, OtherScore;
    public GameObject? YourStars, OtherStars;
    public GameObject?[] ResultsTag = [];
    public GameObject? Board;
    public GameObject? NextbtnMultiEvent;

    /// <summary>A complete look: dressed, with every accessory and every make-up slot filled.</summary>
    public bool IsCompleteLook => IsDressed && ShoesCheck && NeclaceCheck && BracletCheck && EaringCheck && BagCheck
        && CrownCheck && SkinCheck && BlushCheck && LipsCheck && EyeShadecheck && Wigcheck;

    /// <summary>The win decision of a match, taken once per scene before the categories are scored.</summary>
    public void ScoringChecking()
    {
        Log.Message("coming for total plyd");
        if (!GamePlay) return;
        // Cleared before the scene is checked, so a call outside the competition scene also uses
        // up the one decision, but counts no match and leaves Winner alone.
        GamePlay = false;
        if (SceneName != CompetitionSceneName) return;
        PlayerKeys.MultiLevelPlayed.Add(1);
        if (IsCompleteLook)
        {
            Log.Message("Congraulations");
            Undressed = false;
            Winner = true;
        }
        else if (TimesUpPanelShow) Winner = false;
        else WinningCheck();
    }

    /// <summary>Seven chances in nine to win.</summary>
    public void WinningCheck() => Winner = GameRandom.Int(1, 9) < 8;

    /// <summary>Scores the category whose tag is showing on the board.</summary>
    public void ScoringTypesCall()
    {
        // The tags are tested in a fixed order, so with two of them active the earlier category is
        // scored.
        bool scored = true;
        if (Showing(DressCategory)) DressScore();
        else if (Showing(MakeUpCategory)) MakeUpScore();
        else if (Showing(JewelleryCategory)) JewllaryScore();
        else scored = false;
        // The flip stops whether or not anything was scored, but the board's return is scheduled
        // only after a score, so a call with no tag showing draws nothing.
        if (Board?.GetComponent<Animator>() is { } flip) flip.Enabled = false;
        if (scored) Invoke(BoardReturns, CategoryShownSeconds);

        // A missing or empty entry counts as not showing. ActiveSelf reads the tag's own switch,
        // whatever its parents do.
        bool Showing(int category) => category < ResultsTag.Length && ResultsTag[category] is { ActiveSelf: true };
    }

    public void DressScore()
    {
        (MyDressScore, OtherDressScore) = ScoreCategory(DressCategory, DressScoreYou, DressScoreOther);
        FillRunningBars();
    }

    public void MakeUpScore()
    {
        (MyMakeUpScore, OtherMakeUpScore) = ScoreCategory(MakeUpCategory, MakeUpScoreYou, MakeUpScoreOther);
        FillRunningBars();
        // A lost match sets off the board's sixth child here, hence the test for more than five
        // children before index 5 is read.
        if (!Winner && Board != null && Board.Transform.ChildCount > 5)
        {
            var spark = Board.Transform.GetChild(5).GameObject;
            spark.SetActive(true);
            spark.GetComponent<ParticleSystem>()?.Play();
        }
    }

    public void JewllaryScore()
    {
        (MyJewlryScore, OtherJewlryScore) = ScoreCategory(JewelleryCategory, JewllaryScoreYou, JewllaryScoreOther);
        FillRunningBars();
    }

    /// <summary>The match totals after the third category: style scores, bars, the best score and the statistics.</summary>
    public void ScoringAddingAfterSubmission()
    {
        // All three categories must have been scored by now. Three 8s give 24, and 240 / 30 is a
        // style score of 8; a rival with three 6s has 18, and 180 / 30 is 6.
        int mine = MyDressScore + MyMakeUpScore + MyJewlryScore;
        int theirs = OtherDressScore + OtherMakeUpScore + OtherJewlryScore;
        // Whole-number arithmetic: a float 21 / 30 * 10 would truncate to 6.
        MyStyleScoreValue = mine * 10 / 30;
        OtherStyleScoreValue = theirs * 10 / 30;
        SetText(MyScore, MyStyleScoreValue);
        SetText(OtherScore, OtherStyleScoreValue);
        // winingtrue carries the result on to NextbtnClicked, which counts wins and ratings by it.
        if (Winner)
        {
            EmojieHandler.instance?.HappyMood();
            winingtrue = true;
        }
        else winingtrue = false;
        CelebrationSound?.Play();
        if (SceneName == CompetitionSceneName)
        {
            int best = MyStyleScoreValue;
            if (PlayerKeys.MultiHighSchoolPlayed.Get() != 1)
                best = Math.Max(best, PlayerKeys.MultiInternationalCelebrityScore.Get());
            PlayerKeys.MultiInternationalCelebrityScore.Set(best);
        }
        // The bars move from the running fraction to the whole style score: a total of 16 had
        // filled 0.53, and now settles at 5 / 10 = 0.5.
        MyBar?.FillTo(MyStyleScoreValue / 10f, 1f);
        OtherBar?.FillTo(OtherStyleScoreValue / 10f, 1f);
        NextbtnMultiEvent?.SetActive(true);
        StyleScoreAddSaveOfMultiPlayer();
        // The delay is longer than the one-second fill, so the bars come to rest first.
        Invoke(() => WinnnigImageTrue(), 1.22f);
        AddUpXpCoins();
    }

    /// <summary>The competition result's next button: the match prize, won or lost.</summary>
    public void NextbtnClicked()
    {
        SoundsPlay();
        SubmittingPanel?.SetActive(false);
        Congo?.SetActive(true);
        CoinsPanel?.SetActive(true);
        if (_prizePaid)
        {
            ShowMatchResultAgain();
            return;
        }
        // Set before anything is paid, so a further press takes the branch above and repeats the
        // same result.
        _prizePaid = true;
        // The prize is a multiple of three, from 60 up to 96, before the level changes it; at
        // level 0 it stays as drawn.
        Score1 = 3 * GameRandom.Int(20, 32);
        Log.Message("Score of Multi Mode Before" + Score1);
        int level = PlayerKeys.LevelXPCount.Get();
        if (level != 0)
        {
            Score1 = LevelPrize(Score1, level);
            Log.Message("Score of Multi Mode After" + Score1);
        }
        SetText(Score1Text, Score1);
        SetText(EarningCoins, Score1);
        PlayCoinsParticle();
        PlayerKeys.EarnedCoinsMulti.Add(Score1);
        int wallet = PlayerKeys.TotalCoins.Add(Score1);
        GameManager.Instance.Scoring = Score1;
        Log.Message("PlayerPref coins wala = " + wallet);
        SetText(StyleScoreTxt, MyStyleScoreValue);
        // The coins above are paid for a loss too; the saved status, the win count and the rating
        // need a win.
        if (winingtrue)
        {
            StoryDataHolder.SaveCurrentCompetitionStatus();
            PlayerKeys.TotalWins.Add(1);
            PlayerKeys.TotalRatings.Add(MyStyleScoreValue);
        }
        ShowCharForMultiEventsForConoPanel();
    }

    /// <summary>
    /// The decided match's result once more, as the prize left it: its style score and the prize paid, with
    /// the look as it stands now. Nothing is drawn, paid or counted again.
    /// </summary>
    private void ShowMatchResultAgain()
    {
        HideDressingControls();
        Homebtn?.SetActive(false);
        Congo?.SetActive(true);
        CoinsPanel?.SetActive(true);
        SetText(Score1Text, Score1);
        SetText(StyleScoreTxt, MyStyleScoreValue);
        // DoneBtn and DoneMyChar set Scoring back to 0, so the paid prize is put back here.
        GameManager.Instance.Scoring = Score1;
        ShowCharForMultiEventsForConoPanel();
    }

    /// <summary>
    /// Draws both sides' scores for one category from Winner. The winning player gets 8 or 9
    /// against a fixed 6, and the losing one 5 or 6 against 8 or 9, so no category can contradict
    /// the match result. The star goes to the same side.
    /// </summary>
    private (int Mine, int Theirs) ScoreCategory(int category, Label? mineText, Label? theirsText)
    {
        TaskPlay();
        int mine = Winner ? GameRandom.Int(8, 9) : GameRandom.Int(5, 6);
        int theirs = Winner ? 6 : GameRandom.Int(8, 9);
        ShowStar(Winner ? YourStars : OtherStars, category);
        ShowScore(mineText, mine);
        ShowScore(theirsText, theirs);
        return (mine, theirs);
    }

    /// <summary>Each bar fills to the sum of its side's category scores so far, out of 30.</summary>
    private void FillRunningBars()
    {
        // After the dress category alone, a score of 8 fills 8 / 30, about 0.27.
        MyResults = (MyDressScore + MyMakeUpScore + MyJewlryScore) / 30f;
        OtherResult = (OtherDressScore + OtherMakeUpScore + OtherJewlryScore) / 30f;
        MyBar?.FillTo(MyResults, 1f);
        OtherBar?.FillTo(OtherResult, 1f);
    }

    private static void ShowStar(GameObject? holder, int category)
    {
        // A holder with too few slots is skipped, and so is a slot without a child; the star
        // itself is the slot's first child.
        if (holder == null || category >= holder.Transform.ChildCount) return;
        var slot = holder.Transform.GetChild(category);
        if (slot.ChildCount > 0) slot.GetChild(0).GameObject.SetActive(true);
    }

    private static void ShowScore(Label? label, int value)
    {
        if (label == null) return;
        // The label is switched on as well as written, so one that starts hidden appears together
        // with its score.
        label.GameObject.SetActive(true);
        label.Text = value.ToString();
    }
}
