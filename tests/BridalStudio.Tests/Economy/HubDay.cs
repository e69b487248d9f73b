using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Tests.Front;

namespace BridalStudio.Tests.Economy;

/// <summary>
/// A player who comes to the hub on the days a test chooses: each visit is a new start of the game over the
/// same player state, with the clock set to that local time.
/// </summary>
internal sealed class HubDay : IDisposable
{
    /// <summary>How long a visit lets the hub run before the test plays: its panels open a second after the start, or two when the bonus series starts again.</summary>
    public const float OpeningSeconds = 2.5f;

    public HubDay() => Player = new FrontPlayer(rewardsTaken: false);

    public FrontPlayer Player { get; }

    /// <summary>Starts the game at <paramref name="local"/> and opens the hub; the first visit is the first start.</summary>
    public HubDay Visit(DateTime local, bool restart = true)
    {
        if (restart && _visited) Player.Restart();
        _visited = true;
        Player.World.Runtime.Clock.Set(local);
        PlayerKeys.PrivacyPolicy.Set(1);
        Player.Start(Game.Scenes.MainSelectionScene.Name).Wait(OpeningSeconds);
        return this;
    }

    private bool _visited;

    public bool CalendarShows => Player.Showing("DailyRewardPanel");

    public bool BonusShows => Player.Showing("DailyBonusPanel");

    public DailyRewardHandler Calendar => FrontPlayer.Find("Canvas").Transform.Find("DailyRewardPanel")!.GameObject.GetComponent<DailyRewardHandler>()!;

    public DailyBonus Bonus => FrontPlayer.Find("Canvas/DailyBonus").GetComponent<DailyBonus>()!;

    public int Coins => PlayerKeys.TotalCoins.Get();

    /// <summary>Closes the calendar when it shows, and lets the daily bonus that waited for it come.</summary>
    public HubDay PutCalendarAway()
    {
        if (CalendarShows) Player.Tap("Canvas/DailyRewardPanel/Content/Close");
        Player.Wait(0.2f);
        return this;
    }

    /// <summary>Closes the daily bonus panel when it is in the way.</summary>
    public HubDay CloseBonus()
    {
        if (BonusShows) Player.Tap("Canvas/DailyBonusPanel/Content/Close");
        return this;
    }

    public HubDay Tap(string path)
    {
        Player.Tap(path);
        return this;
    }

    /// <summary>Presses the calendar's double button and watches the rewarded video to its end.</summary>
    public HubDay WatchDoubleVideo()
    {
        Player.Tap("Canvas/DailyRewardPanel/Content/btn2x");
        Player.Wait(6f);
        if (SimulatedAdNetwork.Instance?.Current != null) SimulatedAdNetwork.CloseCurrentAd();
        Player.Wait(1f);
        return this;
    }

    public void Dispose() => Player.Dispose();
}
