using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Promo;

#pragma warning disable CA1707 // the game's own name

namespace BridalStudio.Game.Menus;

/// <summary>
/// The rate-us prompt of the hub and the event selection: counted at every start of the component and shown
/// on multiples of 4, until the player has pressed its rate button once.
/// </summary>
public sealed class PopupHandler_CB : Component
{
    public int ratePopupCount;
    public bool showingRatePopup;
    public GameObject? rateUsPopUp;

    protected override void Start()
    {
        showingRatePopup = false;
        if (PlayerKeys.AppRate.Get() == 1) return;
        ratePopupCount = PlayerKeys.RatePopupCount.Get();
        if (ratePopupCount % 4 == 0)
        {
            rateUsPopUp?.SetActive(true);
            showingRatePopup = true;
        }
        PlayerKeys.RatePopupCount.Set(ratePopupCount + 1);
    }

    /// <summary>Opens the store page (on Android the store address with the app's id, elsewhere the rating page) and ends the prompts.</summary>
    public void RateUs()
    {
        string url = Platform.Device.Platform == RuntimePlatform.Android
            ? Settings.GetString("links.storePage") + Settings.GetString("app.identifier")
            : AssignAdIds_CB.instance?.rates_us ?? Settings.GetString("links.rates_us");
        OutsideLink.Open(url);
        PlayerKeys.AppRate.Set(1);
    }

    /// <summary>The popup's later button.</summary>
    public void NotNow()
    {
        rateUsPopUp?.SetActive(false);
        showingRatePopup = false;
    }
}
