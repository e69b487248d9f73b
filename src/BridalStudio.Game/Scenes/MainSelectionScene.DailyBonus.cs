using System.Globalization;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Economy;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>The hub's daily bonus panel, and the coins and items offered in the welcome-back panel.</summary>
public static partial class MainSelectionScene
{
    /// <summary>
    /// The index is the bonus id and the length sets how many buttons are built, so s_dayCards
    /// needs at least as many places. Index 0 is shown as day 1.
    /// </summary>
    private static readonly int[] s_bonusCoins = [50, 100, 150, 200, 250, 300, 500];

    private static void BuildDailyBonus(Node canvas)
    {
        var overlay = Overlay(canvas, "DailyBonusPanel");
        var card = Card(overlay.Child("Content"), "bonus.title", 960, 1000);
        canvas.Child("DailyBonus").Add(out DailyBonus bonus);
        bonus.dailyBonusUIObject = overlay;
        // The seven-day calendar comes first on a new day; the bonus follows once the player has put it away.
        bonus.showAfter = canvas.Transform.Find("DailyRewardPanel")?.GameObject;
        bonus.dailyBonuses = new DailyBonus.Bonus[s_bonusCoins.Length];
        for (int i = 0; i < s_bonusCoins.Length; i++)
        {
            int id = i;
            var (x, y) = s_dayCards[i];
            // Both rows sit below the close button, which stands on the card's corner.
            var button = DayTile(card, "Bonus" + i, x, y + 190, "bonus.day", i + 1).Button(() => bonus.GiveBonus(id)).InReadingOrder();
            button.Child("Coin").At(-DayTileInset, -5).Size(96, 96).Image(UiSprites.Coin, preserveAspect: true);
            DayAmount(button, s_bonusCoins[i]);
            bonus.dailyBonuses[i] = new DailyBonus.Bonus { bonusType = DailyBonus.BonusType.Coins, integer = s_bonusCoins[i], bonusButton = button.Get<Button>() };
        }
        var left = card.Child("Remaining").At(0, 300).Size(700, 70).Text("", 44, TextInk, bold: true).BestFit(22);
        bonus.remainingDaysText = [left.Get<Label>()];
        card.Child("RemainingCaption").At(0, 226).Size(700, 72).Localized("bonus.left", 36, TextInk).BestFit(20);
        bonus.crossButton = RoundButton(card, "Close", 420, -440, UiSprites.RoundButton, UiSprites.Close, 110, () => overlay.Active(false)).Overhangs();
    }

    /// <summary>
    /// The welcome-back panel's offers: the balance, three items still locked for a video (each opened for good by
    /// one, right in the panel), 500 coins for a video, free coins when the items run out.
    /// </summary>
    private static void BuildWelcomeOffers(Node canvas)
    {
        var content = new Node(canvas.Transform.Find("ReopenAppPannel/Content")!.GameObject);
        var offers = content.Child("Offers").At(0, 0).Size(800, 600).Hidden().Add(out reopenappItemHandler handler);
        var bar = offers.Child("CoinBar").At(0, -190).Size(340, 100).Image(UiSprites.Sized(UiSprites.CoinBar, 340, 100))
            .With("Coin", c => c.At(-125, 0).Size(84, 84).Image(UiSprites.Coin, preserveAspect: true))
            .With("CoinsText", t => t.At(30, 2).Size(210, 76).Text("00", 46, Color.White, bold: true));
        handler.CoinsText = bar.Transform.Find("CoinsText")!.GameObject.GetComponent<Label>();
        handler.iteminnerobject = new[] { -240, 0, 240 }.Select(x => (GameObject?)offers.Child("Slot" + x).At(x, 20).Size(200, 200).GameObject).ToArray();
        var tiles = WelcomeCatalogue(canvas);
        handler.Lockitem = tiles.Select(t => (GameObject?)t.Tile).ToArray();
        handler.Lockiteminnerobject = tiles.Select(t => (GameObject?)t.Lock).ToArray();
        PillButton(offers, "Video500", 0, 200, UiSprites.ButtonGold, "welcome.video", 560, 110, handler.ShowRewardvideofor500coins);
        var free = PillButton(offers, "FreeCoin", 0, 20, UiSprites.ButtonGreen, "welcome.free", 460, 110, handler.ShowRewardvideofor500coins).Hidden();
        handler.FreeCoin = free;
        offers.Active(true);
    }

    /// <summary>
    /// Every video-locked item (the premium outfits aside: they ask for more than one video) as a hidden tile whose
    /// lock, named by the item's lock key, opens it for good for one video; the panel shows copies of them.
    /// </summary>
    private static List<(GameObject Tile, GameObject Lock)> WelcomeCatalogue(Node canvas)
    {
        var holder = canvas.Child("WelcomeCatalogue").Size(0, 0);
        var tiles = new List<(GameObject, GameObject)>();
        foreach (var item in WardrobeCatalogue.All.Where(i => i.Lock == LockKind.Video && !StudioScene.IsPremium(i)))
        {
            var tile = holder.Child("Welcome" + item.LockKey).Size(200, 200).Image(UiSprites.Sized(UiSprites.ItemTile, 200, 200)).Button().Hidden();
            tile.Get<Button>().Enabled = false;
            tile.Child("Thumb").Size(176, 176).Image(item.ThumbPath, preserveAspect: true).PassThrough();
            var lockNode = tile.Child(item.LockKey).Size(200, 200).Add<Ads.DestroyableRewardedAdCaller_CB>(video =>
                video.rewardedVideoType = Ads.RewardedVideoType.PremanentUnlockInReopen);
            LockBadge(lockNode, coins: false, 0).Button(lockNode.Get<Ads.DestroyableRewardedAdCaller_CB>().CallRewardedVideo);
            tiles.Add((tile.GameObject, lockNode.GameObject));
        }
        return tiles;
    }
}
