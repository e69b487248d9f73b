using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Promo;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The hub's promotion of the maker's other apps: a round button beside the wedding picture, shown with the promoted
/// app's icon once there is one, opens a card with that app (its picture and the play button open its store page),
/// two more of the maker's apps, the page of all their games and the maker's channel and website.
/// </summary>
public static partial class MainSelectionScene
{
    public const string PromoWindowName = "PromoWindow";
    public const string PromoEntryName = "PromoBtn";

    /// <summary>The way into the promotion card and the card it opens, built later over the hub's other panels.</summary>
    private sealed class Promotion(Node entry)
    {
        public readonly Node Entry = entry;
        public GameObject? Card;
    }

    /// <summary>The promotion's round button beside the wedding picture, hidden until an app is shown.</summary>
    private static Promotion PromotionButton(Node canvas, MainSelection hub)
    {
        Promotion? promotion = null;
        var entry = RoundButton(canvas, PromoEntryName, -450, -665, UiSprites.RoundButtonGold, PromoArt.Placeholder, 110, () =>
        {
            hub.SoundsPlay();
            promotion?.Card?.SetActive(true);
        }).Hidden();
        promotion = new Promotion(entry);
        return promotion;
    }

    private static void BuildPromotion(Node canvas, MainSelection hub, Promotion promotion)
    {
        var overlay = Overlay(canvas, PromoWindowName);
        promotion.Card = overlay;
        var card = Card(overlay.Child("Content").At(0, -20), "menu.more_games", 900, 1340);
        canvas.Child("SelfCrossPromotion").Add(out SelfCrossPromotionHandler handler).Add(out CrossPromotionImages pictures);
        handler.PromoWindow = overlay;
        handler.PromoEntry = promotion.Entry;
        handler.PromoEntryImage = promotion.Entry.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        handler.PlaceholderIcon = Sprites.Load(PromoArt.Placeholder);

        // The picked app: its picture is one of its two ways to the store, the play button the other.
        handler.PromoImage = card.Child("PromoImage").At(0, -400).Size(280, 280).Image(PromoArt.Placeholder, preserveAspect: true).Button().Hidden().Get<Image>();
        handler.OkBtn = handler.PromoImage.GetComponent<Button>();
        handler.PlayBtn = PillButton(card, "PlayBtn", 0, -195, UiSprites.ButtonGreen, "menu.play", 380, 116).Get<Button>();

        Caption(card, "MoreTitle", 0, -75, 700, 70, "promo.more", 44, TextInk, bold: true);
        handler.MoreApps = new Image?[2];
        for (int k = 0; k < handler.MoreApps.Length; k++)
            handler.MoreApps[k] = card.Child("MoreApp" + k).At(k == 0 ? -130 : 130, 60).Size(190, 190).Image(PromoArt.Placeholder, preserveAspect: true).Button()
                .InReadingOrder().Hidden().Get<Image>();

        // The page of all the maker's games, its sign one of three of their pictures, the next at each visit.
        var all = PillButton(card, "AllGames", 0, 240, UiSprites.ButtonPink, "", 600, 120).InReadingOrder();
        all.Add(out CrossPromotionObj allGames).Button(allGames.CrossPromtionInvoke);
        allGames.url = Settings.GetString("links.moreGames", "");
        var label = all.Transform.Find("Label")!;
        label.LocalPosition = new System.Numerics.Vector3(45, -2, 0);
        label.Size = new System.Numerics.Vector2(420, 80);
        new Node(label.GameObject).Localized("promo.all_games", 46, Color.White, bold: true).BestFit(22).InReadingOrder();
        for (int i = 0; i < pictures.CPImages.Length; i++)
            pictures.CPImages[i] = all.Child("CPImage" + i).At(-225, -2).Size(96, 96).Image(PromoArt.Icon(i), preserveAspect: true).PassThrough().InReadingOrder().Hidden();

        // The maker's channel (a reward the first time) and website.
        overlay.Add(out SubcriberCheck channel);
        channel.Link = Settings.GetString("promo.channelLink", "");
        channel.CoinsP = card.Child("ChannelCoins").At(0, 500).Add(out ParticleSystem coins).Get<ParticleSystem>();
        coins.StartSize = new FloatRange(40f, 64f);
        if (Sprites.Load(UiSprites.CoinParticle) is { } coin) coins.Sprites.Add(coin);
        channel.CoinSound = hub.SoundsArray.FirstOrDefault();
        channel.YoutubeBtn = PillButton(card, "YoutubeBtn", 0, 500, UiSprites.ButtonGold, "promo.channel", 520, 110, channel.GotoLink, channel.RewardAmount)
            .InReadingOrder().Hidden();
        var site = PillButton(card, "WebsiteBtn", 0, 375, UiSprites.ButtonBlue, "promo.website", 520, 110).InReadingOrder();
        site.Add(out GoLink website).Button(website.GotoLink);
        website.Link = Settings.GetString("promo.websiteLink", "");

        RoundButton(card, "Close", 390, -610, UiSprites.RoundButton, UiSprites.Close, 110, () => overlay.Active(false)).Overhangs();
    }
}
