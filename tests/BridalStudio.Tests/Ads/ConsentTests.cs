/*
 * Follows the consent form from the privacy policy to the ad requests it governs, by tapping
 * through a started game and reading the form, the stored answers and the log. The form appears
 * only after the policy is accepted; its buttons store one answer for ads and one for analytics,
 * and later ad loads carry the result. Other tests open the form from the settings page, start
 * without a network and check its layout in three languages.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Online;
using BridalStudio.Game.Scenes;
using BridalStudio.Tests.Menus;

namespace BridalStudio.Tests.Ads;

/// <summary>The consent form: asked on the first start once the privacy policy is accepted, answered, obeyed by the ad requests, and changed from the settings page.</summary>
public sealed class ConsentTests : IDisposable
{
    private const string Form = "ConsentCanvas/ConsentForm";

    private readonly TempDir _dir = new();
    private readonly StartupPlayer _player;

    public ConsentTests() => _player = new StartupPlayer(_dir.Path);

    public void Dispose()
    {
        _player.Dispose();
        _dir.Dispose();
    }

    private bool FormShows => _player.Showing(Form);

    /// <summary>
    /// The two answers in a fixed order, ads first and analytics second, as the tuples in the tests
    /// expect.
    /// </summary>
    private static (ConsentAnswer, ConsentAnswer) Stored => (ConsentChoice.PersonalisedAds, ConsentChoice.Analytics);

    /// <summary>
    /// A switch's state is read from the name of the sprite it shows, so this checks what the
    /// player sees and not a stored value.
    /// </summary>
    private static string SwitchOf(string row) => StartupPlayer.Find($"{Form}/Content/{row}/Switch").GetComponent<Image>()!.Sprite!.Name;

    /// <summary>The privacy panel's switch is the first answer on personalised ads: the form starts from it.</summary>
    [Theory]
    [InlineData(false, new string[0], "RefuseAll", ConsentAnswer.Denied, ConsentAnswer.Denied)]
    [InlineData(false, new string[0], "AcceptAll", ConsentAnswer.Granted, ConsentAnswer.Granted)]
    [InlineData(false, new string[0], "SaveChoices", ConsentAnswer.Granted, ConsentAnswer.Denied)]
    [InlineData(true, new string[0], "SaveChoices", ConsentAnswer.Denied, ConsentAnswer.Denied)]
    [InlineData(false, new[] { "AdsRow" }, "SaveChoices", ConsentAnswer.Denied, ConsentAnswer.Denied)]
    [InlineData(true, new[] { "AdsRow" }, "SaveChoices", ConsentAnswer.Granted, ConsentAnswer.Denied)]
    [InlineData(false, new[] { "AnalyticsRow" }, "SaveChoices", ConsentAnswer.Granted, ConsentAnswer.Granted)]
    [InlineData(false, new[] { "AdsRow", "AnalyticsRow", "AdsRow" }, "SaveChoices", ConsentAnswer.Granted, ConsentAnswer.Granted)]
    public void A_first_start_asks_once_the_policy_is_accepted_and_keeps_the_answer(bool privacySwitchOff, string[] switches, string button, ConsentAnswer ads, ConsentAnswer analytics)
    {
        _player.StartAtSplash().Wait(1f);
        Assert.False(FormShows);
        // Until the policy is accepted, consent information is not even requested, let alone a
        // form shown.
        Assert.Null(ConsentPlatform.Instance.LastRequest);

        if (privacySwitchOff) _player.Tap("AdsButton");
        _player.AcceptPolicy().Wait(0.5f);
        Assert.True(FormShows);
        // The ads switch starts from the privacy panel's setting, while analytics starts off
        // whatever was chosen there.
        Assert.Equal((privacySwitchOff ? FrontArt.SwitchOff : FrontArt.SwitchOn, FrontArt.SwitchOff), (SwitchOf("AdsRow"), SwitchOf("AnalyticsRow")));
        var request = ConsentPlatform.Instance.LastRequest!;
        Assert.False(request.TagForUnderAgeOfConsent);
        Assert.Equal(DebugGeography.EEA, request.ConsentDebugSettings!.DebugGeography);
        Assert.Matches("^[0-9A-F]{32}$", Assert.Single(request.ConsentDebugSettings.TestDeviceHashedIds));

        // Each tap flips a switch from its starting position. Tapping ads, analytics, ads from
        // on/off ends at on/on, so SaveChoices grants both; with the privacy switch off, one tap
        // on ads turns it on and grants ads only.
        foreach (var row in switches) _player.Tap($"{Form}/Content/{row}/Switch");
        // This line marks the end of the consent step. It must be absent while the form is open
        // and present once a button has been tapped.
        Assert.DoesNotContain("consentofadmobmain", StartupPlayer.LogLines);
        _player.Tap(button);
        Assert.False(FormShows);
        Assert.Equal((ads, analytics), Stored);
        Assert.Contains("consentofadmobmain", StartupPlayer.LogLines);

        // The hub opens under the form's place; the next start asks nothing.
        _player.WaitFor(MainSelectionScene.Name);
        // The restart keeps the stored answers. Waiting for the line proves that start-up got past
        // the consent step, so a hidden form means it was not needed, not that it was still to
        // come.
        _player.Restart().StartAtSplash().WaitForLine("consentofadmobmain");
        Assert.False(FormShows);
        Assert.Equal(ConsentStatus.Obtained, ConsentPlatform.Instance.ConsentStatus);
        Assert.Equal((ads, analytics), Stored);
    }

    [Theory]
    [InlineData("AcceptAll", true)]
    [InlineData("RefuseAll", false)]
    public void Ad_requests_after_the_answer_are_personalised_only_with_consent(string button, bool personalised)
    {
        _player.StartAtSplash().AcceptPolicy().Wait(0.5f);
        Assert.False(SimulatedAdNetwork.Instance!.Interstitial.Personalised);
        _player.Tap(button);

        // The slot was last seen non-personalised, before the answer. Showing an interstitial and
        // waiting brings about a new load, and only that load can carry the choice, which is why
        // the last loading line is the one checked.
        InitializeIronSource_CB.instance!.ShowIronInter(null);
        _player.Wait(5f);
        var interstitial = SimulatedAdNetwork.Instance!.Interstitial;
        Assert.Equal(personalised, interstitial.Personalised);
        Assert.EndsWith(personalised ? "(personalised)" : "(non-personalised)",
            StartupPlayer.LogLines.Last(l => l.StartsWith("SimulatedAds: loading Interstitial", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_settings_page_opens_the_form_with_the_stored_answers_and_a_change_is_kept()
    {
        // With the policy accepted and both answers stored beforehand, the form has no first-start
        // reason to open and must come from the settings button.
        PlayerKeys.PrivacyPolicy.Set(1);
        ConsentChoice.Store(ConsentAnswer.Granted, ConsentAnswer.Granted);
        int changes = 0;
        // Subscribed after Store, so the count covers only what the form itself changes.
        ConsentChoice.Changed += () => changes++;
        _player.Host.Load(MainSelectionScene.Name);
        _player.Wait(2.5f).Tap("OptionsBtn").Tap("Consent");

        Assert.True(FormShows);
        Assert.Equal((FrontArt.SwitchOn, FrontArt.SwitchOn), (SwitchOf("AdsRow"), SwitchOf("AnalyticsRow")));
        _player.Tap($"{Form}/Content/AdsRow/Switch").Tap("SaveChoices");
        Assert.False(FormShows);
        Assert.True(_player.Showing("OptionsPanel"));
        Assert.Equal((ConsentAnswer.Denied, ConsentAnswer.Granted), Stored);
        Assert.Equal(1, changes);
        Assert.False(SimulatedAdNetwork.PersonalisedAds);
    }

    [Fact]
    public void Without_a_network_the_update_fails_with_an_error_and_no_form_is_shown()
    {
        // The policy is already accepted, so the missing network is what stops the form. The
        // answers stay Unknown: a failed update is not taken as a refusal.
        PlayerKeys.PrivacyPolicy.Set(1);
        _player.Online(false).StartAtSplash().Wait(1f);
        var error = Assert.Single(Log.Lines, l => l.Text.StartsWith("Consent information update failed", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.False(FormShows);
        Assert.DoesNotContain("consentofadmobmain", StartupPlayer.LogLines);
        Assert.Equal((ConsentAnswer.Unknown, ConsentAnswer.Unknown), Stored);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("اردو")]
    [InlineData("हिन्दी")]
    public void The_form_sits_inside_its_card_with_every_text_fitting(string language)
    {
        using var world = new GameWorld();
        // The language is set before Initialize and the scene load, so the form is built with that
        // language's texts and direction.
        world.Platform.LanguageName = language;
        GameSetup.Initialize();
        world.Host.Load(MainSelectionScene.Name);
        ConsentPlatform.Instance.ShowPrivacyOptionsForm(_ => { });
        world.Host.Frame();

        var panel = ConsentForm.instance!.Panel!;
        Assert.True(panel.ActiveInHierarchy);
        // Layout and text faults are gathered into one list so that a failure reports them
        // together. Text faults are kept only when they name something under the consent canvas.
        var faults = LayoutCheck.Faults("ConsentCanvas", "ConsentForm", panel.Transform)
            .Concat(LayoutCheck.TextFaults("ConsentCanvas").Where(f => f.Contains("ConsentCanvas/", StringComparison.Ordinal))).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The layout is mirrored for right-to-left Urdu: its caption sits at a positive x, while
        // the English and Hindi captions must not.
        float captionX = panel.Transform.Find("Content/AdsRow/Label")!.LocalPosition.X;
        Assert.Equal(language == "اردو", captionX > 0);
    }
}
