using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The two event selections, "SelectionFreeMode" and "SelectionMultiEvents": the top bar with home and coins,
/// the title, a three-page carousel (the mode's idea, the other mode, rating), and the list of the eight wedding
/// events that slides up into view; then the popups. Free-mode events open their own studios; challenge events
/// stage the competition studio in the event's first background.
/// </summary>
public static class EventSelectionScene
{
    public const string FreeModeName = SceneFlow.FreeModeSelection;
    public const string ChallengeName = SceneFlow.ChallengeSelection;

    public static readonly string[] Names = [FreeModeName, ChallengeName];

    /// <summary>
    /// Positions count from the canvas centre and grow downwards. The list window spans 275 - 535 =
    /// -260 to 810, and the carousel window, PageH + 20 high, ends at -455 + 155 = -300. The page
    /// dots sit in the 40 between them, so a change to one of these values can make the three
    /// overlap.
    /// </summary>
    private const float ListY = 275, ListHeight = 1070, CardStep = 330;
    private const float CarouselY = -455, PageW = 500, PageH = 290;
    /// <summary>The list's distance below its resting place before it slides up.</summary>
    public const float SlideDistance = 1300;

    /// <summary>
    /// The cards take these frames in turn: the fourth event (i = 3) wears the first frame again.
    /// </summary>
    private static readonly string[] s_cardFrames = [FrontArt.ModeCardPink, FrontArt.ModeCardGold, FrontArt.ModeCardPlum];

    /// <summary>Builds the selection a part at a time: a background load may pause between the parts for a frame.</summary>
    public static IEnumerable Build(Scene scene)
    {
        // Any name other than the free mode's builds the challenge.
        bool free = scene.Name == FreeModeName;
        var root = new Node(new GameObject("SelectionScene")).Add(out SelectionScene selection);
        selection.SoundsArray = ClickSources(root);
        // The handler is added switched off, yet BuildPopups still needs it: it gives the handler
        // the rate popup and puts its RateUs on the popup's button.
        root.Add(out PopupHandler_CB rateUs);
        rateUs.Enabled = false;

        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Image(UiSprites.MenuBackground(free ? 1 : 2)).PassThrough();
        BuildTopBar(canvas, selection, free);
        // As an iterator, Build does nothing until its caller walks it, and the screen is whole
        // only when it has been walked to the end: the popups are set in the last part.
        yield return null;
        BuildCarousel(canvas, selection, free);
        yield return null;
        BuildEvents(canvas, selection, free);
        yield return null;
        BuildPopups(canvas, selection, rateUs);
    }

    private static void BuildTopBar(Node canvas, SelectionScene selection, bool free)
    {
        var bar = canvas.Child("TopBar").At(0, -835).Size(1080, 170);
        RoundButton(bar, "Homebtn", -450, 0, UiSprites.RoundButton, UiSprites.Home, 130, selection.Home);
        var coins = bar.Child("CoinBar").At(300, 0).Size(340, 110).Image(UiSprites.Sized(UiSprites.CoinBar, 340, 110))
            .With("Coin", n => n.At(-135, 0).Size(96, 96).Image(UiSprites.Coin, preserveAspect: true))
            .With("CoinsAre", n => n.At(25, 2).Size(210, 80).Text("00", 52, Color.White, bold: true));
        selection.CoinsAre = coins.Transform.Find("CoinsAre")!.GameObject.GetComponent<Label>();
        canvas.Child("Title").At(0, -705).Size(760, 130).Image(UiSprites.Sized(UiSprites.Ribbon, 760, 130)).PassThrough()
            .With("Text", t => t.At(0, -12).Size(560, 84).Localized(free ? "selection.free.title" : "selection.multi.title", 52, Color.White, bold: true).BestFit(28));
    }

