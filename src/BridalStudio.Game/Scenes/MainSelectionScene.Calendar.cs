using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Economy;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The hub's coins and rewards: the coin burst and grants, the catalogue of locked items the rewards give away
/// and offer, the seven-day calendar with its opener, and the need-more-coins notice.
/// </summary>
public static partial class MainSelectionScene
{
    /// <summary>Per-day card places on the calendar, for a left-to-right reader: four on the first row, three on the second.</summary>
    private static readonly (float X, float Y)[] s_dayCards =
        [(-309, -470), (-103, -470), (103, -470), (309, -470), (-206, -200), (0, -200), (206, -200)];

    /// <summary>
    /// The number printed on each day's card, with day d at index d - 1, so it needs an entry for
    /// each place in s_dayCards. A claim passes just the day to the handler, so changing a number
    /// here changes the printed text and not what ClaimReward is told.
    /// </summary>
    private static readonly int[] s_dayCoins = [80, 100, 120, 140, 160, 200, 300];

    private static IEnumerable BuildEconomy(Node root, Node canvas)
    {
        root.Add(out AddCoinsAsReward grants);
        grants.CoinSound = CoinSound(root);
        var coins = canvas.Child(AddCoinsAsReward.CoinsParticleName).At(150, -835).Add(out ParticleSystem burst);
        if (Sprites.Load(UiSprites.CoinParticle) is { } coin) burst.Sprites.Add(coin);
        burst.Bursts.Add(new ParticleBurst(0f, 24));
        burst.Duration = 0.2f;
        burst.Lifetime = new FloatRange(0.8f, 1.2f);
        burst.StartSpeed = new FloatRange(300f, 700f);
        burst.StartSize = new FloatRange(40f, 64f);
        burst.Direction = 90f;
        burst.Spread = 70f;
        burst.Gravity = new System.Numerics.Vector2(0, 900);
        new Node(new GameObject("TimeManagement")).Add<TimeManagement>();

        var needMore = NeedMoreCoinsNotice.Build(canvas, "NeedMoreCoinsPanel");

        yield return null;
        BuildBackgrounds(canvas);
        yield return null;
        var catalogue = BuildCatalogue(canvas, needMore);
        yield return null;
        BuildCalendar(canvas, catalogue);
        yield return null;
        BuildDailyBonus(canvas);
        yield return null;
        BuildWelcomeOffers(canvas);
    }

    private static AudioSource CoinSound(Node root)
    {
        root.Child("CoinSound").Add(out AudioSource source);
        source.Clip = SoundKit.Clip("coin");
        return source;
    }

    /// <summary>
    /// Every coin-locked wardrobe item as a tile with its lock, sorted into the price tiers (the smallest tier
    /// at or above its price); the lock bears the item's own lock key, so what is given or bought here is open
    /// in the studios too.
    /// </summary>
    private static LockItemsHandler BuildCatalogue(Node canvas, Node needMore)
    {
        // The holder is live (its catalogue is the scene's) while its tiles stay hidden: they are shown only as copies.
        var holder = canvas.Child("LockCatalogue").Size(0, 0).Add(out LockItemsHandler catalogue);
        // Keyed by tier price, so the prices in TierPrices must be distinct or ToDictionary
        // throws.
        var tiers = LockItemsHandler.TierPrices.ToDictionary(p => p, _ => new List<(GameObject Item, Sprite? Picture, GameObject Lock)>());
        foreach (var item in WardrobeCatalogue.All.Where(i => i.Lock == LockKind.Coins))
        {
            // Takes the first tier price that is not below the item's price, which is the smallest
            // such tier only while TierPrices is in ascending order. A dearer item falls back to
            // the last tier: with tiers of 100 and 200, for example, prices of 150 and 250 would
            // both go to 200.
            int tier = LockItemsHandler.TierPrices.FirstOrDefault(p => p >= item.Price, LockItemsHandler.TierPrices[^1]);
            var tile = LockedTile(holder, item, needMore);
            // LockedTile names the lock node by the item's lock key, which is how it is found
            // again here. Find reads a slash as a path, so a key must not contain one.
            tiers[tier].Add((tile, Sprites.Load(item.ThumbPath), tile.Transform.Find(item.LockKey)!.GameObject));
        }
        foreach (var tier in catalogue.Tiers)
        {
            // The three arrays are parallel: one index means the same item in each. A tier with no
            // items gets empty arrays, while a tier whose price is missing from TierPrices throws
            // here.
            var entries = tiers[tier.Price];
            tier.lockitem = entries.Select(e => (GameObject?)e.Item).ToArray();
            tier.DressSprites = entries.Select(e => e.Picture).ToArray();
            tier.Lockiteminnerobject = entries.Select(e => (GameObject?)e.Lock).ToArray();
        }
        return catalogue;
    }

