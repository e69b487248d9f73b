/*
 * Shows an interstitial if one is loaded; otherwise asks for a load and tells the player by toast,
 * reporting exceptions instead of passing them on.
 */
using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>A button that shows an interstitial straight away, with no placement or connectivity check in between.</summary>
public sealed class CheckAllAds : Component, IRewardCallBack
{
    public const string NotLoadedToast = "IS Not loaded ";

    public void IronSource()
    {
        try
        {
            var ads = InitializeIronSource_CB.instance;
            if (ads != null && ads.HasIronSourceInter())
            {
                ads.ShowIronInter(this);
                return;
            }
            // With no ad service running the load is skipped, yet the toast still appears.
            ads?.LoadIronInter();
            Platform.Toast.Show(NotLoadedToast, ToastLength.Short);
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, AdsCaller_CB.ErrorFunction);
        }
    }

    /// <summary>
    /// Required by the interface that ShowIronInter takes; this button grants nothing.
    /// </summary>
    public void GiveReward() { }

    public void GiveBeforeReward() { }
}
