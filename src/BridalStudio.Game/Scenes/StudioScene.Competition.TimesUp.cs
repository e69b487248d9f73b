/*
 * Lays out the panel for the moment the match clock runs out and wires its three ways on to the
 * studio's DressUp. The coin and submit buttons call DressUp directly, while the video button goes
 * through a rewarded-ad caller whose success event leads to GetTimeByVideo. A TimesUpPanel
 * component on the panel receives the clock's label, the offer and the failure panel, and the
 * panel itself is stored in DressUp.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// The times-up panel: its own ten-second countdown, and the offer of twenty more seconds for 300
    /// coins or a video; a video watched to its end calls the studio's reward.
    /// </summary>
    private static void BuildTimesUp(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "TimesUpPanel");
        var content = panel.Child("Content").Size(800, 1000);
        Card(content, "match.timesup.title", 800, 1000);
        // The label's node name, "sec", is the key by which the component's setup finds it again
        // below, so the two must change together.
        content.Child("Clock").At(0, -250).Size(200, 200).Image(UiSprites.RoundButton)
            .With("sec", n => n.Size(160, 120).Text("10", 90, Color.White, bold: true)).Out(out GameObject clock);
        var offer = content.Child("WantToModifyPanel").At(0, 90).Size(720, 460);
        offer.Child("Text").At(0, -150).Size(640, 120).Localized("match.timesup.text", 34, TextInk, TextAlignment.MiddleCenter, false, DressUp.ExtraTimeSeconds).BestFit(18);
        var coins = PillButton(offer, "GetMoreTimes", 0, -20, UiSprites.ButtonGold, "", 460, 120).Button(d.GetMoreTimes);
        coins.Child("Coin").At(-150, 0).Size(80, 80).Image(UiSprites.Coin, preserveAspect: true);
        coins.Child("Price").At(40, -4).Size(300, 90).Localized("match.timesup.coins", 44, Color.White, TextAlignment.MiddleCenter, true, DressUp.ExtraTimeCoins, DressUp.ExtraTimeSeconds).BestFit(20);
        var video = PillButton(offer, "GetTimeByVideo", 0, 120, UiSprites.ButtonBlue, "", 460, 120);
        video.Child("Video").At(-150, 0).Size(80, 80).Image(UiSprites.Video, preserveAspect: true);
        video.Child("Free").At(40, -4).Size(300, 90).Localized("match.timesup.free", 44, Color.White, TextAlignment.MiddleCenter, true, DressUp.ExtraTimeSeconds).BestFit(20);
        // The reward hangs on the caller's success event and not on the tap, which only asks for
        // the video.
        video.Add(out RewardVideoAdCaller_CB caller);
        caller.OnWatchVideoSuccess.AddListener(d.GetTimeByVideo);
        video.Button(caller.CallRewardedVideo);
        // A child of content, not of offer, so switching WantToModifyPanel off leaves this button
        // in place.
        PillButton(content, "SubmitAsItIs", 0, 370, UiSprites.ButtonPink, "match.timesup.submit", 380, 110).Button(d.SubmitPanelActive);

        panel.Add<TimesUpPanel>(t =>
        {
            t.sec = clock.Transform.Find("sec")!.GameObject.GetComponent<Label>();
            t.FailedPanel = d.FailedPanelOfMulti;
            t.WantToModifyPanel = offer;
        });
        d.TimesUpPanel = panel;
    }
}
