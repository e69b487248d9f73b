/*
 * Passed through CallInterstitialAd to the placement logic, when one is set.
 */
namespace BridalStudio.Game.Ads;

/// <summary>Interstitial placements.</summary>
public enum Adspref
{
    Menu = 0,
    Selection = 1,
    GameEnd = 2,
    GamePause = 3,
    JustStatic = 4,
    Ingame = 5,
}
