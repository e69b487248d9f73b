using System.Globalization;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Economy;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// Locks the items this studio sells: an item's button is off and its lock overlay (named by the lock key)
    /// shows the price and sells it, or opens it for a video; the studio's <see cref="Locking"/> opens again
    /// whatever was bought. Built before the start passes run, so a bought item never shows locked.
    /// </summary>
    private static void BuildLocks(StudioContext studio)
    {
        var d = studio.DressUp;
        var needMore = NeedMoreCoinsNotice.Build(studio.Canvas, "NeedMoreCoinsPanle");
        d.NeedMoreCoinsPanle = needMore;

        if (studio.Event is { } ev && EventLocks.Of(ev.Number) is { } row) BuildEventLocks(studio, row, needMore);
        else BuildCatalogueLocks(studio, needMore);
    }

    /// <summary>
    /// The free-mode studio sells every locked item of the catalogue: a coin item for its price, a video item
    /// for a rewarded video, under the same lock keys the events' studios and the wardrobe use.
    /// </summary>
    private static void BuildCatalogueLocks(StudioContext studio, Node needMore)
    {
        var locking = studio.DressUp.GameObject.AddComponent<Locking>();
        locking.dressUp = studio.DressUp;
        locking.NeedMoreCoinsPanel = needMore;
        foreach (var category in Enum.GetValues<WardrobeCategory>())
        {
            var locked = WardrobeCatalogue.Of(category).Where(i => i.Lock != LockKind.None).ToList();
            if (locked.Count == 0 || studio.Scroller.Transform.Find(WardrobePaths.Key(category) + "Grid") is not { } grid) continue;
            var items = new List<GameObject?>();
            var locks = new List<GameObject?>();
            foreach (var item in locked)
            {
                var lockObject = item.Lock == LockKind.Coins ? CoinLockOver(grid, item, locking) : VideoLockOver(grid, item, locking, studio.IsCompetition);
                if (lockObject == null) continue;
                items.Add(lockObject.Transform.Parent!.GameObject);
                locks.Add(lockObject);
            }
            locking.Categories.Add(new LockCategory { Name = WardrobePaths.Key(category), Items = items.ToArray(), Locks = locks.ToArray() });
        }
    }

    /// <summary>
    /// A wedding event's studio sells what its row lists, through its own member <c>Locking1</c> to <c>Locking8</c>
    /// on the holder of that name; the items it does not list are free here.
    /// </summary>
    private static void BuildEventLocks(StudioContext studio, EventLockRow row, Node needMore)
    {
        var d = studio.DressUp;
        var holder = new Node(d.GameObject).Child(row.Member).GameObject;
        Locking locking = row.Event switch
        {
            1 => holder.AddComponent<Locking1>(),
            2 => holder.AddComponent<Locking2>(),
            3 => holder.AddComponent<Locking3>(),
            4 => holder.AddComponent<Locking4>(),
            5 => holder.AddComponent<Locking5>(),
            6 => holder.AddComponent<Locking6>(),
            7 => holder.AddComponent<Locking7>(),
            _ => holder.AddComponent<Locking8>(),
        };
        locking.dressUp = d;
        locking.NeedMoreCoinsPanel = needMore;
        locking.ClickAfterPress = row.ClickAfterPress;
        locking.ClosePopUpsAfterPress = row.ClosePopUpsAfterPress;

        var coinItems = new Dictionary<string, (WardrobeItem Item, GameObject Lock)>();
        var coinOffers = new Dictionary<OfferGroup, List<Itemshandler>>();
        var videoOffers = new Dictionary<OfferGroup, List<ItemWatchVideo>>();
        foreach (var group in Enum.GetValues<OfferGroup>())
        {
            coinOffers[group] = new();
            videoOffers[group] = new();
        }
        var popUps = BuildUnlockPopUps(studio, locking);
        foreach (var category in row.Categories)
        {
            var items = new List<GameObject?>();
            var locks = new List<GameObject?>();
            if (EventLocks.Wardrobe[category.Name] is { } wardrobe && studio.Scroller.Transform.Find(WardrobePaths.Key(wardrobe) + "Grid") is { } grid)
            {
                var group = OfferGroupOf(wardrobe);
                foreach (int n in category.CoinItems)
                {
                    if (WardrobeCatalogue.Item(wardrobe, n) is not { Lock: LockKind.Coins } item || CoinLockOver(grid, item, locking) is not { } lockObject) continue;
                    items.Add(lockObject.Transform.Parent!.GameObject);
                    locks.Add(lockObject);
                    coinOffers[group].Add(new Itemshandler { Item = lockObject.Transform.Parent!.GameObject, InnerItemObject = lockObject });
                    coinItems[lockObject.Name] = (item, lockObject);
                }
                foreach (int n in category.VideoItems)
                {
                    if (WardrobeCatalogue.Item(wardrobe, n) is not { } item || VideoLockOver(grid, item, locking) is not { } lockObject) continue;
                    items.Add(lockObject.Transform.Parent!.GameObject);
                    locks.Add(lockObject);
                    videoOffers[group].Add(new ItemWatchVideo { Itemvideo = lockObject.Transform.Parent!.GameObject, InnerItemObjectvideo = lockObject });
                }
            }
            locking.Categories.Add(new LockCategory { Name = category.Name, Items = items.ToArray(), Locks = locks.ToArray(), RestoreAtStart = category.RestoreAtStart });
            // A category left out of the start passes is reopened by its tab, so nothing bought ever shows locked.
            if (!category.RestoreAtStart && EventLocks.Wardrobe[category.Name] is { } held && CategoryNumbers.TryGetValue(held, out int number)
                && d.MainGridGlows[number]?.GameObject.GetComponent<Button>() is { } tab)
            {
                string name = category.Name;
                tab.OnClick.AddListener(() => locking.Restore(name));
            }
        }
        var askFirst = BuildPicksConfirmation(studio, locking);
        // A short wallet's notice shows over the pop-up that offered the item.
        needMore.Transform.SetAsLastSibling();
        foreach (var (group, handler) in popUps)
        {
            handler.item = coinOffers[group].ToArray();
            handler.itemwatch = videoOffers[group].ToArray();
            handler.OnCoinItemFeatured.AddListener(copy => AskBeforeBuying(copy, coinItems, askFirst));
        }
        BuildBackdropLock(studio, row.Event);
        SideButton(studio, "UnlockBtn", UiSprites.Gift, () =>
        {
            d.SoundsPlay();
            popUps[OfferGroupOf(OpenCategory(d))].GameObject.SetActive(true);
        });
    }

    /// <summary>
    /// The event's backdrops are a coin purchase of their own: a level lock over the background button, named
    /// for the event so each event's key is its own.
    /// </summary>
    private static void BuildBackdropLock(StudioContext studio, int eventNumber)
    {
        if (studio.DressUp.MainGridGlows[Studio.DressUp.BackgroundButton]?.GameObject is not { } button) return;
        var lockNode = new Node(button).Child(BackdropLockName(eventNumber)).Size(TabSize, TabSize).Fill(Dim).Add(out LevelLock level);
        level.dressUp = studio.DressUp;
        level._CoinToUnlock = BackdropPrice;
        lockNode.Button(level.OnClick_Lock)
            .With("LockIcon", n => n.At(0, -22).Size(64, 64).Image(UiSprites.Lock, preserveAspect: true).PassThrough())
            .With("Price", n => n.At(0, 44).Size(130, 44).Text("", 34, GoldLight, bold: true).PassThrough());
        level.ItemValueText = lockNode.Transform.Find("Price")!.GameObject.GetComponent<Label>();
    }

    public const int BackdropPrice = 100;

    /// <summary>The lock key of an event's backdrops.</summary>
    public static string BackdropLockName(int eventNumber) => "LockBackdrops" + eventNumber;

    /// <summary>The category whose item grid shows, or the dresses when none does.</summary>
    private static WardrobeCategory OpenCategory(Studio.DressUp d) =>
        CategoryNumbers.FirstOrDefault(c => d.AllSubScrollers[c.Value] is { ActiveSelf: true }, new(WardrobeCategory.Dress, 0)).Key;

    /// <summary>Which unlock pop-up features a category's items: clothes, make-up, or the jewellery and accessories.</summary>
    private enum OfferGroup
    {
        Clothes,
        MakeUp,
        Accessories,
    }

    private static OfferGroup OfferGroupOf(WardrobeCategory category) => category switch
    {
        WardrobeCategory.SkinTone or WardrobeCategory.Blush or WardrobeCategory.EyeShade or WardrobeCategory.Lipstick or WardrobeCategory.Hair => OfferGroup.MakeUp,
        WardrobeCategory.Necklace or WardrobeCategory.Earrings or WardrobeCategory.Bracelet or WardrobeCategory.Crown or WardrobeCategory.Mala => OfferGroup.Accessories,
        _ => OfferGroup.Clothes,
    };

    /// <summary>
    /// The three unlock pop-ups of an event's studio (dresses, make-up, accessories), each featuring one random
    /// item still locked for coins and one for a video; a purchase puts them away.
    /// </summary>
    private static Dictionary<OfferGroup, RandomItemHandler> BuildUnlockPopUps(StudioContext studio, Locking locking)
    {
        var popUps = new Dictionary<OfferGroup, RandomItemHandler>();
        foreach (var (group, name) in new[] { (OfferGroup.Clothes, "UnlockPanel"), (OfferGroup.MakeUp, "UnlockMakeUpPanel"), (OfferGroup.Accessories, "UnlockAccessPanel") })
        {
            var overlay = Overlay(studio.Canvas, name);
            var content = Card(overlay.Child("Content"), "locks.offer.title", 820, 760);
            content.Child("Line").At(0, -200).Size(700, 80).Localized("locks.offer.line", 36, TextInk).BestFit(20);
            var coin = content.Child("CoinPosition").At(-180, 40).Size(ItemSize, ItemSize).Hidden();
            var video = content.Child("VideoPosition").At(180, 40).Size(ItemSize, ItemSize).Hidden();
            content.Child("CoinCaption").At(-180, 200).Size(320, 60).Localized("locks.offer.coins", 34, TextInk, bold: true).BestFit(18);
            content.Child("VideoCaption").At(180, 200).Size(320, 60).Localized("locks.offer.video", 34, TextInk, bold: true).BestFit(18);
            var close = RoundButton(content, "Close", 360, -330, UiSprites.RoundButton, UiSprites.Close, 110, () => overlay.Active(false)).Overhangs();
            var handler = overlay.GameObject.AddComponent<RandomItemHandler>();
            handler.ItemPostions = [coin.GameObject, video.GameObject];
            popUps[group] = handler;
            switch (group)
            {
                case OfferGroup.Clothes: locking.UnlockPanel = overlay.GameObject; break;
                case OfferGroup.MakeUp: locking.UnlockMakeUpPanel = overlay.GameObject; break;
                // The accessories pop-up is known by an object two levels inside it.
                default: locking.unlockAccess = close.GameObject; break;
            }
        }
        return popUps;
    }

    /// <summary>Turns the item's hidden lock overlay (named by its lock key) into a coin lock showing the price; null when the grid has no such item.</summary>
    private static GameObject? CoinLockOver(Transform grid, WardrobeItem item, Locking locking)
    {
        if (FindDeep(grid, item.LockKey) is not { } lockTransform) return null;
        lockTransform.Parent!.GameObject.GetComponent<Button>()!.Enabled = false;
        int price = item.Price;
        var lockObject = LockBadge(new Node(lockTransform.GameObject), coins: true, price);
        lockObject.Button(() => locking.LockedItems(lockObject, price));
        return lockObject.GameObject;
    }

    /// <summary>
    /// Turns the item's hidden lock overlay into a video lock: a rewarded video opens the item for good. A premium
    /// item asks for more videos, or in a match lends itself for that match alone.
    /// </summary>
    private static GameObject? VideoLockOver(Transform grid, WardrobeItem item, Locking locking, bool competition = false)
    {
        if (IsPremium(item)) return competition ? TryOnLockOver(grid, item, locking) : CountLockOver(grid, item, locking);
        if (FindDeep(grid, item.LockKey) is not { } lockTransform) return null;
        lockTransform.Parent!.GameObject.GetComponent<Button>()!.Enabled = false;
        var lockObject = LockBadge(new Node(lockTransform.GameObject), coins: false, 0).Add(out Ads.DestroyableRewardedAdCaller_CB video);
        video.rewardedVideoType = Ads.RewardedVideoType.PremanentUnlock;
        video.OnUnlocked.AddListener(locking.CloseUnlockPopUps);
        // The player watched the video for this item, so it goes on at once (a copy offered elsewhere puts on the grid's item).
        var itemButton = lockTransform.Parent.GameObject.GetComponent<Button>()!;
        video.OnOpenedByVideo.AddListener(() => itemButton.OnClick.Invoke());
        lockObject.Button(() => video.CallRewardedVideo());
        return lockObject.GameObject;
    }

    /// <summary>The result's double button: a rewarded video pays the earned coins twice, once.</summary>
    private static void BuildDoubleReward(StudioContext studio)
    {
        var d = studio.DressUp;
        if (d.addCoinsAsReward is not { } grants || d.SemiFinalGrid is not { } grid || d.EarningCoins is not { } earned) return;
        var twice = PillButton(new Node(grid), "DoubleRewardbtn", 330, -150, UiSprites.ButtonGold, "calendar.double", 250, 96);
        twice.Transform.Find("Label")!.LocalPosition = new System.Numerics.Vector3(30, -4, 0);
        twice.Transform.Find("Label")!.Size = new System.Numerics.Vector2(150, 66);
        twice.Child("Video").At(-80, -2).Size(60, 60).Image(UiSprites.Video, preserveAspect: true).PassThrough();
        twice.Add(out Ads.RewardVideoAdCaller_CB video);
        twice.Button(video.CallRewardedVideo);
        video.OnWatchVideoSuccess.AddListener(grants.DoubleREward);
        grants.DoubleRewardbtn = twice.Get<Button>();
        grants.txt = earned;
        grants.CoinSound ??= d.SoundSource;
    }

    private static Transform? FindDeep(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }
}
