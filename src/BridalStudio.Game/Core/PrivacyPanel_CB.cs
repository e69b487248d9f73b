using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Online;
using BridalStudio.Game.Promo;
using Privacy = BridalStudio.Game.Analytics.AppMetrica_Calling_Marlix;

namespace BridalStudio.Game.Core;

/// <summary>
/// The splash's privacy panel: asked until the policy is accepted once, with a switch for personalised ads
/// and a link to the policy page. Accepting, or a start after acceptance, raises <see cref="OnAcceptPolicy"/>.
/// </summary>
public sealed class PrivacyPanel_CB : Component
{
    public Sprite? yes;
    public Sprite? no;
    public Image? AdsButton;
    public GameObject? PPPanel;
    public bool yesFlag;
    public UiEvent OnAcceptPolicy { get; } = new();

    protected override void Awake() => ShowPolicy();

    public void ShowPolicy()
    {
        if (AdsButton != null) AdsButton.Sprite = yes;
        yesFlag = true;
        AssignAdIds_CB.PersonalizedAds = !AssignAdIds_CB.IsForFamilySetting;
        if (PlayerKeys.PrivacyPolicy.Get() == 1)
        {
            OnAcceptPolicy.Invoke();
            PPPanel?.SetActive(false);
        }
        else PPPanel?.SetActive(true);
    }

    public void VisitWebsite()
    {
        Privacy.ReportPrivacyEvent(Privacy.Scenes.SplashLoading, Privacy.privacystate.VisitWebsite);
        OutsideLink.Open(AssignAdIds_CB.instance?.privacypolicy ?? Settings.GetString("links.privacypolicy"));
    }

    public void Ads()
    {
        yesFlag = !yesFlag;
        if (AdsButton != null) AdsButton.Sprite = yesFlag ? yes : no;
        AssignAdIds_CB.PersonalizedAds = yesFlag;
    }

    public void AcceptOurPrivacyPolicy()
    {
        // The switch here is the player's first answer on personalised ads: the consent form that follows starts from
        // it rather than asking as if nothing had been said.
        if (ConsentChoice.PersonalisedAds == ConsentAnswer.Unknown)
            ConsentChoice.Store(yesFlag ? ConsentAnswer.Granted : ConsentAnswer.Denied, ConsentChoice.Analytics);
        OnAcceptPolicy.Invoke();
        Privacy.ReportPrivacyEvent(Privacy.Scenes.SplashLoading,
            yesFlag ? Privacy.privacystate.AdsPersonalized : Privacy.privacystate.NonPersonalized);
        PlayerKeys.PrivacyPolicy.Set(1);
        PPPanel?.SetActive(false);
    }
}
