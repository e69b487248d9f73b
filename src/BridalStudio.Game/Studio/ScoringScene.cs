/*
 * On start, reads a score and a play count from Prefs, then shows the stored score, or oldscore
 * when that is higher and at least two plays are counted.
 */
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>Shows an event's best score, read from the keys the scene names.</summary>
public sealed class ScoringScene : Component
{
    public static ScoringScene? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<ScoringScene?> s_instance = new();

    /// <summary>The key holding the event's score.</summary>
    public string SceneName = "";
    /// <summary>The key counting the event's plays.</summary>
    public string LevelPlayed = "";
    public Label? Score;
    public int ScoreValue;
    public int Levelcount;
    public int oldscore;

    protected override void Start()
    {
        instance = this;
        ScoreValue = SceneName.Length > 0 ? Prefs.GetInt(SceneName, 0) : 0;
        Levelcount = LevelPlayed.Length > 0 ? Prefs.GetInt(LevelPlayed, 0) : 0;
        // With Levelcount 3, ScoreValue 40 and oldscore 70 the label shows 70; on a tie or before
        // the second play, the stored score is shown and copied into oldscore.
        if (Levelcount >= 2 && ScoreValue < oldscore)
        {
            Show(oldscore);
            Log.Message("value" + oldscore);
        }
        else
        {
            Show(ScoreValue);
            oldscore = ScoreValue;
        }
    }

    protected override void OnDestroy()
    {
        // Start overwrites instance unconditionally, so a newer scene's object may already hold it
        // and must not be cleared.
        if (instance == this) instance = null;
    }

    private void Show(int value)
    {
        if (Score != null) Score.Text = value.ToString();
    }
}