    /// <summary>
    /// Three pages side by side in "Content1", one page step apart, with the neighbours peeking in; above them a
    /// garland, "Content2", runs the other way as the pages turn. Arrows, a swipe and the wheel turn the pages.
    /// </summary>
    private static void BuildCarousel(Node canvas, SelectionScene selection, bool free)
    {
        const float width = 1080;
        var garland = canvas.Child("Garland").At(0, CarouselY - 170).Size(width, 50).Add<RectMask>();
        garland.Child("Content2").Size(width + 2 * SelectionScene.PageStep, 50).Each(Enumerable.Range(0, 30), i => "Flower" + i,
            (n, i) => n.At(-(width + 2 * SelectionScene.PageStep) / 2 + 40 + i * 73, i % 2 * 10 - 5).Size(44, 44).Image(UiSprites.Petal, preserveAspect: true).PassThrough());

        // The window shows the page and a sliver of each neighbour's border; the arrows stand outside it, clear of their words.
        const float window = PageW + 2 * 60;
        var carousel = canvas.Child("Carousel").At(0, CarouselY).Size(window, PageH + 20)
            .Scroll(vertical: false, out var strip, window + 2 * SelectionScene.PageStep);
        var view = carousel.Get<ScrollView>();
        view.SnapInterval = SelectionScene.PageStep;
        selection.Carousel = view;
        strip.GameObject.Name = "Content1";
        var pages = free
            ? new (string Title, string Text, string Button, string Sprite, Action Click)[]
            {
                ("selection.page.week.title", "selection.page.week.text", "", UiSprites.ButtonPink, () => { }),
                ("selection.page.multi.title", "selection.page.multi.text", "selection.page.multi.go", UiSprites.ButtonGold, selection.MultiSelection),
                ("selection.page.rate.title", "selection.page.rate.text", "selection.page.rate.go", UiSprites.ButtonGreen, selection.YesRateApp),
            }
            : new (string Title, string Text, string Button, string Sprite, Action Click)[]
            {
                ("selection.page.rival.title", "selection.page.rival.text", "", UiSprites.ButtonGold, () => { }),
                ("selection.page.free.title", "selection.page.free.text", "selection.page.free.go", UiSprites.ButtonPink,
                    () => { selection.SoundsPlay(); selection.EventName(FreeModeName); }),
                ("selection.page.rate.title", "selection.page.rate.text", "selection.page.rate.go", UiSprites.ButtonGreen, selection.YesRateApp),
            };
        for (int i = 0; i < pages.Length; i++)
        {
            var p = pages[i];
            var page = strip.Child("Page" + i).Pivot(0.5f, 0.5f).At(window / 2 + i * SelectionScene.PageStep, (PageH + 20) / 2)
                .Size(PageW, PageH).Image(UiSprites.Sized(UiSprites.Popup, (int)PageW, (int)PageH));
            page.Child("Heading").At(0, -85).Size(400, 70).Localized(p.Title, 40, Plum, bold: true).BestFit(22);
            page.Child("Text").At(0, p.Button.Length > 0 ? -5 : 25).Size(420, 100).Localized(p.Text, 30, TextInk).BestFit(18);
            if (p.Button.Length == 0) continue;
            PillButton(page, "Go", 0, 70, p.Sprite, p.Button, 300, 90, p.Click);
        }

        selection.Leftbtn = RoundButton(canvas, "Leftbtn", -(window / 2 + 70), CarouselY, UiSprites.RoundButtonGold, UiSprites.Back, 100, selection.LeftClick);
        selection.Rightbtn = RoundButton(canvas, "Rightbtn", window / 2 + 70, CarouselY, UiSprites.RoundButtonGold, UiSprites.Next, 100, selection.RightClick);
        var dots = canvas.Child("PageDots").At(0, CarouselY + 172).Size(200, 30);
        selection.PageDots = Enumerable.Range(0, 3)
            .Select(i => dots.Child("Dot" + i).At(-56 + i * 56, 0).Size(40, 40).Image(UiSprites.Star, preserveAspect: true).PassThrough().Get<Image>())
            .ToArray();
    }

