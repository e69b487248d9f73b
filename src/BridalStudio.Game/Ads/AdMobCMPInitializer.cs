using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Ads;

/// <summary>
/// Asks the consent platform for the player's consent state when its scene starts, and has it show the consent
/// form where one is required. Where the scene also asks for the privacy policy, a first start asks once the policy
/// is accepted, so the two questions come one after the other.
/// </summary>
public sealed class AdMobCMPInitializer : Component
{
    /// <summary>The scene's privacy panel, when it has one.</summary>
    public PrivacyPanel_CB? privacyPanel;

    private bool _asked;

    protected override void Start()
    {
        if (privacyPanel != null && PlayerKeys.PrivacyPolicy.Get() != 1) privacyPanel.OnAcceptPolicy.AddListener(RequestConsent);
        else RequestConsent();
    }

    /// <summary>Opens the consent form for the player to change the answers (the settings page's button).</summary>
    public static void ShowPrivacyOptions() =>
        ConsentPlatform.Instance.ShowPrivacyOptionsForm(error =>
        {
            if (error != null) Log.Error("consentofadmob" + error);
        });

    private void RequestConsent()
    {
        if (_asked) return;
        _asked = true;
        var request = new ConsentRequestParameters(
            TagForUnderAgeOfConsent: false,
            new ConsentDebugSettings(DebugGeography.EEA, [Settings.GetString("consent.testDeviceHashedId", "")]));
        ConsentPlatform.Instance.Update(this, request, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(string? error)
    {
        if (error != null)
        {
            Log.Error(error);
            return;
        }
        ConsentPlatform.Instance.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError != null)
            {
                Log.Message("consentofadmob" + formError);
                Log.Error(formError);
                return;
            }
            Log.Message("consentofadmobmain");
        });
    }
}
