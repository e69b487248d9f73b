/*
 * Settles the stored level and experience as the panel is enabled, then draws the label and bar
 * from the settled values. A coroutine started in the same hook requests the game-end advert,
 * while the per-frame update rereads the coin count, so coins added while the panel is open still
 * appear. Unassigned fields are skipped, but the stored values change all the same.
 */
using System.Collections;
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The congratulation panel: each time it opens it levels the player up when the experience
/// allows, fills the experience bar, shows the wallet and brings in its continue button.
/// </summary>
public sealed class Congo : Component
{
    public const string RewardState = "RewardsGivingAnim";

    public GameObject? Continue;
    public GameObject? XPoints;
    public GameObject? CoinBar;
    public GameObject? XpBar;
    public GameObject? RewardAnim;
    public Label? CoinsAre;
    public Label? TotalLevelNoXP;
    public Image? FillingBar;
    public float BarVal;
    public GameObject? MyImg;

    protected override void OnEnable()
    {
        Continue?.Transform.ScaleTo(new Vector3(0.85172f, 0.85172f, 1), 0.2f).Delay(4f);
        StartRoutine(GameEndInterstitial());

        var ads = AssignAdIds_CB.instance;
        bool competition = GameObject.Scene?.Name.Contains("Multi", StringComparison.Ordinal) == true;
        ads?.LevelComplete(competition ? "MultiPlayerMode" : "FreeMode");
        DressUp.SendMainSelection(competition ? "IndianBridalCompetition" : "IndianMakeOver", "Complete");

        XPoints?.SetActive(true);
        CoinBar?.SetActive(true);
        XpBar?.SetActive(true);
        ShowWallet();

        // One opening turns 100 points into one level at most: 130 points become 30 with the level
        // up by one, and the bar then fills to 0.3. The label and BarVal must be read after this
        // step to show the new level and the remainder.
        if (PlayerKeys.TotalXPoints.Get() >= 100)
        {
            PlayerKeys.LevelXPCount.Add(1);
            PlayerKeys.TotalXPoints.Add(-100);
        }
        if (TotalLevelNoXP != null) TotalLevelNoXP.Text = PlayerKeys.LevelXPCount.Get().ToString();

        BarVal = PlayerKeys.TotalXPoints.Get() / 100f;
        if (FillingBar != null)
        {
            // A fill still running from an earlier opening would keep writing to the bar after it
            // is emptied, so it is stopped first.
            Tweens.Kill(FillingBar);
            FillingBar.FillAmount = 0;
            FillingBar.FillTo(BarVal, 1f).Delay(2.1f);
        }
        PlayerKeys.BarFillingXpoint.Set(BarVal);
        MyImg?.SetActive(false);

        if (RewardAnim?.GetComponent<Animator>() is { } reward)
        {
            reward.Enabled = true;
            reward.Play(RewardState);
        }
    }

    protected override void Update() => ShowWallet();

    private void ShowWallet()
    {
        if (CoinsAre != null) CoinsAre.Text = string.Format("{0:00}", PlayerKeys.TotalCoins.Get());
    }

    /// <summary>Phones with memory to spare get their game-end interstitial here.</summary>
    private static IEnumerator GameEndInterstitial()
    {
        // This waits in unscaled time, so slowed or stopped game time does not hold the request
        // back.
        yield return new WaitForSecondsRealtime(0.2f);
        if (Platform.Device.Platform == RuntimePlatform.Android && Platform.Device.SystemMemoryMB > 1500)
            AssignAdIds_CB.instance?.CallInterstitialAd(Adspref.GameEnd, false);
    }
}
