using BridalStudio.Engine;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The rewarded-interstitial offer's countdown: six seconds from each opening, then the video
/// starts by itself unless the player declined.
/// </summary>
public sealed class CountdownTimer : Component
{
    public const float Duration = 6f;

    public float countdownDuration;
    public bool timerStarted;
    public bool actionAllowed;
    public Label? countdownText;
    public DressUp? dressUp;

    /// <summary>The text-table key of the countdown line ({0}: the whole seconds left).</summary>
    public const string CountdownKey = "studio.offer.countdown";

    // The seconds on the line, so it is written again only when they change.
    private int _shownSeconds = -1;

    protected override void OnEnable()
    {
        countdownDuration = Duration;
        _shownSeconds = -1;
        timerStarted = false;
        actionAllowed = true;
    }

    protected override void Update()
    {
        if (timerStarted || !actionAllowed) return;
        countdownDuration -= Time.DeltaTime;
        if (countdownDuration <= 1f)
        {
            Log.Message("Action performed when timer reaches 0!");
            timerStarted = true;
            (dressUp ?? DressUp.instance)?.WatchRVInter();
        }
        int seconds = Math.Max(0, (int)countdownDuration);
        if (countdownText != null && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            UITextObserver.Follow(countdownText, CountdownKey, "Video starting in {0}s...", seconds);
        }
    }

    /// <summary>The decline button: the countdown stops and its object hides.</summary>
    public void NoThanksButtonClicked()
    {
        actionAllowed = false;
        GameObject.SetActive(false);
    }
}
