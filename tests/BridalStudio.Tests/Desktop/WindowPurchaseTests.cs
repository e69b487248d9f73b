using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Desktop;

/// <summary>A locked item bought in the window with the real mouse: the coin bar drops by its price and the item stays open after a restart.</summary>
public sealed class WindowPurchaseTests
{
    private const string Brief = "Canvas/DescriptionPanel";
    private const string CoinBar = "Canvas/TopBar/CoinsPanel/CoinsAre";
    private const string Studio = "component:DressUp";

    /// <summary>
    /// Free mode sells top 3 for 100 coins behind the tops' tab; event 3's studio sells dress 14 for 300, far along the dress
    /// row it opens with, so the player scrolls to it. Each row: the scene, the item, the coins she has and those left.
    /// </summary>
    public static TheoryData<string, WardrobeCategory, int, int, int> Purchases => new()
    {
        { StudioScene.FreeMode, WardrobeCategory.Top, 3, 500, 400 },
        { WeddingEvents.All[2].Scene, WardrobeCategory.Dress, 14, 450, 150 },
    };

    [WindowTheory(RealInput = true)]
    [MemberData(nameof(Purchases))]
    public void A_locked_item_bought_with_the_mouse_costs_its_price_and_stays_open_after_a_restart(
        string scene, WardrobeCategory category, int number, int coins, int left)
    {
        var item = WardrobeCatalogue.Item(category, number)!;
        string grid = $"Canvas/Scroller/{WardrobePaths.Key(category)}Grid";
        string button = $"{grid}/Content/{WardrobePaths.Key(category)}{number}", lockPath = $"{button}/{item.LockKey}";
        using var dir = new TempDir();
        using (var player = new WindowPlayer(scene, dir.File("data")))
        {
            player.SetPref(PlayerKeys.TotalCoins, coins);
            player.WaitUntil("the brief to close", () => !player.Active(Brief));
            player.WaitUntil($"the coin bar to read {coins}", () => player.Text(CoinBar) == $"{coins}");
            OpenGrid(player, category, grid);
            ScrollTo(player, grid, lockPath);
            player.Press(lockPath);
            player.WaitUntil("the lock to go", () => !player.Active(lockPath));
            player.WaitUntil($"the coin bar to drop to {left}", () => player.Text(CoinBar) == $"{left}");
        }
        using var again = new WindowPlayer(scene, dir.File("data"));
        again.WaitUntil("the brief to close", () => !again.Active(Brief));
        OpenGrid(again, category, grid);
        Assert.False(again.Active(lockPath));
        ScrollTo(again, grid, button);
        again.Press(button);
        again.WaitUntil($"the bought {category.ToString().ToLowerInvariant()} to go on",
            () => again.Get(Studio, $"{category}.Sprite.Name")?.GetValue<string>() == item.WornPath);
        Assert.Equal(left, again.Pref(PlayerKeys.TotalCoins));
    }

    /// <summary>Presses the category's tab when its grid is not the one showing, and waits for the grid to come to rest.</summary>
    private static void OpenGrid(WindowPlayer player, WardrobeCategory category, string grid)
    {
        if (!player.Active(grid)) player.Press($"Canvas/MainGrid/DressItem/Content/Category{StudioScene.CategoryNumbers[category]}");
        player.WaitUntil($"the {category} grid to open", () => player.Active(grid));
        player.SettledCentre(grid);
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
