using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Game.Promo;

/// <summary>A button that opens a configured web page, or says in a toast that there is no network.</summary>
public sealed class GoLink : Component
{
    public string Link = "";

    public void GotoLink()
    {
        if (!Platform.InternetReachable)
        {
            Platform.Toast.Show(OutsideLink.Text(RewardVideoAdCaller_CB.NoNetworkKey, RewardVideoAdCaller_CB.NoNetworkToast), ToastLength.Long);
            return;
        }
        OutsideLink.Open(Link);
    }
}
