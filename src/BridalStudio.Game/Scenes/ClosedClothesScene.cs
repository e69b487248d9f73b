using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// Lays out the wardrobe mode: the studio's bride, top bar and category grids, built by the studio's
/// own builders, with the closet's locks and prices on the item buttons, the surprise, save and looks
/// buttons beside her and the saved-looks panel. There is no done button: nothing here is judged.
/// </summary>
public static partial class ClosedClothesScene
{
    public const string Name = SceneFlow.ClosedClothes;

    // The closet's texts are keys of the text table; its messages are written in the language of the visit.
    public const string Title = "closet.title";
    public const string SurpriseText = "closet.surprise";
    public const string SaveText = "closet.save";
    public const string LooksText = "closet.looks";
    public const string VideoText = "closet.video";
    public const string LockedForCoinsText = "closet.locked_coins";
    public const string LockedForVideoText = "closet.locked_video";
    public const string SavedText = "closet.saved";
    public const string WornText = "closet.worn";
    public const string DeletedText = "closet.deleted";
    public const string ClosetFullText = "closet.full";
    public const string NothingToSaveText = "closet.nothing_to_save";
    public const string LookCaptionText = "closet.look_n";
    public const string CountText = "closet.count";
    public const string EmptyText = "closet.empty";
    public const string SaveHereText = "closet.save_here";
    public const string CloseText = "common.close";
    public const string BuyTitle = "closet.buy.title";
    public const string BuyText = "closet.buy.text";
    public const string BuyButtonText = "closet.buy.yes";
    public const string VideoTitle = "closet.video.title";
    public const string VideoOfferText = "closet.video.text";
    public const string WatchButtonText = "closet.video.watch";

    private const float SideX = 445;

    /// <summary>Builds the closet a part at a time: a background load may pause between the parts for a frame.</summary>
    public static IEnumerable Build(Scene scene)
    {
        var controller = new Node(new GameObject("DressUp"));
        controller.Add<DressUp>(out var dressUp).Add(out ClosedClothes closet);
        var ctx = new StudioContext { Scene = scene, DressUp = dressUp, Canvas = Node.Canvas("Canvas") };
        BuildSounds(controller, dressUp);
        StudioScene.BuildBackground(ctx);
        yield return null;
        StudioScene.BuildCharacter(ctx);
        yield return null;
        StudioScene.BuildTopBar(ctx);
        // The closet was opened from the hub without a loading screen, and goes back the same way.
        var home = ctx.HomeButton.Get<Button>().OnClick;
        home.RemoveAllListeners();
        home.AddListener(dressUp.MainSelectionGo);
        yield return null;
        StudioScene.BuildGrids(ctx);
        ctx.DoneButton.Hidden();
        yield return null;

        closet.Studio = dressUp;
        closet.Character = ctx.MainCharacter.Transform;
        Words(closet);
        BuildTitle(ctx);
        BuildSideButtons(ctx, closet);
        LockItemButtons(ctx, closet);
        yield return null;
        BuildLooksPanel(ctx, closet);
        BuildShop(ctx, closet);
    }

    /// <summary>The offer of a locked item for its price, and the notice for a wallet that holds too little.</summary>
    private static void BuildShop(StudioContext ctx, ClosedClothes closet)
    {
        var (offer, card) = OfferCard(ctx, "BuyPanel", BuyTitle, out closet.BuyPicture, out closet.BuyText);
        PillButton(card, "BuyBtn", -180, 284, UiSprites.ButtonGreen, BuyButtonText, 320, 110, closet.BuyOffered);
        PillButton(card, "CloseBtn", 180, 284, UiSprites.ButtonPink, CloseText, 300, 110, closet.CloseOffer);
        closet.BuyPanel = offer;

        var needMore = NeedMoreCoinsNotice.Build(ctx.Canvas, "NeedMoreCoinsPanle");
        closet.NeedMoreCoinsPanel = needMore;
        ctx.DressUp.NeedMoreCoinsPanle = needMore;
        BuildVideoOffer(ctx, closet);
    }

    /// <summary>An offer of one item: a card popping in with the item's picture and a line naming it.</summary>
    private static (Node Offer, Node Card) OfferCard(StudioContext ctx, string name, string titleKey, out Image? picture, out Label? text)
    {
        var offer = Overlay(ctx.Canvas, name).Add<PopIn>();
        var card = Card(offer.Child("Content"), titleKey, 820, 820);
        picture = card.Child("Picture").At(0, -110).Size(300, 300).Image(UiSprites.Sized(UiSprites.ItemTile, 300, 300))
            .Child("Thumb").Size(270, 270).Image((Sprite?)null, preserveAspect: true).Get<Image>();
        text = Readout(card, "Text", 0, 120, 700, 150, "", 40, TextInk).Get<Label>();
        return (offer, card);
    }

    /// <summary>The offer of a video-locked item: its picture and name, and a button that plays a rewarded video for it.</summary>
    private static void BuildVideoOffer(StudioContext ctx, ClosedClothes closet)
    {
        var (offer, card) = OfferCard(ctx, "VideoPanel", VideoTitle, out closet.VideoPicture, out closet.VideoText);
        var watch = PillButton(card, "WatchBtn", -170, 284, UiSprites.ButtonGreen, WatchButtonText, 340, 110, closet.WatchOffered);
        watch.Child("Video").At(-120, -4).Size(64, 64).Image(UiSprites.Video, preserveAspect: true).Get<Image>().RaycastTarget = false;
        var label = watch.Transform.Find("Label")!;
        label.LocalPosition = new System.Numerics.Vector3(36, -4, 0);
        label.Size = new System.Numerics.Vector2(220, 80);
        PillButton(card, "CloseBtn", 190, 284, UiSprites.ButtonPink, CloseText, 300, 110, closet.CloseVideoOffer);
        closet.VideoPanel = offer;
    }