    /// <summary>
    /// The eight event cards in a list that slides up into the window "EventList". The list's holder carries the
    /// scroll view (off until the slide ends) and sits so that the slide's end shows the first card at the top.
    /// </summary>
    private static void BuildEvents(Node canvas, SelectionScene selection, bool free)
    {
        var events = WeddingEvents.All;
        var window = canvas.Child("EventList").At(0, ListY).Size(1080, ListHeight).Add<RectMask>();
        float top = -ListHeight / 2;
        var holder = window.Child("EventScroller").At(-SelectionScene.SlideTarget.X, top - SelectionScene.SlideTarget.Y);
        var view = holder.GameObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Inertia = true;
        view.Elastic = true;
        view.Viewport = window.Transform;
        view.Enabled = false;
        var content = holder.Child("Content").Pivot(0.5f, 0).Size(1080, 20 + events.Count * CardStep).Fill(Color.Clear)
            .At(SelectionScene.SlideTarget.X, SelectionScene.SlideTarget.Y + SlideDistance);
        view.Content = content.Transform;
        selection.Content = content;

        var buttons = new Button?[events.Count];
        var locks = new GameObject?[events.Count];
        var wonMarks = new GameObject?[events.Count];
        for (int i = 0; i < events.Count; i++)
        {
            var ev = events[i];
            var card = content.Child("Event" + ev.Number).At(0, 20 + CardStep * i + FrontArt.CardH / 2)
                .Size(FrontArt.CardW, FrontArt.CardH).Image(s_cardFrames[i % s_cardFrames.Length]);
            int number = ev.Number;
            if (free) card.Button(() => selection.EventSelection(number)).Button(() => selection.EventName(ev.Scene));
            else card.Button(() => selection.EventSelection(number)).Button(() =>
            {
                // The competition studio opens on the background it is given: the event's own.
                GameManager.Instance.BgCounter = ev.FirstBackground;
                selection.EventName(Studio.DressUp.CompetitionSceneName);
            });
            // White words on a gold card read poorly: a gold card takes the dark inks.
            bool gold = s_cardFrames[i % s_cardFrames.Length] == FrontArt.ModeCardGold;
            card.Child("Picture").At(-355, -3).Size(150, 250).Image(UiSprites.StudioBackground(ev.FirstBackground), preserveAspect: true).PassThrough().InReadingOrder();
            card.Child("Number").At(-440, -110).Size(70, 70).Image(UiSprites.Sized(UiSprites.RoundButtonGold, 70, 70)).PassThrough().InReadingOrder()
                .With("Text", t => t.Size(60, 50).Text(ev.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), 36, Color.White, bold: true));
            card.Child("Title").At(45, -55).Size(490, 90).Localized(ev.TitleKey, 60, gold ? UiPalette.RubyDark : Color.White, TextAlignment.MiddleLeft, bold: true)
                .BestFit(30).InReadingOrder();
            card.Child("Line").At(45, 30).Size(490, 70).Localized(ev.LineKey, 36, gold ? UiPalette.Plum : UiPalette.Ivory, TextAlignment.MiddleLeft).BestFit(22).InReadingOrder();
            card.Child("Go").At(370, -25).Size(110, 110).Image(UiSprites.Sized(UiSprites.RoundButtonGreen, 110, 110)).PassThrough().InReadingOrder()
                .With("Icon", n => MainSelectionScene.ForwardArrow(n.Size(64, 64)));
            // A won event says so, under its go button; the list shows it when it starts.
            if (free) wonMarks[i] = card.Child("WonMark").At(360, 100).Size(210, 62).Image(UiSprites.Sized(UiSprites.ButtonGold, 210, 62)).PassThrough()
                .With("Tick", n => n.At(-70, -2).Size(44, 44).Image(UiSprites.Tick, preserveAspect: true).PassThrough())
                .With("Label", n => n.At(24, -3).Size(136, 48).Localized("selection.won", 30, Color.White, bold: true).BestFit(18).PassThrough())
                .InReadingOrder().Hidden().GameObject;
            var button = card.Get<Button>();
            buttons[i] = button;
            // The first event is open from the start; every other waits for the win of the one before.
            button.Enabled = i == 0;
            locks[i] = card.Child("EventLock" + ev.Number).Size(FrontArt.CardW, FrontArt.CardH).Image(FrontArt.LockVeil, Color.White.WithAlpha(0.49f))
                .Button(() => selection.PopUps[1]?.SetActive(true))
                .With("LockIcon", n => n.At(-355, -3).Size(130, 130).Image(UiSprites.Lock, preserveAspect: true).PassThrough().InReadingOrder())
                .With("Hint", n => n.At(60, 100).Size(560, 60).Localized("selection.locked", 36, GoldLight, TextAlignment.MiddleLeft, bold: true).BestFit(20).InReadingOrder())
                .Active(i > 0);
        }
        var names = events.Select(e => e.UnlockKey).ToArray();
        if (free)
        {
            selection.FreeModeEvents_ButtonArray = buttons;
            selection.FreeModeEvents_Array = locks;
            selection.FreeMode_LevelsName = names;
            selection.FreeModeEvents_WonMarks = wonMarks;
            selection.FreeMode_WonNames = events.Select(e => PlayerKeys.EventWon(e.Number).Name).ToArray();
        }
        else
        {
            // An event won in free mode is open for the challenge too: both lists read the same keys.
            selection.ChallengeModeEvents_ButtonArray = buttons;
            selection.ChallengeModeEvents_Array = locks;
            selection.Challenge_LevelsName = names;
        }
    }

    private static void BuildPopups(Node canvas, SelectionScene selection, PopupHandler_CB rateUs)
    {
        var unlocked = Overlay(canvas, "congoUnlockPanel");
        var card = Card(unlocked.Child("Content"), "selection.unlocked.title", 860, 760);
        card.Child("Badge").At(0, -150).Size(200, 200).Image(UiSprites.RankBadge(6), preserveAspect: true).PassThrough();
        card.Child("Body").At(0, 50).Size(720, 150).Localized("selection.unlocked.text", 38, TextInk).BestFit(22);
        PillButton(card, "Compete", 180, 240, UiSprites.ButtonGreen, "selection.page.multi.go", 320, 116, selection.MultiSelection);
        PillButton(card, "CrossFull", -180, 240, UiSprites.ButtonGrey, "common.close", 320, 116, selection.CrossFull);
        selection.congoUnlockPanel = unlocked;

        var locked = Overlay(canvas, "LockedPopUp");
        var lockedCard = Card(locked.Child("Content"), "selection.lockedpopup.title", 800, 620);
        lockedCard.Child("Lock").At(0, -110).Size(150, 150).Image(UiSprites.Lock, preserveAspect: true).PassThrough();
        lockedCard.Child("Body").At(0, 50).Size(680, 130).Localized("selection.lockedpopup.text", 38, TextInk).BestFit(22);
        PillButton(lockedCard, "Crosshalf", 0, 193, UiSprites.ButtonPink, "studio.tips.ok", 320, 116, selection.Crosshalf);

        var rate = Overlay(canvas, "RateUsPopUp");
        var rateCard = Card(rate.Child("Content"), "selection.rate.title", 860, 720);
        var stars = rateCard.Child("Stars").At(0, -130).Size(600, 120);
        for (int i = 0; i < 5; i++) stars.Child("Star" + i).At(-240 + i * 120, 0).Size(110, 110).Image(UiSprites.Star, preserveAspect: true).PassThrough();
        rateCard.Child("Body").At(0, 20).Size(720, 130).Localized("selection.rate.text", 38, TextInk).BestFit(22);
        PillButton(rateCard, "Rate", 180, 200, UiSprites.ButtonGreen, "selection.page.rate.go", 320, 116, rateUs.RateUs).Button(selection.CrossRate);
        PillButton(rateCard, "CrossRate", -180, 200, UiSprites.ButtonGrey, "selection.rate.later", 320, 116, selection.CrossRate);
        rateUs.rateUsPopUp = rate;

        selection.PopUps = [unlocked, locked, rate];
    }
}
