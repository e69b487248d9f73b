using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Studio;

public partial class DressUp
{
    public const string CoinsParticleName = "CoinsParticle";
    private const int MaxPrizeDraws = 20;

    public int Score1;
    public Label? Score1Text;
    public Label? EarningCoins;
    public int StyleScore;
    public Label? StyleScoreTxt;
    /// <summary>Prize draws made in this scene; no more are made after twenty.</summary>
    public int countscoring;
    /// <summary>The rank reached by the last play.</summary>
    public new string Tag = "";
    public int XPoints;
    public Label? XpTxt;
    public bool Winner;
    public bool winingtrue;
    public GameObject? Congo;
    public GameObject? FailedPanel;
    public AudioSource? CelebrationSound;
    public ParticleSystem?[] TaskParticles = [];
    public AudioSource?[] Appreciation = [];
    /// <summary>The event a win opens.</summary>
    public string NextLevel = "";
    /// <summary>The key a win of this studio's wedding event is kept under; empty outside the events.</summary>
    public string WonKey = "";

    private bool _judgementPending;

    /// <summary>The prize as drawn, before the level multiplies it, so a second win is not multiplied twice.</summary>
    private int _drawnPrize;

    /// <summary>
    /// Set once the scene's prize is in the wallet. The look may be judged again (back from the finished
    /// look, then done), but the play is paid and counted once: later judgements only show their result.
    /// </summary>
    private bool _prizePaid;

    /// <summary>A look is dressed when a long dress, a top, a sari or a short dress has been put on.</summary>
    public bool IsDressed => DressTrue || Toptrue || MexiTrue || ShortFrokTrue;

    /// <summary>
    /// Without a LanguageHandler instance this is false, so the look is scored as outside the
    /// story.
    /// </summary>
    private bool InStory => LanguageHandler.Instance?.Storymode == true;

    private bool SpecialSariOn => SpecialDress.instance is { Mexi: true } && specialdress;

    public void ScoringBoardOn()
    {
        SendLookSubmitted();
        HideDressingControls();
        Homebtn?.SetActive(false);
        PaintMainGrid(-1);
        SubmitTrue = true;
        GameManager.Instance.SubmitIsTrue = true;
        PlayCharacter("CharacterZoomOut");
        Log.Message("DLog Finished Dressup...");
        if (StoryDataHolder.WasStoryStarted)
        {
            StoryDataHolder.SetStoryPlayed();
            Log.Message("DLog Set Dressup story played");
        }
        StartRoutine(Judge());
    }

    public void CongratesPanelOn()
    {
        _judgementPending = false;
        Congo?.SetActive(true);
        ShowChar();
        CoinsPanel?.SetActive(true);
        if (_prizePaid)
        {
            // The panel shows the prize as it was paid; the earned line keeps what it showed, a doubling included.
            GameManager.Instance.Scoring = Score1;
            SetText(Score1Text, Score1);
            return;
        }
        _prizePaid = true;
        int level = PlayerKeys.LevelXPCount.Get();
        Score1 = LevelPrize(_drawnPrize, level);
        PlayCoinsParticle();
        GameManager.Instance.Scoring = Score1;
        // The panel's prize is what the wallet gets, the level's multiple included.
        SetText(Score1Text, Score1);
        SetText(EarningCoins, Score1);
        PlayerKeys.EarnedCoins.Add(Score1);
        PlayerKeys.TotalFreeModeRatings.Add(StyleScore);
        // The profile's average score is this sum over the finished looks: the coins each look won.
        PlayerKeys.TotalScoring.Add(Score1);
        int wallet = PlayerKeys.TotalCoins.Add(Score1);
        Log.Message("PlayerPref coins wala = " + wallet);
        PlayerKeys.LevelPlayed.Add(1);
        PlayerKeys.PopUpTrue.Set(PlayerKeys.MultiInternationalCelebrity.Get() != 1 ? 1 : 0);
        PlayerKeys.MultiInternationalCelebrity.Set(1);
    }

    public void FailedPanelOn()
    {
        _judgementPending = false;
        FailedPanel?.SetActive(true);
        if (!_prizePaid) PlayerKeys.EarnedCoins.Add(Score1);
    }

    public void OkaybtnOfFailed()
    {
        MainGrid?.SetActive(true);
        CoinsPanel?.SetActive(true);
        Homebtn?.SetActive(true);
        // Returns the player to the half of the studio they were in: clothes with the full figure,
        // or make-up with the face close up.
        if (DressGridCheck)
        {
            SelectAsController(FirstClothesCategory);
            PlayCharacter("CharacterZoomOut");
        }
        else
        {
            SelectAsController(FirstMakeUpCategory);
            PlayCharacter("CharFaceZoom");
        }
    }

    public void StyleScoreAddSave()
    {
        if (SceneName.Contains(FreeModeSceneName, StringComparison.Ordinal))
        {
            int played = PlayerKeys.HighSchoolDressLevelPlayed.Add(1);
            // Only the first seven counted plays move the rank; from the eighth on, the saved rank
            // stays as it is.
            if (played is >= 1 and <= 7) AdvanceRank();
        }
        PlayerKeys.TotalNoLevels.Add(1);
    }

