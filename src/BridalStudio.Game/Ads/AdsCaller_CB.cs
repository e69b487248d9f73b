using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;

namespace BridalStudio.Game.Ads;

/// <summary>
/// One interstitial attempt, guarded by a connectivity check. The ad service's own caller (<see cref="isSplash"/>
/// set) takes every placement the game asks for; a copy on a scene object tries one at its own placement each time
/// that object is shown. A failed attempt shows <see cref="NoAd"/> for a moment and asks the network for the next ad.
/// </summary>
public sealed class AdsCaller_CB : Component, IAdsCaller, IRewardCallBack
{
    public const string ErrorFunction = "function not set";
    public const float NoAdSeconds = 1.5f;

    /// <summary>The placement last asked for; a scene object's copy asks for this one when it is shown.</summary>
    public Adspref AdsType;
    /// <summary>No attempt when the object is shown: the service's own caller, which only answers requests.</summary>
    public bool isSplash;
    /// <summary>Tells the player that no ad is ready.</summary>
    public GameObject? NoAd;
    /// <summary>Covers the screen while the attempt waits for its connectivity answer.</summary>
    public GameObject? Loading;

    private Routine? _hide;

    /// <summary>The service's caller, whose overlays a scene object's copy borrows when it has none of its own.</summary>
    public static AdsCaller_CB? Service => AssignAdIds_CB.instance?.adCaller as AdsCaller_CB;

    protected override void OnEnable()
    {
        if (isSplash) return;
        try
        {
            if (AssignAdIds_CB.instance is not { } ads || ads.wantToSkipFirstAd || !Platform.InternetReachable) return;
            CallingAdsThroughAssignIds(AdsType, false);
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, ErrorFunction);
        }
    }

    /// <summary>The ad service's interstitial request: nothing at all without a network, else a check and an attempt.</summary>
    public void CallingAdsThroughAssignIds(Adspref adspref, bool tempOneToOne)
    {
        try
        {
            AdsType = adspref;
            if (!Platform.InternetReachable) return;
            if (CheckInternetConnectivity_CB.instance is not { } connectivity)
            {
                Answered();
                return;
            }
            // A check already running answers only whoever started it, so a second request ends here, as the check would end it.
            if (connectivity.IsChecking) return;
            LoadingOverlay?.SetActive(true);
            connectivity.CheckInternetConnection((_, _) => Answered());
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, ErrorFunction);
        }
    }

    /// <summary>The ad-loading overlay, put away at once (the match's time-up, the end of its extra time).</summary>
    public void HideLoading() => LoadingOverlay?.SetActive(false);

    /// <summary>Whichever way the check answered, the interstitial is tried: a slow network may still have one loaded.</summary>
    private void Answered()
    {
        try
        {
            AddReporting.instace.ReportAdEvent(AdType.Interstitial, AdAction.Request);
            Attempt();
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, ErrorFunction);
        }
    }

    private void Attempt()
    {
        var ads = InitializeIronSource_CB.instance;
        if (ads != null && ads.HasIronSourceInter())
        {
            LoadingOverlay?.SetActive(false);
            ads.ShowIronInter(this);
            return;
        }
        NoAdOverlay?.SetActive(true);
        ads?.LoadIronInter();
        StopRoutine(_hide);
        _hide = StartRoutine(HideOverlays());
    }

    private IEnumerator HideOverlays()
    {
        yield return new WaitForSeconds(NoAdSeconds);
        NoAdOverlay?.SetActive(false);
        LoadingOverlay?.SetActive(false);
    }

    private GameObject? NoAdOverlay => NoAd ?? (Service is { } service && service != this ? service.NoAd : null);

    private GameObject? LoadingOverlay => Loading ?? (Service is { } service && service != this ? service.Loading : null);

    public void GiveReward() { }

    public void GiveBeforeReward() { }
}
