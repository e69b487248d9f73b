using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Online;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The ad network's consent platform as the desktop has it. Updating the consent information needs the network
/// and takes a moment ("consent.updateSeconds"); the form is required in the EEA (the request's debug geography for
/// a listed test device, else the setting "consent.region") while the player has not answered both questions. The
/// form is the game's own panel over every scene; its answer is stored as the player's <see cref="ConsentChoice"/>,
/// which decides whether ad requests are personalised and whether analytics may be sent.
/// </summary>
public sealed class ConsentPlatform
{
    private static readonly GameLocal<ConsentPlatform> s_instance = new(() => new ConsentPlatform());

    private bool _inEea;

    public static ConsentPlatform Instance => s_instance.Value;

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    /// <summary>The last request the game made, as it was made.</summary>
    public ConsentRequestParameters? LastRequest { get; private set; }

    public bool IsConsentFormAvailable => ConsentStatus != ConsentStatus.Unknown;

    /// <summary>
    /// Updates the consent information; <paramref name="updated"/> hears null, or the error, on the main thread
    /// after the platform's delay (a wait of <paramref name="owner"/>, dying with it).
    /// </summary>
    public void Update(Component owner, ConsentRequestParameters request, Action<string?> updated)
    {
        LastRequest = request;
        owner.StartRoutine(Answer(request, updated));
    }

    /// <summary>Shows the form when the consent state requires one; <paramref name="dismissed"/> hears null, or the form's error.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<string?> dismissed)
    {
        if (ConsentStatus == ConsentStatus.Unknown)
        {
            dismissed("The consent information has not been updated.");
            return;
        }
        if (ConsentStatus != ConsentStatus.Required)
        {
            dismissed(null);
            return;
        }
        ShowForm(dismissed);
    }

    /// <summary>Opens the form whatever the state, for the player to change the answers.</summary>
    public void ShowPrivacyOptionsForm(Action<string?> dismissed) => ShowForm(dismissed);

    private IEnumerator Answer(ConsentRequestParameters request, Action<string?> updated)
    {
        yield return new WaitForSecondsRealtime(Math.Max(0, (float)Settings.GetDouble("consent.updateSeconds", 0.3)));
        if (!Platform.InternetReachable)
        {
            updated("Consent information update failed: the consent platform cannot be reached without a network.");
            yield break;
        }
        var debug = request.ConsentDebugSettings;
        _inEea = debug is { DebugGeography: not DebugGeography.Disabled, TestDeviceHashedIds.Count: > 0 }
            ? debug.DebugGeography == DebugGeography.EEA
            : Settings.GetString("consent.region", "EEA").Equals("EEA", StringComparison.OrdinalIgnoreCase);
        ConsentStatus = StatusNow();
        updated(null);
    }

    private ConsentStatus StatusNow() =>
        !_inEea ? ConsentStatus.NotRequired : ConsentChoice.Answered ? ConsentStatus.Obtained : ConsentStatus.Required;

    private void ShowForm(Action<string?> dismissed)
    {
        var form = ConsentForm.instance;
        // Laid out again after a change of reading direction, unless it is open now.
        if (form is { IsDestroyed: false, IsOpen: false } && form.RightToLeft != Menus.LanguageHandler.IsRightToLeft)
        {
            GameObject.Destroy(form.GameObject);
            form = null;
        }
        if (form is not { IsDestroyed: false }) form = ConsentFormPanel.Build();
        form.Open(error =>
        {
            if (error == null && ConsentStatus != ConsentStatus.Unknown) ConsentStatus = StatusNow();
            dismissed(error);
        });
    }
}