    /// <summary>An item tile whose lock (named by the item's lock key) sells it for its price.</summary>
    private static GameObject LockedTile(Node parent, WardrobeItem item, Node needMore)
    {
        var tile = parent.Child("Item" + item.LockKey).Size(200, 200).Image(UiSprites.Sized(UiSprites.ItemTile, 200, 200)).Button().Hidden();
        tile.Get<Button>().Enabled = false;
        tile.Child("Thumb").Size(176, 176).Image(item.ThumbPath, preserveAspect: true).PassThrough();
        var lockNode = LockBadge(tile.Child(item.LockKey).Size(200, 200), coins: true, item.Price).Add(out CoinLock coinLock);
        coinLock.Price = item.Price;
        coinLock.NeedMoreCoinsPanel = needMore;
        lockNode.Button(coinLock.Buy);
        return tile;
    }

    /// <summary>The calendar's panel and its opener; showing the panel runs the calendar.</summary>
    private static void BuildCalendar(Node canvas, LockItemsHandler catalogue)
    {
        var overlay = Overlay(canvas, "DailyRewardPanel");
        var card = Card(overlay.Child("Content"), "calendar.title", 960, 1480);
        var handler = overlay.GameObject.AddComponent<DailyRewardHandler>();
        handler.DailyRewardObject = overlay;
        handler.LockItemsHandler = catalogue;

        handler.Days = new DaysHandler[s_dayCards.Length];
        for (int d = 1; d <= s_dayCards.Length; d++)
        {
            int day = d;
            var (x, y) = s_dayCards[d - 1];
            var dayCard = DayTile(card, "Day" + d, x, y, "calendar.day", d).Button(() => handler.ClaimReward(day)).InReadingOrder();
            dayCard.Get<Button>().Enabled = false;
            dayCard.Child("Gift").At(-DayTileInset, -5).Size(100, 100).Image(d == 7 ? UiSprites.GiftBox : UiSprites.Gift, preserveAspect: true).PassThrough();
            DayAmount(dayCard, s_dayCoins[d - 1]).PassThrough();
            // A locked day is veiled on the tile's own rounded face, its padlock in the corner; a collected day gets a tick there.
            var lockCard = DayVeil(dayCard, "LockCard", Dim.WithAlpha(110))
                .With("LockIcon", n => n.At(DayCorner.X, DayCorner.Y).Size(40, 40).Image(UiSprites.Lock, preserveAspect: true).PassThrough());
            var tick = dayCard.Child("Tick").At(DayCorner.X, DayCorner.Y).Size(44, 44).Image(UiSprites.Tick, preserveAspect: true).PassThrough().Hidden();
            handler.Days[d - 1] = new DaysHandler { LockCard = lockCard, Tick = tick, FillBarValue = d / 7f, Giftimge = Sprites.Load(d == 7 ? UiSprites.GiftBoxOpen : UiSprites.Gift) };
        }

        var bar = card.Child("Bar").At(0, -15).Size(800, 44).Image(UiSprites.Sized(UiSprites.BarFrame, 800, 44));
        handler.FillBar = bar.Child("Fill").Size(784, 30).Image(UiSprites.Sized(UiSprites.ProgressBarFill, 784, 30)).Filled(FillMethod.Horizontal, 0).Get<Image>();

        card.Child("FreeItemLabel").At(-200, 68).Size(320, 70).Localized("calendar.free_item", 36, TextInk, bold: true).BestFit(20);
        handler.RewardPannelImage = card.Child("RewardPannelImage").At(-200, 215).Size(210, 210).Image((Sprite?)null, preserveAspect: true).Get<Image>();
        handler.ItemName = card.Child("ItemName").At(-200, 358).Size(400, 64).Text("", 32, Plum, bold: true).BestFit(18).Get<Label>();
        card.Child("CoinIcon").At(60, 230).Size(90, 90).Image(UiSprites.Coin, preserveAspect: true);
        handler.GiveCoin = card.Child("GiveCoin").At(250, 230).Size(290, 110).Text("", 44, Plum, bold: true).BestFit(22).Get<Label>();

        handler.Collectbtn = PillButton(card, "Collectbtn", -190, 450, UiSprites.ButtonGreen, "calendar.collect", 330, 120, handler.collectReward);
        var twice = PillButton(card, "btn2x", 190, 450, UiSprites.ButtonGold, "calendar.double", 330, 120, handler.DailyReward2X);
        twice.Transform.Find("Label")!.LocalPosition = new System.Numerics.Vector3(35, -4, 0);
        twice.Transform.Find("Label")!.Size = new System.Numerics.Vector2(210, 86);
        twice.Child("Video").At(-105, -2).Size(70, 70).Image(UiSprites.Video, preserveAspect: true).PassThrough();
        handler.btn2x = twice;
        twice.Active(false);
        // The day's card is a second way to collect, so the offer says what it gives; riding on the collect
        // button, it shows exactly while the day can be collected.
        Caption(new Node(handler.Collectbtn), "CardHint", 270, 125, 640, 90, "calendar.card_hint", 30, TextInk).PassThrough();
        handler.Collectbtn.SetActive(false);

        handler.GiftBox = card.Child("GiftBox").At(-300, 600).Size(110, 110).Image(UiSprites.GiftBoxOpen, preserveAspect: true).Get<Image>();
        handler.needcoins = card.Child("needcoins").At(70, 600).Size(560, 80).Localized("calendar.tomorrow", 40, TextInk, bold: true).BestFit(22).Hidden();
        handler.Confeti = Confetti(overlay);
        canvas.Child("DailyRewardOpener").Add(out TimedUnlock opener);
        opener.RewardPannel = overlay;
        // Putting the calendar away re-arms its opener, every time, through the re-arming object.
        var rearm = canvas.Child("RestTimmerForItems").Hidden().Add(out RestTimmerForItems reset);
        reset.DailyRewardHandler = opener.GameObject;
        RoundButton(card, "Close", 420, -690, UiSprites.RoundButton, UiSprites.Close, 110, () =>
        {
            overlay.Active(false);
            rearm.Active(false).Active(true);
        }).Overhangs();
    }

