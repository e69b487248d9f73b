using System.Collections;
using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The game-end interstitial of a phone short of memory, a second after the object carrying this is shown: those
/// phones skip the result panel's own, which comes sooner, while the panel is still building up.
/// </summary>
public sealed class callMyAd : Component
{
    public const float DelaySeconds = 1f;
    public const int LowMemoryBelowMB = 1500;

    protected override void OnEnable()
    {
        try
        {
            StartRoutine(CallLater());
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, AdsCaller_CB.ErrorFunction);
        }
    }

    private static IEnumerator CallLater()
    {
        yield return new WaitForSecondsRealtime(DelaySeconds);
        try
        {
            if (Platform.Device.Platform == RuntimePlatform.Android && Platform.Device.SystemMemoryMB < LowMemoryBelowMB)
                AssignAdIds_CB.instance?.CallInterstitialAd(Adspref.GameEnd, false);
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, AdsCaller_CB.ErrorFunction);
        }
    }
}
