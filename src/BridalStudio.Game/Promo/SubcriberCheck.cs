using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Promo;

/// <summary>
/// The one-time coin reward for visiting the maker's video channel: its button shows only while the offer is on
/// (the remote switch "youtube"), the network is there and the reward has not been taken.
/// </summary>
public sealed class SubcriberCheck : Component
{
    public GameObject? YoutubeBtn;
    public string Link = "";
    public ParticleSystem? CoinsP;
    public int RewardAmount = 500;
    public string YourTotalCoins = PlayerKeys.TotalCoins.Name;
    public AudioSource? CoinSound;

    protected override void OnEnable() =>
        YoutubeBtn?.SetActive(Platform.InternetReachable && PlayerKeys.AccountSubcribed.Get() == 0 && RemoteSwitches.Youtube);

    public void GotoLink()
    {
        if (!Platform.InternetReachable)
        {
            Platform.Toast.Show(OutsideLink.Text(RewardVideoAdCaller_CB.NoNetworkKey, RewardVideoAdCaller_CB.NoNetworkToast), ToastLength.Long);
            return;
        }
        // The button may be pressed again before it hides: the reward is taken once, whatever the presses.
        if (PlayerKeys.AccountSubcribed.Get() == 0)
        {
            long coins = (long)Prefs.GetInt(YourTotalCoins, 0) + RewardAmount;
            Prefs.SetAll((YourTotalCoins, PrefType.Int, (int)Math.Clamp(coins, int.MinValue, int.MaxValue)),
                (PlayerKeys.AccountSubcribed.Name, PrefType.Int, 1));
            AssignAdIds_CB.instance?.SendAnalytics("Youtube Subscription clicked", "CoinsAdded", "DressUp");
        }
        OutsideLink.Open(Link);
        CoinsP?.Play();
        CoinSound?.Play();
        YoutubeBtn?.SetActive(false);
    }
}
