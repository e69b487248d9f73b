/*
 * Builds the studio's overlay panels and the button row under the finished bride, and stores them
 * on the DressUp object whose methods the buttons call. BuildPanels is an iterator, so nothing is
 * built until a caller enumerates it, and the work advances one step per yield. The builders
 * mostly share a pattern: an Overlay on the canvas, a Content node dressed by Card, buttons wired
 * to DressUp, then the panel assigned to a DressUp field. BuildCongratulations also fills the
 * score labels that BuildMoment later reads, and calls BuildBestScore for one part of its card.
 */
using System.Collections;
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    // The briefs are keys of the text table.
    public const string FreeBriefText = "studio.brief.free";
    public const string CompetitionBriefText = "studio.brief.competition";
    public const string FreeTipsText = "studio.tips.free";
    public const string CompetitionTipsText = "studio.tips.competition";

    /// <summary>The coins the short video of the offer brings.</summary>
    public const int OfferCoins = 50;

    /// <summary>The brief, result, offer and competition panels, yielding between them.</summary>
    private static IEnumerable BuildPanels(StudioContext studio)
    {
        var d = studio.DressUp;
        // Only free mode wires the done button to DoneBtn here; in a competition it leaves this
        // method without that handler.
        if (!studio.IsCompetition) studio.DoneButton.Button(d.DoneBtn);
        d.MyChar = studio.Character;
        // The grids come in when the brief closes.
        studio.MainGrid.Hidden();
        studio.Scroller.Hidden();
        d.addCoinsAsReward = d.GameObject.AddComponent<Economy.AddCoinsAsReward>();

        // The panels are children of one canvas, so the order of these calls is also their sibling
        // order; moving one changes what it lies over.
        BuildFinalGrid(studio);
        BuildBrief(studio);
        yield return null;
        BuildTips(studio);
        BuildOffer(studio);
        yield return null;
        BuildCongratulations(studio);
        yield return null;
        BuildFailure(studio);
        yield return null;
        if (studio.IsCompetition) BuildCompetition(studio);
        BuildReopen(studio);
        yield return null;
        BuildPhotos(studio);
    }

    /// <summary>The row under the finished bride: back to dressing, photo, share, the lookbook and next.</summary>
    private static void BuildFinalGrid(StudioContext studio)
    {
        var d = studio.DressUp;
        // Five buttons 150 wide stand 200 apart from -400 to 400, which leaves gaps of 50 and
        // spans 950 of the row's 1000.
        var grid = studio.Canvas.Child("SemiFinalGrid").At(0, 610).Size(1000, 200).Hidden();
        RoundButton(grid, "BackBtn", -400, 0, UiSprites.RoundButton, UiSprites.Back, 150, d.BackBtnClicked);
        RoundButton(grid, "PhotoBtn", -200, 0, UiSprites.RoundButtonGold, UiSprites.Camera, 150, d.GoForSS);
        RoundButton(grid, "ShareBtn", 0, 0, UiSprites.RoundButtonGold, UiSprites.Share, 150, d.ShareScreen);
        RoundButton(grid, "LookbookBtn", 200, 0, UiSprites.RoundButtonGold, UiSprites.Album, 150, d.OpenLookbook);
        RoundButton(grid, "NextBtn", 400, 0, UiSprites.RoundButtonGreen, UiSprites.Next, 150, d.NextSelection);
        grid.Child("Earned").At(0, -150).Size(340, 96).Image(UiSprites.Sized(UiSprites.CoinBar, 340, 96))
            .With("Coin", c => c.At(-125, 0).Size(84, 84).Image(UiSprites.Coin, preserveAspect: true))
            .With("EarningCoins", t => t.At(30, 2).Size(210, 76).Text("", 44, Color.White, bold: true))
            .Out(out GameObject earned);
        // The lookup goes by name, so the string has to match the name given to With above; after
        // a rename on one side only, Find would come back empty and this line would fail while the
        // scene is built.
        d.EarningCoins = earned.Transform.Find("EarningCoins")!.GameObject.GetComponent<Label>();
        d.SemiFinalGrid = grid;
    }

    private static void BuildBrief(StudioContext studio)
    {
        // A competition has its match-up in place of this card, and the early return means this
        // method then leaves DescriptionPanel unset.
        if (studio.IsCompetition)
        {
            BuildMatchUp(studio);
            return;
        }
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "DescriptionPanel");
        // Content starts at scale 0, so the card stays invisible even on an active panel until
        // other code scales it up. The tips card starts the same way.
        var content = panel.Child("Content").At(0, -40).Size(760, 820).Scale(0);
        Card(content, "studio.brief.title", 760, 820);
        content.Child("Bride").At(0, -120).Size(320, 340).Image(UiSprites.LoadingGirl, preserveAspect: true);
        content.Child("Text").At(0, 140).Size(620, 260)
            .Localized(FreeBriefText, 38, TextInk).BestFit(24);
        var leave = PillButton(content, "Levebtn", 0, 330, UiSprites.ButtonPink, "studio.brief.go", 360, 110);
        // The component needs its button inside the Add callback, so the button has to be created
        // before this line.
        panel.Add<DescriptionFreeMode>(p => p.Levebtn = leave);
        leave.Button(d.DescriptionCross);
        d.DescriptionPanel = panel;
    }

    /// <summary>The second brief, a card of styling tips the player opens from the info button.</summary>
    private static void BuildTips(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "SimpleDescription");
        var content = panel.Child("Content").At(0, -40).Size(600, 560).Scale(0);
        Card(content, "studio.tips.title", 600, 560);
        content.Child("Star").At(0, -110).Size(110, 110).Image(UiSprites.Star, preserveAspect: true);
        // Both modes share this card; only the text key differs. BestFit lets a longer translation
        // shrink from 30 down to 18 rather than spill out of the box.
        content.Child("Text").At(0, 50).Size(500, 190)
            .Localized(studio.IsCompetition ? CompetitionTipsText : FreeTipsText, 30, TextInk).BestFit(18);
        PillButton(content, "SimpleCross", 0, 205, UiSprites.ButtonPink, "studio.tips.ok", 280, 90).Button(d.SimpleDescriptionCross);
        d.SimpleDescription = panel;
        SideButton(studio, "InfoBtn", UiSprites.Info, d.SimpleDescriptionOpen);
    }

    /// <summary>
    /// The card has a single button, the refusal; both it and the countdown label are tied to the
    /// CountdownTimer on the panel.
    /// </summary>
    private static void BuildOffer(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "RVInterPanel");
        var content = panel.Child("Content").Size(760, 720);
        Card(content, "studio.offer.title", 760, 720);
        content.Child("Video").At(-150, -90).Size(170, 170).Image(UiSprites.Video, preserveAspect: true);
        // The amount and the sentence under it both take OfferCoins, so a change of the constant
        // reaches both; 50 shows here as "+50".
        content.Child("Coins").At(110, -90).Size(260, 120)
            .With("Coin", c => c.At(-70, 0).Size(110, 110).Image(UiSprites.Coin, preserveAspect: true))
            .With("Amount", a => a.At(60, 0).Size(150, 100).Text("+" + OfferCoins, 64, Ruby, bold: true));
        content.Child("Text").At(0, 60).Size(620, 90).Localized("studio.offer.text", 38, TextInk, args: OfferCoins).BestFit(24);
        // The 5 only fills the text as it is built. The label is kept so that CountdownTimer can
        // be given it below.
        content.Child("Countdown").At(0, 140).Size(620, 70).Localized("studio.offer.countdown", 36, Ruby, bold: true, args: 5).BestFit(22)
            .Out(out GameObject countdown);
        var no = PillButton(content, "NoThanks", 0, 242, UiSprites.ButtonGrey, "studio.offer.no", 330, 100);
        // The refusal is wired inside the callback because one of its handlers belongs to the
        // timer instance. A tap has two handlers, the timer's NoThanksButtonClicked registered
        // first and then NoThanks on DressUp.
        panel.Add<CountdownTimer>(t =>
        {
            t.countdownText = countdown.GetComponent<Label>();
            t.dressUp = d;
            no.Button(t.NoThanksButtonClicked).Button(d.NoThanks);
        });
        d.RVInterPanel = panel;
        // The countdown's video: one manager per studio, which keeps an ad loaded from the scene's start.
        d.GameObject.AddComponent<Ads.RVInterestitialManager>();
    }

    /// <summary>
    /// The congratulation panel. Its first child's first child's first child is the frame the copy of the
    /// bride is put in; the holder's scale decides how large the copy shows.
    /// </summary>
    private static void BuildCongratulations(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "Congo");
        // The path by first children is panel, Content, Portrait, Holder. Content has to stay the
        // panel's first child, and Portrait has to be made before anything else in Content, or the
        // copy of the bride would land in another node.
        var content = panel.Child("Content").At(0, -30).Size(900, 1300);
        // The picture frame holds the whole bride (and a story's groom beside her) on its rounded face.
        content.Child("Portrait").At(0, -240).Size(540, 560).Image(UiSprites.Sized(UiSprites.Card, 540, 560))
            .Child("Holder").At(0, -15).Size(540, 560).Scale(0.44f);
        Card(content, "studio.congo.title", 900, 1300);

        // The component is added here but its fields are filled at the end of the method, once
        // their nodes exist. Code in Congo that ran on being added would find them unset.
        var congo = panel.GameObject.AddComponent<Congo>();
        // A phone short of memory gets its game-end interstitial a little later than the panel's own.
        panel.GameObject.AddComponent<Ads.callMyAd>();
        // This play's results come first, then the best score, the wallet and the level: on the reader's side first.
        content.Child("Style").At(-200, 75).Size(340, 100).Localized("studio.congo.style", 36, TextInk).BestFit(22).InReadingOrder();
        // The score stands in the left column at x = -200 and the best score at x = 200. Captions
        // 340 wide then cover -370 to -30 and 30 to 370, so the two never touch. The label starts
        // empty, and BuildMoment passes this same label to JudgementMoment.
        content.Child("StyleScoreTxt").At(-200, 130).Size(300, 80).Text("", 64, Ruby, bold: true).InReadingOrder().Out(out GameObject style);
        d.StyleScoreTxt = style.GetComponent<Label>();
        BuildBestScore(studio, content);

        content.Child("XPoints").At(-200, 275).Size(340, 90)
            .With("Caption", c => c.At(0, -62).Size(340, 64).Localized("studio.congo.experience", 30, TextInk).BestFit(18))
            .With("Star", c => c.At(-110, 0).Size(76, 76).Image(UiSprites.Star, preserveAspect: true))
            .With("XpTxt", t => t.At(30, 0).Size(220, 80).Text("", 48, Ruby, bold: true))
            .InReadingOrder().Out(out GameObject xPoints);
        d.XpTxt = xPoints.Transform.Find("XpTxt")!.GameObject.GetComponent<Label>();
        content.Child("Prize").At(200, 275).Size(340, 90)
            .With("Caption", c => c.At(0, -62).Size(340, 64).Localized("studio.congo.prize", 30, TextInk).BestFit(18))
            .With("Coin", c => c.At(-110, 0).Size(76, 76).Image(UiSprites.Coin, preserveAspect: true))
            .With("Score1Text", t => t.At(30, 0).Size(220, 80).Text("", 48, Ruby, bold: true))
            .InReadingOrder().Out(out GameObject prize);
        // BuildMoment hangs its counter on this label and copies its font size, colour and weight,
        // so restyling the prize restyles the counter as well.
        d.Score1Text = prize.Transform.Find("Score1Text")!.GameObject.GetComponent<Label>();

        var coinBar = content.Child("CoinBar").At(-200, 398).Size(340, 96).Image(UiSprites.Sized(UiSprites.CoinBar, 340, 96))
            .With("Caption", c => c.At(0, -68).Size(340, 70).Localized("studio.congo.wallet", 30, TextInk).BestFit(18))
            .With("Coin", c => c.At(-125, 0).Size(84, 84).Image(UiSprites.Coin, preserveAspect: true))
            .With("CoinsAre", t => t.At(30, 2).Size(210, 76).Text("00", 44, Color.White, bold: true)).InReadingOrder();
        // The frame is a child instead of the bar's own image, so the children stack in the order
        // given: frame, caption, fill, then the level number over the fill. The fill starts at
        // amount 0, an empty bar.
        var xpBar = content.Child("XpBar").At(200, 398).Size(340, 96)
            .With("Frame", f => f.Image(UiSprites.Sized(UiSprites.BarFrame, 340, 96)))
            .With("Caption", c => c.At(0, -68).Size(340, 70).Localized("studio.congo.level", 30, TextInk).BestFit(18))
            .With("Fill", f => f.Size(300, 60).Image(UiSprites.Sized(UiSprites.XpBarFill, 300, 60)).Filled(FillMethod.Horizontal, 0))
            .With("Level", t => t.Size(300, 70).Text("1", 40, Color.White, bold: true)).InReadingOrder();
        var reward = content.Child("RewardAnim").At(292, -470).Size(150, 150).Image(UiSprites.GiftBoxOpen, preserveAspect: true);
        // One loop lasts 0.9 seconds: the box grows from 0.92 to 1.12 in the first 0.45 and
        // shrinks back in the second. It ends at the scale it began with, so the repeat shows no
        // jump. The state takes its name from a constant on Congo, which keeps both sides on the
        // same string.
        reward.GameObject.AddComponent<Animator>().AddState(new AnimationClip(Congo.RewardState)
            .Scale(new Vector3(1.12f), 0f, 0.45f, Ease.InOutSine, from: new Vector3(0.92f))
            .Scale(new Vector3(0.92f), 0.45f, 0.45f, Ease.InOutSine)
            .Loop());
        // The button also starts at scale 0 and is handed to Congo below; until it is scaled up
        // the player cannot see it.
        var next = PillButton(content, "Continue", 0, 505, UiSprites.ButtonGreen, "common.continue", 420, 110).Scale(0);
        // The panel is hidden by the first handler, before OkBtnClickCameraOn is called.
        next.Button(() => panel.GameObject.SetActive(false)).Button(d.OkBtnClickCameraOn);

        congo.Continue = next;
        congo.XPoints = xPoints;
        congo.CoinBar = coinBar;
        congo.XpBar = xpBar;
        congo.RewardAnim = reward;
        // These three labels and images sit inside the bars and are found by the child names given
        // above, so a name has to change in both places.
        congo.CoinsAre = coinBar.Transform.Find("CoinsAre")!.GameObject.GetComponent<Label>();
        congo.TotalLevelNoXP = xpBar.Transform.Find("Level")!.GameObject.GetComponent<Label>();
        congo.FillingBar = xpBar.Transform.Find("Fill")!.GameObject.GetComponent<Image>();
        d.Congo = panel;
    }

    /// <summary>
    /// The event's best score beside this play's. It reads its keys the first time the panel shows,
    /// after the judgement has stored this play's score.
    /// </summary>
    private static void BuildBestScore(StudioContext studio, Node content)
    {
        content.Child("Best").At(200, 75).Size(340, 100).Localized("studio.congo.best", 36, TextInk).BestFit(22).InReadingOrder();
        content.Child("BestScore").At(200, 130).Size(300, 80).Text("", 64, Ruby, bold: true).InReadingOrder().Add(out ScoringScene best);
        // The component writes to the label on its own node and is told which two keys to use: the
        // Multi pair in a competition, the HighSchoolDress pair in free mode. Score and level
        // names are set together so that they come from the same mode. Setting them after the
        // component is added is early enough, as they are read when the panel first shows.
        best.Score = best.GameObject.GetComponent<Label>();
        (best.SceneName, best.LevelPlayed) = studio.IsCompetition
            ? (PlayerKeys.MultiInternationalCelebrityScore.Name, PlayerKeys.MultiHighSchoolPlayed.Name)
            : (PlayerKeys.HighSchoolDressScore.Name, PlayerKeys.HighSchoolDressLevelPlayed.Name);
    }

    private static void BuildFailure(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "FailedPanel");
        var content = panel.Child("Content").Size(760, 760);
        Card(content, "studio.failed.title", 760, 760);
        content.Child("Sad").At(0, -120).Size(230, 230).Image(UiSprites.EmojiFrame(1, 0, 3), preserveAspect: true);
        content.Child("Text").At(0, 100).Size(620, 170)
            .Localized("studio.failed.text", 38, TextInk).BestFit(24);
        var retry = PillButton(content, "Okay", 0, 254, UiSprites.ButtonPink, "studio.failed.retry", 360, 110);
        // As on the congratulation panel, the first handler hides the panel and the second lets
        // DressUp carry on.
        retry.Button(() => panel.GameObject.SetActive(false)).Button(d.OkaybtnOfFailed);
        // FailedPanel names two things here: the component type added to the node, and the DressUp
        // field that holds the panel itself.
        panel.Add<FailedPanel>();
        d.FailedPanel = panel;
    }

    private static void BuildReopen(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "ReopenAppPannel");
        var content = panel.Child("Content").Size(720, 560);
        Card(content, "studio.reopen.title", 720, 560);
        content.Child("Text").At(0, 20).Size(600, 150).Localized("studio.reopen.text", 38, TextInk).BestFit(24);
        // Unlike the failure panel's button, this one does not hide the panel itself; closing is
        // left to closeReopenPannel.
        PillButton(content, "Close", 0, 170, UiSprites.ButtonPink, "common.continue", 330, 100).Button(d.closeReopenPannel);
        panel.Add<popupopen>();
        d.ReopenAppPannel = panel;
    }
}