    private const float DayTileW = 180, DayTileH = 240;

    /// <summary>A day tile's card picture draws its face from 5% of its shorter side to 7% short of its far edges; its contents centre on that face.</summary>
    private const float DayTileInset = DayTileW * 0.01f;

    /// <summary>The place of a day tile's padlock or tick: the face's top corner, clear of the day's caption.</summary>
    private static readonly (float X, float Y) DayCorner = (DayTileW / 2 - 36, -DayTileH / 2 + 36);

    /// <summary>A day tile of the calendar or the daily bonus: a card with the day's caption at the top.</summary>
    private static Node DayTile(Node card, string name, float x, float y, string dayKey, int day)
    {
        var tile = card.Child(name).At(x, y).Size(DayTileW, DayTileH).Image(UiSprites.Sized(UiSprites.Card, (int)DayTileW, (int)DayTileH));
        tile.Child("Label").At(-DayTileInset - 16, -82).Size(DayTileW - 64, 56).Localized(dayKey, 34, TextInk, bold: true, args: new object?[] { day }).BestFit(18).PassThrough();
        return tile;
    }

    /// <summary>The coins a day tile gives, at the bottom of its face.</summary>
    private static Node DayAmount(Node tile, int coins) =>
        tile.Child("Coins").At(-DayTileInset, 78).Size(DayTileW - 40, 50).Text(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), 38, Plum, bold: true);

    /// <summary>A veil over exactly the rounded face of a day tile.</summary>
    private static Node DayVeil(Node tile, string name, Color color)
    {
        float m = Math.Min(DayTileW, DayTileH);
        return tile.Child(name).At(-m * 0.01f, -m * 0.01f).Size(DayTileW - m * 0.12f, DayTileH - m * 0.12f).Rounded(color, m * 0.14f);
    }

    private static GameObject Confetti(Node overlay)
    {
        var node = overlay.Child("Confeti").At(0, -960).Hidden().Add(out ParticleSystem confetti);
        for (int i = 0; i < UiSprites.ConfettiCount; i++)
            if (Sprites.Load(UiSprites.Confetti(i)) is { } piece) confetti.Sprites.Add(piece);
        confetti.PlayOnAwake = true;
        confetti.Bursts.Add(new ParticleBurst(0f, 80));
        confetti.Duration = 0.3f;
        confetti.Lifetime = new FloatRange(2.5f, 3.5f);
        confetti.StartSpeed = new FloatRange(200f, 500f);
        confetti.StartSize = new FloatRange(24f, 40f);
        confetti.Direction = 90f;
        confetti.Spread = 60f;
        confetti.SpawnArea = new System.Numerics.Vector2(1080, 0);
        confetti.Gravity = new System.Numerics.Vector2(0, 300);
        return node;
    }
}
