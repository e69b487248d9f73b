using System.Text.Json.Nodes;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Desktop;

/// <summary>A locked item bought in the window with the real mouse: the coin bar drops by its price and the item stays open after a restart.</summary>
public sealed class WindowPurchaseTests
{
    private const string Brief = "Canvas/DescriptionPanel";
    private const string Lock = "Canvas/Scroller/topGrid/Content/top3/Locktop3";
    private const string CoinBar = "Canvas/TopBar/CoinsPanel/CoinsAre";

    [WindowFact(RealInput = true)]
    public void A_locked_top_bought_with_the_mouse_costs_its_price_and_stays_open_after_a_restart()
    {
        using var dir = new TempDir();
        using (var player = new WindowPlayer(StudioScene.FreeMode, dir.File("data")))
        {
            player.Ask(new JsonObject { ["cmd"] = "setpref", ["key"] = "TotalCoins", ["type"] = "int", ["value"] = 500 });
            player.WaitUntil("the brief to close", () => !player.Active(Brief));
            player.WaitUntil("the coin bar to read 500", () => player.Get("object:" + CoinBar, "Label.Text")!.GetValue<string>() == "500");
            player.Press("Canvas/MainGrid/DressItem/Content/Category14");
            player.WaitUntil("the tops to open", () => player.Active(Lock));
            player.Press(Lock);
            player.WaitUntil("the lock to go", () => !player.Active(Lock));
            player.WaitUntil("the coin bar to drop by 100", () => player.Get("object:" + CoinBar, "Label.Text")!.GetValue<string>() == "400");
        }
        using var again = new WindowPlayer(StudioScene.FreeMode, dir.File("data"));
        again.WaitUntil("the brief to close", () => !again.Active(Brief));
        again.Press("Canvas/MainGrid/DressItem/Content/Category14");
        again.Frames(10);
        Assert.False(again.Active(Lock));
        again.Press("Canvas/Scroller/topGrid/Content/top3");
        again.WaitUntil("the bought top to go on", () => again.Get("component:DressUp", "Toptrue")!.GetValue<bool>());
        Assert.Equal(400, again.Ask(new JsonObject { ["cmd"] = "pref", ["key"] = "TotalCoins", ["type"] = "int" })!.GetValue<int>());
    }
}