    /// <summary>
    /// The studio's sound sources, filled in the background: the wardrobe opens straight from the hub, with no
    /// loading screen to cover the making of its music. It plays the hub's music, so the walk in is seamless.
    /// </summary>
    private static void BuildSounds(Node controller, DressUp dressUp)
    {
        controller.Add(out AudioSource sfx).Add(out StudioSoundsLoader loader);
        dressUp.SoundSource = sfx;
        loader.Studio = dressUp;
        controller.Child("CloseSound").Add(out AudioSource close);
        controller.Child("GameMusic").Add(out AudioSource music);
        dressUp.CloseSound = close;
        dressUp.GameMusic = music;
    }

    private static void Words(ClosedClothes closet)
    {
        closet.LockedForCoinsText = LanguageHandler.GetCurrentLanguageText(LockedForCoinsText);
        closet.LockedForVideoText = LanguageHandler.GetCurrentLanguageText(LockedForVideoText);
        closet.SavedText = LanguageHandler.GetCurrentLanguageText(SavedText);
        closet.WornText = LanguageHandler.GetCurrentLanguageText(WornText);
        closet.DeletedText = LanguageHandler.GetCurrentLanguageText(DeletedText);
        closet.ClosetFullText = LanguageHandler.GetCurrentLanguageText(ClosetFullText);
        closet.NothingToSaveText = LanguageHandler.GetCurrentLanguageText(NothingToSaveText);
        closet.LookCaptionText = LanguageHandler.GetCurrentLanguageText(LookCaptionText);
        closet.CountText = LanguageHandler.GetCurrentLanguageText(CountText);
        closet.BuyOfferText = LanguageHandler.GetCurrentLanguageText(BuyText);
        closet.VideoOfferText = LanguageHandler.GetCurrentLanguageText(VideoOfferText);
    }

    private static void BuildTitle(StudioContext ctx) =>
        ctx.TopBar.Child("Ribbon").At(-110, 0).Size(470, 140).Image(UiSprites.Sized(UiSprites.Ribbon, 470, 140))
            .With("Title", t => t.At(0, -12).Size(300, 76).Localized(Title, 50, Color.White, bold: true).BestFit(26));

    /// <summary>The column beside the bride, where the studio has its done button: surprise, save, looks.</summary>
    private static void BuildSideButtons(StudioContext ctx, ClosedClothes closet)
    {
        void Side(string name, float y, string sprite, string icon, string caption, Action onClick)
        {
            RoundButton(ctx.Canvas, name, SideX, y, sprite, icon, 130, onClick);
            ctx.Canvas.Child(name + "Caption").At(SideX, y + 92).Size(180, 64).Image(UiSprites.Sized(UiSprites.ButtonGrey, 180, 64), TextInk.WithAlpha(140))
                .With("Text", t => t.Size(164, 60).Localized(caption, 30, Color.White, bold: true).BestFit(18))
                .Get<Image>().RaycastTarget = false;
        }
        Side("SurpriseBtn", -690, UiSprites.RoundButtonGreen, UiSprites.Gift, SurpriseText, closet.SurpriseMe);
        Side("SaveLookBtn", -480, UiSprites.RoundButton, UiSprites.Heart, SaveText, closet.SaveLook);
        Side("LooksBtn", -270, UiSprites.RoundButtonGold, UiSprites.Checklist, LooksText, closet.OpenLooks);
    }

    /// <summary>
    /// Every item button goes through the closet, which offers a coin-locked item for its price and a
    /// video-locked one for a video; a locked item's lock object (named by its lock key) shows the padlock and
    /// the price (or the video mark) over the thumbnail.
    /// </summary>
    private static void LockItemButtons(StudioContext ctx, ClosedClothes closet)
    {
        foreach (var category in StudioScene.CategoryNumbers.Keys)
        {
            string key = WardrobePaths.Key(category);
            var grid = ctx.Scroller.Transform.Find(key + "Grid")?.GameObject;
            if (grid == null) continue;
            var locks = new List<(GameObject, WardrobeItem)>();
            foreach (var item in WardrobeCatalogue.Of(category))
            {
                var button = grid.Transform.Find($"Content/{key}{item.Index}")?.GameObject;
                if (button == null) continue;
                var click = button.GetComponent<Button>()!.OnClick;
                click.RemoveAllListeners();
                int num = item.Index;
                click.AddListener(() => closet.TryOn(category, num));
                if (WardrobeLocks.IsUnlocked(item) || button.Transform.Find(item.LockKey) is not { } lockObject) continue;
                locks.Add((lockObject.GameObject, item));
                closet.LockObjects.Add(lockObject.GameObject);
            }
            // A grid's locks are dressed when the grid first shows: eighteen grids of them would slow the load.
            grid.AddComponent<DeferredBuild>().Build = () =>
            {
                foreach (var (lockObject, item) in locks) ShowLock(new Node(lockObject), item);
            };
        }
        var mangalsutra = ctx.MainGrid.Transform.Find($"MakeUpItems/Content/Category{DressUp.MangalsutraButton}")?.GameObject.GetComponent<Button>();
        mangalsutra?.OnClick.RemoveAllListeners();
        mangalsutra?.OnClick.AddListener(closet.NextMangalsutra);
    }

    private static void ShowLock(Node lockObject, WardrobeItem item)
    {
        Widgets.LockBadge(lockObject, item.Lock == LockKind.Coins, item.Price);
        foreach (var image in lockObject.GameObject.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
    }
}
