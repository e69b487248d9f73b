using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Art;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>The hub's mystery dress and its level bar.</summary>
public static partial class MainSelectionScene
{
    /// <summary>Videos to the first mystery dress; each later dress takes two.</summary>
    public const int MysteryDressVideos = 3;

    /// <summary>
    /// The mystery dress under the backdrops' heart: every video (an interstitial) pays 100 coins, and every few
    /// videos bring a locked outfit as well, the first of the outfit gift's pool still locked. A box tells what came.
    /// </summary>
    private static void BuildMysteryDress(Node canvas, DestroyableRewardedAdCaller_CB pool)
    {
        var box = Overlay(canvas, "MysteryDressBox");
        var card = Card(box.Child("Content"), "mystery.title", 760, 720);
        var picture = card.Child("RewardImageDisplay").At(0, -70).Size(260, 260).Image((Sprite?)null, preserveAspect: true).PassThrough();
        var text = Readout(card, "CongratulationsBoxText", 0, 125, 640, 80, "", 40, TextInk, bold: true);
        PillButton(card, "Ok", 0, 230, UiSprites.ButtonGreen, "common.ok", 320, 110, () => box.Active(false));

        var holder = canvas.Child("MysteryDressBtn").At(450, -470).Size(170, 250);
        var overlay = holder.Child("MysteryDress").Size(170, 250).Hidden().Add<DestroyableRewardedAdCaller_CB>(video =>
        {
            video.rewardedVideoType = RewardedVideoType.RandomDressUnlock;
            video.NumberofVideo = MysteryDressVideos;
            video.Lockitem = pool.Lockitem;
            video.Lockiteminnerobject = pool.Lockiteminnerobject;
            video.LockItemImages = pool.LockItemImages;
            video.CongratulationsBox = box;
            video.CongratulationsBoxText = text.Get<Label>();
            video.RewardImageDisplay = picture.Get<Image>();
            video.CoinPrice = Sprites.Load(UiSprites.Coin);
        });
        var mystery = overlay.Get<DestroyableRewardedAdCaller_CB>();
        overlay.Image((Sprite?)null, Color.Clear).Button(mystery.CallRewardedVideo);
        overlay.Child("Face").At(0, -60).Size(120, 120).Image(UiSprites.Sized(UiSprites.RoundButtonGold, 120, 120)).PassThrough()
            .With("Icon", n => n.Size(80, 80).Image(UiSprites.GiftBox, preserveAspect: true).PassThrough());
        var count = overlay.Child("Count").At(0, 28).Size(150, 50).Image(UiSprites.Sized(UiSprites.ButtonGold, 150, 50)).PassThrough();
        count.Child("Video").At(-42, 0).Size(40, 40).Image(UiSprites.Video, preserveAspect: true).PassThrough().InReadingOrder();
        mystery.VideoText = Readout(count, "VideoText", 20, 0, 80, 40, "0/" + MysteryDressVideos, 28, Color.White, bold: true).PassThrough().InReadingOrder()
            .Get<Label>();
        Caption(overlay, "Caption", 0, 90, 170, 60, "mystery.caption", 28, RubyDark, bold: true).PassThrough();
        overlay.Active(true);
    }

    /// <summary>
    /// The player's level beside her picture: the plain badge, and the bar that the experience variant shows instead,
    /// filling by what the last judged look added.
    /// </summary>
    private static void BuildLevelBar(Node bar)
    {
        var plain = bar.Child("XPBar").At(-120, 0).Size(180, 100)
            .With("Star", s => s.At(0, 0).Size(90, 90).Image(UiSprites.Star, preserveAspect: true).PassThrough())
            .With("TotalLevelNoXP", t => t.Size(90, 50).Text(Core.PlayerKeys.LevelXPCount.Get().ToString(System.Globalization.CultureInfo.InvariantCulture), 34, RubyDark, bold: true).PassThrough());
        var second = bar.Child("XPBar2").At(-125, 0).Size(180, 100).Hidden();
        second.Child("Frame").At(28, 0).Size(110, 44).Image(UiSprites.Sized(UiSprites.BarFrame, 110, 44)).PassThrough();
        var fill = second.Child("Fill").At(28, 0).Size(96, 30).Image(UiSprites.Sized(UiSprites.XpBarFill, 96, 30)).Filled(FillMethod.Horizontal, 0)
            .PassThrough();
        second.Child("Star").At(-48, 0).Size(80, 80).Image(UiSprites.Star, preserveAspect: true).PassThrough();
        var level = Readout(second, "TotalLevelNoXP2", -48, 4, 64, 40, "0", 32, RubyDark, bold: true).PassThrough();
        bar.Child("IndianABTest").Add<IndianABTest>(ab =>
        {
            ab.XPBar = plain.GameObject;
            ab.XPBar2 = second.GameObject;
            ab.TotalLevelNoXP = plain.Transform.Find("TotalLevelNoXP")!.GameObject.GetComponent<Label>();
            ab.TotalLevelNoXP2 = level.Get<Label>();
            ab.FillingBar2 = fill.Get<Image>();
        });
    }
}
