/*
 * Builds the overlay for a player short of coins, wiring the card's widgets to one NeedMoreCoins
 * component on the overlay root, which holds the shortfall text and the video button and handles
 * the video tap.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>The need-more-coins notice of every screen that sells: the coins missing, and a video for coins or carrying on.</summary>
internal static class NeedMoreCoinsNotice
{
    public static Node Build(Node canvas, string name)
    {
        var needMore = Overlay(canvas, name);
        var notice = needMore.GameObject.AddComponent<NeedMoreCoins>();
        var card = Card(needMore.Child("Content"), "economy.need.title", 820, 700);
        // The 1 only fills the text's number place until other arguments are set on the observer.
        notice.Shortfall = Caption(card, "Shortfall", 0, -150, 700, 90, "economy.need.short", 44, Plum, bold: true, args: new object?[] { 1 })
            .Get<UITextObserver>();
        Caption(card, "Text", 0, -40, 680, 120, "economy.need.text", 36, TextInk);
        var video = PillButton(card, "WatchForCoins", 0, 110, UiSprites.ButtonGold, "economy.need.video", 480, 110, notice.WatchForCoins,
            NeedMoreCoins.VideoCoins);
        // Centred at 40 and 340 wide, the label spans -130 to 210, clear of the video icon, whose
        // 70 units around -170 end at -135.
        video.Transform.Find("Label")!.LocalPosition = new System.Numerics.Vector3(40, -4, 0);
        video.Transform.Find("Label")!.Size = new System.Numerics.Vector2(340, 80);
        video.Child("Video").At(-170, -2).Size(70, 70).Image(UiSprites.Video, preserveAspect: true).PassThrough();
        notice.VideoButton = video.GameObject;
        // Closing only deactivates the overlay, so the same node can be shown again.
        PillButton(card, "Close", 0, 232, UiSprites.ButtonPink, "common.continue", 330, 100, () => needMore.Active(false));
        return needMore;
    }
}
