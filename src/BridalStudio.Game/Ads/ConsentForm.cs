using BridalStudio.Engine;
using BridalStudio.Game.Online;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The consent form over every scene: two switches (personalised ads, analytics) that open as last answered (off
/// before any answer), and three ways to answer: save the switches, accept all or refuse all. The answer is stored
/// in one write; the form then closes and tells whoever opened it.
/// </summary>
public sealed class ConsentForm : Component
{
    public static ConsentForm? instance { get => s_instance.Value; private set => s_instance.Value = value; }
    private static readonly GameLocal<ConsentForm?> s_instance = new();

    public GameObject? Panel;
    public Image? AdsSwitch;
    public Image? AnalyticsSwitch;
    public Sprite? on;
    public Sprite? off;
    public bool personalisedAds;
    public bool analytics;

    /// <summary>The reading direction the form was laid out for.</summary>
    public bool RightToLeft;

    private Action<string?>? _dismissed;

    public bool IsOpen => Panel is { ActiveSelf: true };

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens the form with the stored answers; <paramref name="dismissed"/> hears null once answered, or why the answer was lost.</summary>
    public void Open(Action<string?> dismissed)
    {
        // A form opened again while open keeps one answer for both askers.
        var earlier = _dismissed;
        _dismissed = earlier == null ? dismissed : error => { earlier(error); dismissed(error); };
        personalisedAds = ConsentChoice.PersonalisedAds == ConsentAnswer.Granted;
        analytics = ConsentChoice.Analytics == ConsentAnswer.Granted;
        ShowSwitches();
        Panel?.SetActive(true);
    }

    public void ToggleAds()
    {
        personalisedAds = !personalisedAds;
        ShowSwitches();
    }

    public void ToggleAnalytics()
    {
        analytics = !analytics;
        ShowSwitches();
    }

    public void SaveChoices() => Answer(personalisedAds, analytics);

    public void AcceptAll() => Answer(true, true);

    public void RefuseAll() => Answer(false, false);

    private void Answer(bool ads, bool shareAnalytics)
    {
        personalisedAds = ads;
        analytics = shareAnalytics;
        ShowSwitches();
        bool stored = ConsentChoice.Store(Of(ads), Of(shareAnalytics));
        Panel?.SetActive(false);
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke(stored ? null : "The consent choice could not be saved; it will be asked again.");
    }

    private static ConsentAnswer Of(bool granted) => granted ? ConsentAnswer.Granted : ConsentAnswer.Denied;

    private void ShowSwitches()
    {
        if (AdsSwitch != null) AdsSwitch.Sprite = personalisedAds ? on : off;
        if (AnalyticsSwitch != null) AnalyticsSwitch.Sprite = analytics ? on : off;
    }
}
