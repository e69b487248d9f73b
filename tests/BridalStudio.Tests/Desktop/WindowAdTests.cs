using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Desktop;

/// <summary>A rewarded video in the window, watched with the real mouse: its countdown, its close button, its reward once.</summary>
public sealed class WindowAdTests
{
    private const string Ad = "AdOverlay/Fullscreen";
    private const string Calendar = "Canvas/DailyRewardPanel";

    /// <summary>The first day's coins, which the calendar's video pays twice over.</summary>
    private const int FirstDayCoins = 80;

    [WindowFact(RealInput = true)]
    public void The_calendar_s_video_counts_down_waits_for_the_close_button_and_pays_twice_the_day_s_coins_once()
    {
        using var dir = new TempDir();
        using var player = new WindowPlayer(MainSelectionScene.Name, dir.File("data"));
        // Asked by its place on screen, which the hub's panels built after its first frames answer without refusing.
        player.WaitUntil("the calendar of the first day", () => player.WhyNotOnScreen(Calendar) == null);
        // The calendar grows in and its buttons wake as it settles.
        player.Frames(120);
        int before = player.Pref(PlayerKeys.TotalCoins);

        player.Press(Calendar + "/Content/btn2x");
        player.WaitUntil("the video on screen", () => player.Active(Ad));
        Assert.StartsWith("Reward in ", player.Text(Ad + "/Card/Countdown"));
        player.WaitUntil("the reward", () => player.Text(Ad + "/Card/Countdown") == "Reward earned");
        player.WaitUntil("the doubled coins", () => player.Pref(PlayerKeys.TotalCoins) == before + 2 * FirstDayCoins);
        player.Screenshot(Path.Combine(AppContext.BaseDirectory, "snapshots", "window-rewarded-video.png"));

        // Well past the moment a run nobody watches would have closed it.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2)) player.Frames(10);
        Assert.True(player.Active(Ad), "the video closed by itself");
        Assert.True(player.Active(Ad + "/Close"));

        player.Press(Ad + "/Close");
        player.WaitUntil("the video to close", () => !player.Active(Ad));
        player.Frames(30);
        Assert.Equal(before + 2 * FirstDayCoins, player.Pref(PlayerKeys.TotalCoins));
    }
}
