/*
 * Buys a locked item through a running game window, then starts a second player on the same data
 * folder to see whether the purchase was stored. Each test seeds TotalCoins with a setpref
 * command, waits for the coin label to show it, presses the lock, and waits for the lock to vanish
 * and the label to fall by the price. The first player is disposed before the second starts, so
 * the temporary folder is what links the two runs. ScrollTo serves the dress test, whose item has
 * to be brought into view before a real click can reach it.
 */
using System.Text.Json.Nodes;
using BridalStudio.Game.Core;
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
            // The label must show the seeded balance before anything is bought, otherwise the
            // later wait for 400 would not measure the price: 500 - 100 = 400.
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
        // An inactive lock proves little while the tops are still closed, so some frames pass
        // before the check; the press on the item itself then shows that it can be worn.
        again.Frames(10);
        Assert.False(again.Active(Lock));
        again.Press("Canvas/Scroller/topGrid/Content/top3");
        again.WaitUntil("the bought top to go on", () => again.Get("component:DressUp", "Toptrue")!.GetValue<bool>());
        // The stored balance is still 400, so putting the top on after the restart cost nothing
        // more.
        Assert.Equal(400, again.Ask(new JsonObject { ["cmd"] = "pref", ["key"] = "TotalCoins", ["type"] = "int" })!.GetValue<int>());
    }

    /// <summary>Event 3's studio sells dress 14 for 300 coins; it lies far along the dress row, so the player scrolls to it.</summary>
    [WindowFact(RealInput = true)]
    public void A_locked_dress_in_event_3_bought_with_the_mouse_costs_its_price_and_stays_open_after_a_restart()
    {
        const string grid = "Canvas/Scroller/dressGrid";
        const string dress = grid + "/Content/dress14", lockPath = dress + "/Lockdress14";
        // The list counts from zero, so index 2 is the third event.
        string scene = WeddingEvents.All[2].Scene;
        using var dir = new TempDir();
        using (var player = new WindowPlayer(scene, dir.File("data")))
        {
            player.Ask(new JsonObject { ["cmd"] = "setpref", ["key"] = "TotalCoins", ["type"] = "int", ["value"] = 450 });
            player.WaitUntil("the brief to close", () => !player.Active(Brief));
            player.WaitUntil("the coin bar to read 450", () => player.Get("object:" + CoinBar, "Label.Text")!.GetValue<string>() == "450");
            ScrollTo(player, grid, lockPath);
            player.Press(lockPath);
            player.WaitUntil("the lock to go", () => !player.Active(lockPath));
            player.WaitUntil("the coin bar to drop by 300", () => player.Get("object:" + CoinBar, "Label.Text")!.GetValue<string>() == "150");
        }
        using var again = new WindowPlayer(scene, dir.File("data"));
        again.WaitUntil("the brief to close", () => !again.Active(Brief));
        Assert.False(again.Active(lockPath));
        ScrollTo(again, grid, dress);
        again.Press(dress);
        again.WaitUntil("the bought dress to go on", () => again.Get("component:DressUp", "DressNo")!.GetValue<int>() == 14);
        Assert.Equal(150, again.Ask(new JsonObject { ["cmd"] = "pref", ["key"] = "TotalCoins", ["type"] = "int" })!.GetValue<int>());
    }

    /// <summary>Turns the wheel over the row until the whole of <paramref name="target"/> is in view.</summary>
    private static void ScrollTo(WindowPlayer player, string row, string target)
    {
        player.WaitUntil($"{target} scrolled fully into view", () =>
        {
            // The left edge must be past 0 and the right edge more than 4 inside the row's right
            // edge. With a row ending at 700, a target at X 560 and 130 wide ends at 690 and
            // passes, as 690 < 696. The last test turns down a rectangle more than 2 narrower than
            // it is tall. A missing rectangle counts as not in view.
            if (player.Rect(target) is { } r && r.X > 0 && player.Rect(row) is { } view && r.X + r.W < view.X + view.W - 4 && r.W >= r.H - 2) return true;
            // The wait itself does the scrolling: each failed check turns the wheel once more, in
            // one direction only.
            player.Wheel(row, -2);
            return false;
        });
    }
}
