using System.Collections;
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The hub "MainSelection": the top bar (home, the player's avatar, coins, settings), the wedding picture with
/// the game's name, and the three mode cards; then its popups, and over them the profile page that the avatar
/// button opens.
/// </summary>
public static partial class MainSelectionScene
{
    public const string Name = SceneFlow.MainSelection;

    private const float CardX = 0, FreeY = -45, MultiY = 268, WardrobeY = 581;

    /// <summary>Builds the hub a part at a time: a background load may pause between the parts for a frame.</summary>
    public static IEnumerable Build(Scene scene)
    {
        var root = new Node(new GameObject("MainSelection")).Add(out MainSelection hub);
        hub.SoundsArray = ClickSources(root);
        // The rate-us prompt counts its starts only while the run state lets it (after the first mode start).
        root.Add(out PopupHandler_CB rateUs);
        rateUs.Enabled = false;

        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Image(UiSprites.MenuBackground(0)).PassThrough();
        // The profile page is built last, over the hub; the buttons that open it are built before it.
        GameObject? profilePage = null;
        void OpenProfile() => profilePage?.SetActive(true);

        BuildTopBar(canvas, hub, OpenProfile);
        yield return null;
        BuildHero(canvas);
        var lookbookButton = BuildLookbookButton(canvas, hub);
        BuildPetals(canvas);
        yield return null;
        BuildModes(canvas, hub);
        var promotion = PromotionButton(canvas, hub);
        // The two ways into the weddings sit side by side along the top of the wedding picture.
        PillButton(canvas, "EventsBtn", -175, -690, UiSprites.ButtonGold, "hub.events", 330, 104, hub.OpenEventSelection);
        hub.StoryPanel = canvas.Child("StoryPanel").Hidden();
        yield return null;
        BuildTrack(root, canvas, hub);
        yield return null;
        foreach (var step in BuildPopups(canvas, hub, rateUs, OpenProfile)) yield return step;
        yield return null;
        hub.EconomyParticle = canvas.Child("EconomyParticle").At(250, -840).Add(out ParticleSystem coins).Get<ParticleSystem>();
        coins.StartSize = new FloatRange(40f, 64f);
        foreach (var step in BuildEconomy(root, canvas)) yield return step;
        BuildPromotion(canvas, hub, promotion);
        yield return null;
        hub.coinMaterial = Sprites.Load(UiSprites.CoinParticle);
        hub.Photos = ProfilePictures.Photos();
        BuildLookbook(canvas, lookbookButton, hub);
        profilePage = ProfilePage.Build(canvas, hub.Avatarimg);
    }

    private static void BuildTopBar(Node canvas, MainSelection hub, Action openProfile)
    {
        var bar = canvas.Child("TopBar").At(0, -835).Size(1080, 170);
        RoundButton(bar, "Homebtn", -450, 0, UiSprites.RoundButton, UiSprites.Home, 130, hub.Home);

        // The avatar button: the player's picture in a gold ring; the profile page's Avatar drives the same image.
        var profile = bar.Child("Profile").At(-295, 0).Size(150, 150).Image(UiSprites.Sized(UiSprites.RoundButtonGold, 150, 150))
            .Button(hub.SoundsPlay).Button(openProfile);
        hub.Profilebtn2 = profile;
        hub.Avatarimg = profile.Child("Avatarimg").Size(122, 122).Image(ProfilePictures.Picture(1), preserveAspect: true).PassThrough().Get<Image>();
        hub.MyPic = hub.Avatarimg;

        hub.ProfileCoinSprite1 = Sprites.Load(UiSprites.Coin);
        hub.SimpleCoinBar = CoinBar(bar, "SimpleCoinBar", out hub.CoinsAre, out hub.ProfileCoins1);
        hub.ABTestingCoinBar = CoinBar(bar, "ABTestingCoinBar", out hub.AbTesingCoinBarText, out hub.profileCoins2);
        hub.ABTestingCoinBar.SetActive(false);

        RoundButton(bar, "OptionsBtn", 450, 0, UiSprites.RoundButtonGold, UiSprites.Settings, 130);
        BuildLevelBar(bar);
    }

    private static GameObject CoinBar(Node bar, string name, out Label? coins, out Image? coin)
    {
        var node = bar.Child(name).At(150, 0).Size(340, 110).Image(UiSprites.Sized(UiSprites.CoinBar, 340, 110))
            .With("Coin", n => n.At(-135, 0).Size(96, 96).Image(UiSprites.Coin, preserveAspect: true))
            .With("CoinsAre", n => n.At(25, 2).Size(210, 80).Text("00", 52, Color.White, bold: true));
        coins = node.Transform.Find("CoinsAre")!.GameObject.GetComponent<Label>();
        coin = node.Transform.Find("Coin")!.GameObject.GetComponent<Image>();
        return node;
    }

    /// <summary>A wedding picture in a gold frame with the game's name on a ribbon over its lower edge.</summary>
    private static void BuildHero(Node canvas)
    {
        var hero = canvas.Child("Hero").At(0, -505).Size(740, 500);
        hero.Child("Frame").Size(740, 500).Image(UiSprites.Sized(UiSprites.Popup, 740, 500)).PassThrough();
        hero.Child("Picture").At(0, -4).Size(660, 440).Image(UiSprites.StoryPicture(1), preserveAspect: true).PassThrough();
        hero.Child("Ribbon").At(0, 215).Size(640, 130).Image(UiSprites.Sized(UiSprites.Ribbon, 640, 130)).PassThrough()
            .With("Title", t => t.At(0, -10).Size(460, 90).Localized("game.title", 56, Color.White, bold: true).BestFit(30));
    }

    /// <summary>A few rose petals drift down over the hub for as long as it shows.</summary>
    private static void BuildPetals(Node canvas)
    {
        canvas.Child("Petals").At(0, -1000).Size(0, 0).Add(out ParticleSystem petals);
        if (Sprites.Load(UiSprites.Petal) is { } petal) petals.Sprites.Add(petal);
        petals.Looping = true;
        petals.PlayOnAwake = true;
        petals.Duration = 4f;
        petals.EmissionRate = 2.5f;
        petals.MaxParticles = 24;
        petals.Lifetime = new FloatRange(7f, 9f);
        petals.StartSpeed = new FloatRange(90f, 160f);
        petals.StartSize = new FloatRange(34f, 56f);
        petals.StartRotation = new FloatRange(0f, 360f);
        petals.AngularVelocity = new FloatRange(-60f, 60f);
        petals.Direction = 90f;
        petals.Spread = 25f;
        petals.SpawnArea = new Vector2(1080, 0);
        petals.ColorOverLifetime = [new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0)];
    }

    private static void BuildModes(Node canvas, MainSelection hub)
    {
        var free = ModeCard(canvas, "FreeModeBtn", FreeY, FrontArt.ModeCardPink, WardrobePaths.Icon(WardrobeCategory.Dress),
            "hub.free.title", "hub.free.line", () => hub.SceneSelection(1));
        // The way to play beckons: the free-mode arrow beats gently for as long as the hub shows.
        free.Transform.Find("Go")!.GameObject.AddComponent<Animator>().AddState(new AnimationClip("Beckon")
            .Scale(new Vector3(1.14f, 1.14f, 1), 0f, 0.45f, Ease.InOutSine, from: Vector3.One)
            .Scale(Vector3.One, 0.45f, 0.45f, Ease.InOutSine)
            .Lasting(1.6f).Loop());

        var multi = ModeCard(canvas, "MultiBtn", MultiY, FrontArt.ModeCardGold, UiSprites.RankBadge(6),
            "hub.multi.title", "hub.multi.line", () => hub.SceneSelection(2), RubyDark, Plum);
        multi.Get<Button>().Enabled = false;
        hub.MultiBtn = multi;
        hub.MultiLockbtn = LockVeil(multi, "MultiLockbtn", "hub.multi.locked");

        var wardrobe = ModeCard(canvas, "Level3", WardrobeY, FrontArt.ModeCardPlum, WardrobePaths.Icon(WardrobeCategory.Crown),
            "hub.wardrobe.title", "hub.wardrobe.line", () => hub.SceneSelection(3));
        wardrobe.Button(hub.OnWardrobeModeClick);
        hub.Level3 = wardrobe.Get<Button>();
        hub.Level3.Enabled = false;
        hub.Level3.Interactable = false;
        hub.Lock = LockVeil(wardrobe, "Lock", "hub.wardrobe.locked", -40, 380);
        var watch = PillButton(wardrobe, "WatchVideoWithLock", 310, 95, UiSprites.ButtonGold, "", 260, 90).InReadingOrder();
        watch.Child("Video").At(-70, -2).Size(64, 64).Image(UiSprites.Video, preserveAspect: true).PassThrough();
        // Two videos open the mode for good, each asked for first; the popup comes with the hub's other popups.
        watch.Add<DestroyableRewardedAdCaller_CB>(video =>
        {
            video.rewardedVideoType = RewardedVideoType.ModeUnlock;
            video.showPopup = true;
            watch.Button(video.CallRewardedVideo);
        });
        hub.WatchVideoWithLock = watch;
        hub.Level3Text = watch.Transform.Find("Label")!.GameObject.GetComponent<Label>()!;
        hub.Level3Text.Transform.LocalPosition = new System.Numerics.Vector3(40, -4, 0);
        hub.Level3Text.Transform.Size = new System.Numerics.Vector2(150, 56);
        hub.Level3Text.Text = "0/2";
    }

    /// <summary>A mode card: the frame, the mode's picture in a medallion, its name and line, and a play arrow; the whole card presses.</summary>
    private static Node ModeCard(Node canvas, string name, float y, string frame, string picture, string titleKey, string lineKey, Action onClick,
        Color? ink = null, Color? lineInk = null)
    {
        var card = canvas.Child(name).At(CardX, y).Size(FrontArt.CardW, FrontArt.CardH).Image(frame).Button(onClick);
        // The cards bounce in one after the other as the hub opens.
        float delay = (y - FreeY) / (WardrobeY - FreeY) * 0.16f;
        card.Scale(0.82f).Add(out Animator enter);
        enter.AddState(new AnimationClip("CardIn").Scale(Vector3.One, delay, 0.45f, Ease.OutBack, from: new Vector3(0.82f, 0.82f, 1)));
        // The medallion leads and the arrow points on from the reader's side: mirrored, and the arrow turned, in Urdu.
        card.Child("Medallion").At(-330, -3).Size(230, 230).Image(picture, preserveAspect: true).PassThrough().InReadingOrder();
        card.Child("Title").At(60, -55).Size(480, 90).Localized(titleKey, 66, ink ?? Color.White, TextAlignment.MiddleLeft, bold: true).BestFit(36).InReadingOrder();
        card.Child("Line").At(60, 22).Size(480, 76).Localized(lineKey, 40, lineInk ?? Ivory, TextAlignment.MiddleLeft).BestFit(26).InReadingOrder();
        card.Child("Go").At(370, -25).Size(110, 110).Image(UiSprites.Sized(UiSprites.RoundButtonGreen, 110, 110)).PassThrough().InReadingOrder()
            .With("Icon", n => ForwardArrow(n.Size(64, 64)));
        return card;
    }

    /// <summary>An arrow pointing the way a reader goes on: to the right, and to the left in Urdu.</summary>
    internal static Node ForwardArrow(Node icon)
    {
        icon.Image(UiSprites.Next, preserveAspect: true).PassThrough();
        var arrows = new Sprite?[] { Sprites.Load(UiSprites.Next), Sprites.Load(UiSprites.Next), Sprites.Load(UiSprites.Next) };
        arrows[LanguageHandler.Urdu] = Sprites.Load(UiSprites.Back);
        icon.Add<ImageObserver>(o =>
        {
            o.targetImg = icon.Get<Image>();
            o.sourceSprites = arrows;
        });
        ImageObserver.ShowSprite(icon.Get<Image>(), arrows);
        return icon;
    }

    /// <summary>The dark veil of a locked mode with its lock and the way to open it; it takes the card's presses.</summary>
    private static GameObject LockVeil(Node card, string name, string hintKey, float hintX = 60, int hintWidth = 560)
    {
        // Half a veil: the mode's name still reads through it, under the lock and the way to open it.
        var veil = card.Child(name).Size(FrontArt.CardW, FrontArt.CardH).Image(FrontArt.LockVeil, Color.White.WithAlpha(0.49f))
            .With("LockIcon", n => n.At(-330, -3).Size(150, 150).Image(UiSprites.Lock, preserveAspect: true).PassThrough().InReadingOrder())
            .With("Hint", n => n.At(hintX, 95).Size(hintWidth, 60).Localized(hintKey, 40, GoldLight, TextAlignment.MiddleLeft, bold: true).BestFit(24).InReadingOrder());
        return veil;
    }
}
