/*
 * Checks the splash: the privacy panel of a first start, the logo and bar that follow, and the
 * test switches it sets before the hub opens. The panel holds everything back until Accept is
 * tapped; then the logo plays, a pause follows, the bar fills frame by frame and the hub opens.
 * Tests that are not about the panel store PrivacyPolicy as 1 beforehand to skip it. Restart
 * begins a new run over the same stored keys, which shows what one start leaves for the next.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Front;

public sealed class SplashTests
{
    private static Image Bar => FrontPlayer.Find("Bar").GetComponent<Image>()!;

    /// <summary>
    /// The logo counts as playing while its Animator is enabled; the splash keeps it disabled as
    /// long as the policy panel is open.
    /// </summary>
    private static bool LogoPlays => FrontPlayer.Find("Logo").GetComponent<Animator>()!.Enabled;

    /// <summary>
    /// The switch starts on and each tap flips it, so two taps report the same as none. The choice
    /// is reported to analytics on Accept.
    /// </summary>
    [Theory]
    [InlineData(0, true, "AdsPersonalized")]
    [InlineData(1, false, "NonPersonalized")]
    [InlineData(2, true, "AdsPersonalized")]
    public void A_first_start_asks_for_the_policy_with_personalised_ads_on_and_accepting_records_the_switch(int switches, bool personalised, string reported)
    {
        using var player = new FrontPlayer();
        player.Start();
        Assert.True(player.Showing("PPPanel"));
        Assert.Equal(FrontArt.SwitchOn, FrontPlayer.Find("AdsButton").GetComponent<Image>()!.Sprite!.Name);

        for (int i = 0; i < switches; i++) player.Tap("AdsButton");
        Assert.Equal(personalised ? FrontArt.SwitchOn : FrontArt.SwitchOff, FrontPlayer.Find("AdsButton").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(personalised, Game.Ads.AssignAdIds_CB.PersonalizedAds);
        Assert.False(LogoPlays);
        player.Tap("Accept");

        Assert.Equal(1, PlayerKeys.PrivacyPolicy.Get());
        Assert.False(player.Showing("PPPanel"));
        Assert.True(LogoPlays);
        Assert.Equal(reported, AnalyticsLog.Last("SplashLoading")!.Parameters["PrivacyPolicyPanel"]);
    }

    /// <summary>
    /// Reading the policy does not accept it, so the panel has to stay open after the link.
    /// </summary>
    [Fact]
    public void The_policy_link_opens_the_privacy_page_and_is_recorded()
    {
        using var player = new FrontPlayer();
        player.Start().Tap("PolicyLink");
        Assert.Equal(["https://example.com/bridal-studio/privacy"], player.Platform.OpenedUrls);
        Assert.Equal("VisitWebsite", AnalyticsLog.Last("SplashLoading")!.Parameters["PrivacyPolicyPanel"]);
        Assert.True(player.Showing("PPPanel"));
    }

    /// <summary>
    /// Six seconds without an answer must not move the bar, since its timing starts from Accept.
    /// The upper limit of 0.1 is about twelve frames of 0.008, so the bar has started but not
    /// jumped.
    /// </summary>
    [Fact]
    public void The_bar_does_not_move_before_the_logo_has_ended_and_1_2_seconds_have_passed()
    {
        using var player = new FrontPlayer();
        player.Start().Wait(6);
        Assert.Equal(0f, Bar.FillAmount);

        player.Tap("Accept").Wait(SplashScene.LogoSeconds + AnimSplash.WaitAfterAnimation - 0.1f);
        Assert.Equal(0f, Bar.FillAmount);
        player.Wait(0.2f);
        Assert.InRange(Bar.FillAmount, 0.008f, 0.1f);
        Assert.Equal(SplashScene.Name, player.Scene);
    }

    [Fact]
    public void The_bar_fills_0_008_a_frame_then_the_hub_opens_half_a_second_after_it_is_full()
    {
        using var player = new FrontPlayer();
        PlayerKeys.PrivacyPolicy.Set(1);
        player.Start().Wait(SplashScene.LogoSeconds + AnimSplash.WaitAfterAnimation);
        // The bar may already have moved by now, so the frames still needed are counted from this
        // value. If it were 0.016, two frames would be done and 125 - 10 - 2 + 1 = 114 would
        // follow.
        float before = Bar.FillAmount;
        player.Host.Frames(10);
        Assert.Equal(before + 10 * AnimSplash.FillPerFrame, Bar.FillAmount, 3);

        // 125 frames fill it; the frame after sees it full.
        player.Host.Frames(125 - 10 - (int)Math.Round(before / AnimSplash.FillPerFrame) + 1);
        Assert.Equal(1f, Bar.FillAmount);
        Assert.True(Log.Contains("else"));
        player.Wait(AnimSplash.WaitBeforeHub - 0.05f);
        Assert.Equal(SplashScene.Name, player.Scene);
        player.WaitFor(MainSelectionScene.Name);
    }

    [Fact]
    public void The_next_start_shows_no_panel_and_plays_the_logo_at_once()
    {
        using var player = new FrontPlayer();
        player.Start().Tap("Accept").WaitFor(MainSelectionScene.Name);

        player.Restart().Start();
        Assert.False(player.Showing("PPPanel"));
        Assert.True(LogoPlays);
        player.WaitFor(MainSelectionScene.Name);
        // Restart empties the record, so these two scenes belong to the second run alone.
        Assert.Equal([SplashScene.Name, MainSelectionScene.Name], player.TakeLoaded());
    }

    /// <summary>
    /// Offline the run gets the value 1 but nothing is stored, so the assignment stays open. The
    /// next start online stores it in ABTest4 and NewValue. Starting from 7 proves that the offline
    /// splash really writes the value.
    /// </summary>
    [Fact]
    public void A_first_start_offline_keeps_the_assignment_for_the_next_start_online()
    {
        using var player = new FrontPlayer(online: false);
        PlayerKeys.PrivacyPolicy.Set(1);
        GameManager.Instance.IndianABTest4 = 7;
        player.Start().WaitFor(MainSelectionScene.Name);
        Assert.Equal((0, false, 1), (PlayerKeys.ABTest4.Get(), PlayerKeys.NewValue.Exists, GameManager.Instance.IndianABTest4));

        player.Restart(online: true).Start().WaitFor(MainSelectionScene.Name);
        Assert.Equal((1, 1, 1), (PlayerKeys.ABTest4.Get(), PlayerKeys.NewValue.Get(), GameManager.Instance.IndianABTest4));
    }

    /// <summary>
    /// With ABTest4 at 1 the stored NewValue of 0 is taken over and not assigned anew. The other
    /// two switches start at 5, a value the splash must replace, and are already set once Start
    /// returns.
    /// </summary>
    [Fact]
    public void An_assigned_value_is_copied_on_every_start_and_the_splash_sets_the_other_two_switches()
    {
        using var player = new FrontPlayer();
        PlayerKeys.PrivacyPolicy.Set(1);
        PlayerKeys.ABTest4.Set(1);
        PlayerKeys.NewValue.Set(0);
        var run = GameManager.Instance;
        (run.IndianABTest2, run.IndianABTest3) = (5, 5);
        player.Start();
        Assert.Equal((1, 0), (run.IndianABTest2, run.IndianABTest3));
        player.WaitFor(MainSelectionScene.Name);
        Assert.Equal(0, run.IndianABTest4);
    }
}