    /// <summary>
    /// Competition counterpart of StyleScoreAddSave: it has its own play counter and needs the
    /// exact scene name, but climbs the same saved rank.
    /// </summary>
    public void StyleScoreAddSaveOfMultiPlayer()
    {
        if (SceneName == CompetitionSceneName)
        {
            int played = PlayerKeys.MultiHighSchoolPlayed.Add(1);
            if (played is >= 1 and <= 7) AdvanceRank();
        }
        PlayerKeys.TotalNoLevels.Add(1);
    }

    /// <summary>Experience of this play, counted after the play itself was counted in "TotalNoLevels".</summary>
    public void AddUpXpCoins()
    {
        XPoints = PlayerKeys.TotalNoLevels.Get() switch
        {
            1 => 100,
            2 or 3 or 4 => 75,
            _ => GameRandom.Int(50, 99),
        };
        PlayerKeys.TotalXPoints.Add(XPoints);
        SetText(XpTxt, XPoints);
    }

    /// <summary>The next rank of the ladder; anything that is not a rank below "Master" starts it again.</summary>
    public static string NextRank(string rank)
    {
        var ladder = UiSprites.RankTags;
        // Stops one short of the end so that i + 1 stays in range; the top rank therefore falls
        // through to the first. The ladder must hold at least one rank.
        for (int i = 0; i < ladder.Count - 1; i++)
            if (ladder[i] == rank) return ladder[i + 1];
        return ladder[0];
    }

    private void AdvanceRank()
    {
        Tag = NextRank(PlayerKeys.Tagname.Get());
        PlayerKeys.Tagname.Set(Tag);
    }

    private IEnumerator Judge()
    {
        yield return new WaitForSeconds(0.01f);
        bool dressed = IsDressed;
        if (!SceneName.Contains(FreeModeSceneName, StringComparison.Ordinal) || !dressed)
        {
            DrawPrize(() => GameRandom.Int(15, 19));
            Invoke(FailedPanelOn, 0.01f);
            EmojieHandler.instance?.SadMood();
            yield break;
        }
        bool styled = (NeclaceCheck || EaringCheck || BracletCheck)
            && (SkinCheck || BlushCheck || EyeShadecheck || LipsCheck || Wigcheck);
        DrawPrize(() => 3 * GameRandom.Int(20, 32));
        StyleScore = styled ? StyledScore() : DressedScore();

        if (!_prizePaid)
        {
            int best = styled ? GameRandom.Int(8, 9) : GameRandom.Int(4, 6);
            if (PlayerKeys.HighSchoolDressLevelPlayed.Get() != 1)
                best = Math.Max(best, PlayerKeys.HighSchoolDressScore.Get());
            PlayerKeys.HighSchoolDressScore.Set(best);
        }

        SetText(StyleScoreTxt, StyleScore);
        if (LanguageHandler.Instance is { } language) language.Storymode = false;

        TaskPlay();
        if (TaskParticles.Length > 0) TaskParticles[GameRandom.Int(0, TaskParticles.Length - 1)]?.Play();
        if (Appreciation.Length > 0) Appreciation[GameRandom.Int(0, Appreciation.Length - 1)]?.Play();
        if (!styled) CelebrationSound?.Play();

        Invoke(CongratesPanelOn, 0.01f);
        if (_prizePaid) yield break;
        StyleScoreAddSave();
        AddUpXpCoins();
    }

    private int StyledScore()
    {
        if (!InStory) return GameRandom.Int(8, 10);
        return SpecialSariOn ? 10 : GameRandom.Int(8, 9);
    }

    private int DressedScore() => InStory && SpecialSariOn ? 10 : GameRandom.Int(4, 7);

    /// <summary>Draws the prize up to the scene's twenty draws; with none left the last prize stays.</summary>
    private void DrawPrize(Func<int> draw)
    {
        // Spends all remaining draws in one call, so only the last value survives. Starting from
        // 0, the first judgement takes countscoring to 20 and settles the prize; later calls
        // change nothing.
        while (countscoring < MaxPrizeDraws)
        {
            Score1 = _drawnPrize = draw();
            SetText(Score1Text, Score1);
            countscoring++;
        }
    }

    private static void PlayCoinsParticle() =>
        GameObject.Find(CoinsParticleName)?.GetComponent<ParticleSystem>()?.Play();

    private static void SetText(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString();
    }

    private static void SendLookSubmitted() =>
        AdjustEventsManager.CallCustomEvent(AdjustEventsManager.adjustEventLookSubmited, "look_submited",
            AdjustEventsManager.message("submited a look after finish dressing"));

    /// <summary>The mode-selection record: "MainSelection" → (selection → status).</summary>
    internal static void SendMainSelection(string selectionName, string status) =>
        AppMetrica_Calling_Marlix.SendEvent_MainSelection("MainSelection", selectionName, status);

    /// <summary>Puts the grids, the flying star and the coin panel away: the look is handed in.</summary>
    private void HideDressingControls()
    {
        SemiFinalGrid?.SetActive(false);
        MainGrid?.SetActive(false);
        foreach (var grid in AllSubScrollers) grid?.SetActive(false);
        Scroller?.SetActive(false);
        Flying?.SetActive(false);
        CoinsPanel?.SetActive(false);
    }

    /// <summary>A prize multiplied by the player's level; a damaged or enormous stored level never wraps it negative.</summary>
    private static int LevelPrize(int draw, int level) =>
        level != 0 ? (int)Math.Clamp((long)draw * level, int.MinValue, int.MaxValue) : draw;
}
