/*
 * Lays out the wedding stories page in the node the hub holds as StoryPanel and connects it to the
 * components that run it. BuildTrack walks s_track, makes a Panel for each entry through
 * StoryStep, CompetitionStep or GiftStep, and gives the finished list to PanelsManager. The popups
 * follow and are stored in PopupManager, while one storyUnlockhandler is shared by the veils, the
 * unlock panel and the story popup. The hub's StoryPanel and the canvas's Hero node must exist
 * first, and the gift popup must be built before the mystery dress, which borrows its pool.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The wedding stories of the hub: a button on the wedding picture opens the stories page, where the track
/// winds from the first story to the last gift under a progress slider, with the track's four popups and the
/// story list's video unlock.
/// </summary>
public static partial class MainSelectionScene
{
    /// <summary>The track in order: six stories with the competition and the gifts between them.</summary>
    private static readonly (string Name, char Kind, int Value)[] s_track =
    [
        ("Story1", 'S', 0), ("Gift1", 'G', 500), ("Story2", 'S', 1), ("Competition", 'C', 0),
        ("Story3", 'S', 2), ("Gift2", 'I', 1), ("Story4", 'S', 3), ("Gift3", 'G', 500),
        ("Story5", 'S', 4), ("Gift4", 'I', 1), ("Story6", 'S', 5), ("Gift5", 'G', 500),
    ];

    /// <summary>
    /// The page reaches from -750 to 960 on the canvas, with y growing downwards. Cards are 330
    /// tall and 350 apart, so 20 stays free between neighbours. They alternate sides but share a
    /// strip in the middle (left cards reach x 570, right ones begin at 510), so a PanelStep below
    /// PanelH would make them overlap.
    /// </summary>
    private const float PageTop = -750, PanelW = 440, PanelH = 330, PanelStep = 350, TrackMargin = 650;
    /// <summary>
    /// Frost covers a locked story's picture; Shade, with the lower alpha, covers the face of a
    /// locked step and lets more of it show through.
    /// </summary>
    private static readonly Color Frost = Blush.WithAlpha(219);
    private static readonly Color Shade = Dim.WithAlpha(110);

    /// <summary>The face inside a step card's border (the popup picture's trim is wider at the right and the bottom).</summary>
    private const float FaceX = -PanelH * 0.009f, FaceY = -PanelH * 0.012f, FaceW = PanelW - PanelH * 0.148f, FaceH = PanelH - PanelH * 0.154f;

    /// <summary>
    /// The PopupManager goes on root, and the page carries the track's own components. The canvas
    /// is needed for the mystery dress and for the button on the hero picture.
    /// </summary>
    private static void BuildTrack(Node root, Node canvas, MainSelection hub)
    {
        // The centre is (-750 + 960) / 2 = 105 and the height 1710, so the page covers exactly
        // -750 to 960.
        var page = new Node(hub.StoryPanel!).At(0, (PageTop + 960) / 2).Size(1080, 960 - PageTop);
        page.Add<GameStoryPanel>();
        // One full-screen picture, which also takes the presses so nothing of the hub under the page is touched.
        page.Image(UiSprites.MenuBackground(1));
        // The page's own coordinates start at its centre, so its upper edge is -1710 / 2 = -855.
        // The header is placed by offsets from this value.
        float top = -page.Transform.Size.Y / 2;

        // The hub's one coin grant (its calendar builds it) pays the story videos too.
        root.Add(out PopupManager popups);
        // The name comes from GiftPanel's constant, so the two cannot drift apart. The node has no
        // size, as it only marks where the coins burst.
        var coinsParticle = page.Child(GiftPanel.CoinsParticleName).At(300, top - 60).Size(0, 0).Add(out ParticleSystem coinBurst);
        coinBurst.StartSize = new FloatRange(40f, 64f);
        if (Sprites.Load(UiSprites.CoinParticle) is { } coin) coinBurst.Sprites.Add(coin);

        page.Child("Ribbon").At(60, top + 80).Size(700, 140).Image(UiSprites.Sized(UiSprites.Ribbon, 700, 140)).PassThrough()
            .With("Title", t => t.At(0, -12).Size(500, 80).Localized("track.title", 52, Color.White, bold: true).BestFit(26));
        // Going back reverses the opening at the end of BuildTrack: the hub closes its story
        // panel, then the page is hidden. The two handlers have to change together.
        RoundButton(page, "CloseStoryPanel", -450, top + 80, UiSprites.RoundButton, UiSprites.Back, 120, () =>
        {
            hub.SoundsPlay();
            hub.CloseStoryPanel();
            page.Active(false);
        });

        var progress = page.Child("Progress").At(0, top + 225).Size(860, 90);
        progress.Child("Caption").At(0, -52).Size(700, 50).Localized("track.journey", 34, Plum, bold: true).BestFit(20);
        var bar = progress.Child("Slider").At(0, 10).Size(760, 56).Image(UiSprites.Sized(UiSprites.BarFrame, 760, 56)).Add(out Slider slider);
        // The fill leaves 18 of the frame free at either end and 10 above and below.
        var fill = bar.Child("Fill").Size(724, 36).Image(UiSprites.Sized(UiSprites.ProgressBarFill, 724, 36)).PassThrough();
        var heart = bar.Child("Handle").Size(72, 72).Image(UiSprites.Heart, preserveAspect: true).PassThrough();
        // The slider only displays progress: its range ends at the manager's finished value, and
        // the player cannot drag it.
        slider.MaxValue = PanelsManager.FinishedValue;
        slider.FillImage = fill.Get<Image>();
        slider.Handle = heart.Transform;
        slider.Interactable = false;

        page.Add(out storyUnlockhandler stories);
        // The entries must exist before the loop below, since StoryVeil writes into Story[index].
        // For the same reason the story indexes in s_track must stay below StoryCatalogue.Count.
        stories.Story = Enumerable.Range(0, StoryCatalogue.Count).Select(_ => new StoryHandler()).ToArray();

        // The scroll view takes what the header leaves: it begins at -855 + 290 = -565 and is 1420
        // tall, down to the page's lower edge at 855.
        float viewTop = top + 290, viewHeight = page.Transform.Size.Y - 290;
        var view = page.Child("Track").At(0, viewTop + viewHeight / 2).Size(1080, viewHeight);
        // Twelve steps have eleven gaps, so the height is 2 * 650 + 11 * 350 = 5150. The last step
        // stands at 4500, as far from the end as the first is from the start.
        float contentHeight = 2 * TrackMargin + (s_track.Length - 1) * PanelStep;
        view.Scroll(vertical: true, out var content, contentHeight);
        view.Add(out PanelsManager track);
        track.slider = slider;
        // Added before the cards, so whatever the path draws lies beneath them.
        BuildPath(content);
        // The margins let the scroll to the open step (its place as a share of the track) keep the first and last steps whole.
        content.Child("Start").At(540, TrackMargin - 420).Size(600, 400).Image(UiSprites.StoryPicture(5), preserveAspect: true).PassThrough();
        // Centred at 5150 - 650 + 400 = 4900, the box begins at 4750, clear of the last card's
        // edge at 4665, and ends at 5050, still inside the content.
        content.Child("End").At(540, contentHeight - TrackMargin + 400).Size(300, 300).Image(UiSprites.GiftBoxOpen, preserveAspect: true).PassThrough();

        var panels = new List<Panel>();
        for (int i = 0; i < s_track.Length; i++)
        {
            // The value depends on the kind: a story's index for S, the gift's amount for G and I,
            // and unused for C. Any other letter would be built as a coin gift, because the switch
            // below ends in a default.
            var (name, kind, value) = s_track[i];
            // Content coordinates run from its left and upper edges, so 540 is the middle of 1080.
            // Even steps go left and odd ones right: step 0 stands at (350, 650), step 3 at (730,
            // 1700).
            float x = 540 + (i % 2 == 0 ? -190 : 190), y = TrackMargin + i * PanelStep;
            var node = content.Child(name).At(x, y).Size(PanelW, PanelH).Image(UiSprites.Sized(UiSprites.Popup, (int)PanelW, (int)PanelH));
            Panel panel = kind switch
            {
                'S' => StoryStep(node, value),
                'C' => CompetitionStep(node),
                _ => GiftStep(node, kind == 'I' ? GiftType.Item : GiftType.Gems, value),
            };
            // A locked step is veiled on the card's own face; its one padlock is the badge on the corner.
            panel.Lock = node.Child("Lock").At(FaceX, FaceY).Size(FaceW, FaceH).Rounded(Shade, 22).GameObject;
            // The story list's veil lies over the track's lock: a locked story can be opened with videos at any time.
            if (panel is StoryPanel story) StoryVeil(node, story.StoryIndex, stories);
            // Added after the lock and the veil, so the badge stays above both.
            Star(node, panel);
            panels.Add(panel);
        }
        // The first story is open from the first start; every other step waits for the one before it.
        panels[0].CurrentStatus = Status.Unlocked;
        // The array keeps the order of s_track, and the first panel has its status before the
        // manager receives the list.
        track.Panels = panels.ToArray();

        // The overlays built from here on are later children of the page than the track, so they
        // open over it.
        BuildStoryUnlock(page, stories);
        popups.popupStory = BuildStoryPopup(page, stories);
        popups.popupCongratulations = BuildStoryCongratulations(page);
        popups.popupCompetition = BuildCompetitionPopup(page);
        popups.popupGiftReward = BuildGiftPopup(page);
        // The mystery dress takes its three arrays from the gift popup's pool, so BuildGiftPopup
        // must have run and stored its popup. Both components then refer to the same arrays.
        BuildMysteryDress(canvas, popups.popupGiftReward.GetComponent<GiftRewardPopupPanel>()!.item!);

        var hero = new Node(canvas.Transform.Find("Hero")!.GameObject);
        // The page is shown last, after the hub has changed mode and opened its story panel.
        PillButton(hero, "StoriesBtn", 175, -185, UiSprites.ButtonPink, "story.open", 330, 104, () =>
        {
            hub.SoundsPlay();
            hub.OnStoriesModeClick();
            hub.OpenStoryPanel();
            page.Active(true);
        });
    }

    /// <summary>Dots from each step to the next, so the track reads as one path.</summary>
    private static void BuildPath(Node content)
    {
        var path = content.Child("Path").Size(0, 0);
        // Each step is paired with the next, so twelve steps give eleven stretches and the last
        // step starts none.
        for (int i = 0; i + 1 < s_track.Length; i++)
        {
            // These two centres repeat the placing rule of BuildTrack, with the sides swapped for
            // the next step. A change to the offsets there has to be made here too.
            var from = new Vector2(540 + (i % 2 == 0 ? -190 : 190), TrackMargin + i * PanelStep);
            var to = new Vector2(540 + (i % 2 == 0 ? 190 : -190), TrackMargin + (i + 1) * PanelStep);
            // The points tried lie at one to five sixths of the way; 0 and 6 would be the centres
            // of the cards themselves.
            for (int d = 1; d < 6; d++)
            {
                var p = Vector2.Lerp(from, to, d / 6f);
                // The path runs between the cards, never under them.
                if (MathF.Abs(p.Y - from.Y) < PanelH / 2 + 16 && MathF.Abs(p.X - from.X) < PanelW / 2 + 16
                    || MathF.Abs(p.Y - to.Y) < PanelH / 2 + 16 && MathF.Abs(p.X - to.X) < PanelW / 2 + 16) continue;
                path.Child($"Dot{i}_{d}").At(p.X, p.Y).Size(26, 26).Image(UiSprites.Heart, Rose.WithAlpha(200), true).PassThrough();
            }
        }
    }

    /// <summary>
    /// Gives the panel its three badge pictures and the image that shows them, starting with the
    /// padlock. The badge's centre is 40 in from the card's corner but its half size is 45, so it
    /// stands out by 5 at the top and the right.
    /// </summary>
    private static void Star(Node node, Panel panel)
    {
        panel.LockedSprite = Sprites.Load(UiSprites.Lock);
        panel.UnlockedSprite = Sprites.Load(UiSprites.Star);
        panel.CompleatedSprite = Sprites.Load(UiSprites.Tick);
        panel.star = node.Child("star").At(PanelW / 2 - 40, -PanelH / 2 + 40).Size(90, 90).Image(panel.LockedSprite, preserveAspect: true)
            .PassThrough().Overhangs().Get<Image>();
    }

    /// <summary>A story step: the story's picture and title; the story list's veil covers it while the story is locked.</summary>
    private static Panel StoryStep(Node node, int story)
    {
        var entry = StoryCatalogue.Stories[story];
        node.Add(out StoryPanel panel).Button(panel.OnStoryPanelSelected);
        panel.StoryIndex = story;
        // The step starts unpressable, in line with its padlock. The button exists only after the
        // Button call above, so this has to follow it.
        node.Get<Button>().Interactable = false;
        // The veil in StoryVeil has this same place and size, so the two must change together. It
        // ends at 72 and the title begins at 77, which keeps the frost off the story's name.
        node.Child("Picture").At(0, -35).Size(370, 214).Image(UiSprites.StoryPicture(story), preserveAspect: true).PassThrough();
        node.Child("Title").At(0, 104).Size(370, 54).Localized(entry.TitleKey, 34, Plum, bold: true).BestFit(20);
        return panel;
    }

    /// <summary>
    /// Lays a second button over the step's picture, so a press there asks to unlock the story
    /// instead of selecting the step.
    /// </summary>
    private static void StoryVeil(Node node, int story, storyUnlockhandler stories)
    {
        var veil = node.Child("blur").At(0, -35).Size(370, 214).Rounded(Frost, 18).Button(() => stories.taptounlock(story))
            .With("Video", n => n.At(0, -40).Size(100, 100).Image(UiSprites.Video, preserveAspect: true).PassThrough())
            .With("Text", n => n.At(0, 55).Size(340, 64).Localized("story.veil", 32, Plum, bold: true).BestFit(18));
        // Stored under the story's index, so the shared handler can reach the veil of the story it
        // opens.
        stories.Story[story].blur = veil;
    }

    /// <summary>
    /// The wins shown on this card are a separate set from those in the competition popup; each
    /// panel holds its own array.
    /// </summary>
    private static Panel CompetitionStep(Node node)
    {
        node.Add(out CompetitionPanel panel).Button(panel.OpenCompetitionPopup);
        node.Get<Button>().Interactable = false;
        node.Child("Badge").At(0, -62).Size(156, 156).Image(UiSprites.RankBadge(6), preserveAspect: true).PassThrough();
        node.Child("Title").At(0, 42).Size(370, 56).Localized("track.competition", 40, Plum, bold: true).BestFit(20);
        panel.Gems = WinMarkers(node, 100);
        return panel;
    }

    /// <summary>Three win markers: a dim place for each, with the lit gem over it hidden until that win is counted.</summary>
    private static GameObject?[] WinMarkers(Node parent, float y)
    {
        // Only the lit gems are returned, from left to right; the dim places stay visible beneath
        // them.
        var gems = new GameObject?[3];
        for (int g = 0; g < 3; g++)
        {
            // The centres are -80, 0 and 80, so markers 60 wide have 20 between them.
            var place = parent.Child("Win" + g).At(-80 + g * 80, y).Size(60, 60).Image(UiSprites.Gem, GreyDark.WithAlpha(120), true).PassThrough();
            gems[g] = place.Child("Gem").Image(UiSprites.Gem, preserveAspect: true).PassThrough().Hidden();
        }
        return gems;
    }

    /// <summary>A gift step: coins or outfits, a plain claim and a video claim worth twice as much.</summary>
    private static Panel GiftStep(Node node, GiftType type, int amount)
    {
        // The ad caller's reference is dropped because this method only needs the component to be
        // on the node.
        node.Add(out GiftPanel panel).Add(out RewardVideoAdCaller_CB _);
        panel.GiftType = type;
        node.Child("Box").At(0, -72).Size(130, 130).Image(UiSprites.GiftBox, preserveAspect: true).PassThrough();
        var caption = node.Child("Title").At(0, 20).Size(370, 50);
        // The amount goes into the coin caption only. The panel is given the gift's type but not
        // the number, and the outfit caption shows none.
        if (type == GiftType.Gems) caption.Localized("track.coins_n", 38, Plum, bold: true, args: amount).BestFit(20);
        else caption.Localized("track.gift.item", 38, Plum, bold: true).BestFit(20);
        // The two pills stand side by side: the plain one covers -184 to -8, the video one 4 to
        // 180.
        var claim = PillButton(node, "Claim", -96, 90, UiSprites.ButtonGreen, "track.claim", 176, 84, panel.GetNormalReward);
        var video = PillButton(node, "ClaimVideo", 92, 90, UiSprites.ButtonGold, "track.claim.double", 176, 84, panel.WatchRewardedForReward);
        // The label is moved right and narrowed to free the left end for the video sign.
        // VideoLabel's margins would leave only 176 - 110 = 66 for the words on a pill this small.
        var videoLabel = video.Transform.Find("Label")!;
        videoLabel.LocalPosition = new Vector3(20, -4, 0);
        videoLabel.Size = new Vector2(110, 54);
        video.Child("Icon").At(-54, -2).Size(44, 44).Image(UiSprites.Video, preserveAspect: true).PassThrough();
        // The plain claim comes first and the video claim second; keep this order for code that
        // reads the array by position.
        panel.buttons = [claim.Get<Button>(), video.Get<Button>()];
        return panel;
    }

    /// <summary>
    /// One panel serves all the stories, so its text names none of them; the shared handler holds
    /// the overlay and the counter.
    /// </summary>
    private static void BuildStoryUnlock(Node page, storyUnlockhandler stories)
    {
        var overlay = Overlay(page, "UnlockStoryPaannel");
        var card = Card(overlay.Child("Content"), "story.unlock.title", 860, 760);
        card.Child("Video").At(0, -140).Size(150, 150).Image(UiSprites.Video, preserveAspect: true).PassThrough();
        card.Child("Body").At(0, 20).Size(720, 170).Localized("story.unlock.text", 36, TextInk).BestFit(22);
        // The count is only a starting text; the handler holds the label and can rewrite it.
        stories.StoryWatchVideo = card.Child("StoryWatchVideo").At(0, 140).Size(300, 80).Text("0/3", 56, Plum, bold: true).Get<Label>();
        PillButton(card, "WatchStoryVideo", 0, 253, UiSprites.ButtonGreen, "story.unlock.watch", 360, 110, stories.ShowRewardVideoStory);
        RoundButton(card, "Close", 370, -330, UiSprites.RoundButton, UiSprites.Close, 100, () => overlay.Active(false)).Overhangs();
        stories.UnlockStoryPaannel = overlay;
    }

    /// <summary>
    /// Stacks a hidden picture and a hidden text for every story in the same two places, so showing
    /// a story means switching on the pair at its index.
    /// </summary>
    private static GameObject BuildStoryPopup(Node page, storyUnlockhandler stories)
    {
        var overlay = Overlay(page, "StoryPopup");
        var card = overlay.Child("Content").Size(940, 1380).Image(UiSprites.Sized(UiSprites.Popup, 940, 1380));
        var ribbon = card.Child("Ribbon").At(0, -670).Size(760, 150).Image(UiSprites.Sized(UiSprites.Ribbon, 760, 150)).Overhangs();
        var title = ribbon.Child("storytitleText").At(0, -12).Size(560, 80).Localized("story.0.title", 48, Color.White, bold: true).BestFit(24);
        overlay.Add(out StoryPopupPanel popup);
        popup.storytitleText = title.Get<Label>();
        popup.storyUnlockhandler = stories;
        popup.storyImage = new GameObject?[StoryCatalogue.Count];
        popup.storyText = new GameObject?[StoryCatalogue.Count];
        // These are text keys, not finished titles, and they stand in catalogue order, while
        // pictures and texts are stored by story.Index. The two orders must agree, or a title
        // would appear over another story's picture.
        popup.titleText = StoryCatalogue.Stories.Select(s => s.TitleKey).ToArray();
        foreach (var story in StoryCatalogue.Stories)
        {
            popup.storyImage[story.Index] = card.Child("storyImage" + story.Index).At(0, -330).Size(780, 520)
                .Image(UiSprites.StoryPicture(story.Index), preserveAspect: true).PassThrough().Hidden();
            popup.storyText[story.Index] = card.Child("storyText" + story.Index).At(0, 220).Size(800, 480)
                .Localized(story.TextKey, 38, TextInk).BestFit(22).Hidden();
        }
        // No click action is attached here; the popup component receives the button.
        var go = PillButton(card, "letsGoButton", 0, 537, UiSprites.ButtonGreen, "story.start", 420, 130);
        popup.letsGoButton = go.Get<Button>();
        RoundButton(card, "Close", 420, -620, UiSprites.RoundButton, UiSprites.Close, 100, () => overlay.Active(false)).Overhangs();
        return overlay;
    }

    private static GameObject BuildStoryCongratulations(Node page)
    {
        var overlay = Overlay(page, "StoryCongratulations");
        var card = Card(overlay.Child("Content"), "story.congrats.title", 860, 780);
        card.Child("Gift").At(0, -150).Size(190, 190).Image(UiSprites.GiftBoxOpen, preserveAspect: true).PassThrough();
        card.Child("Body").At(0, 40).Size(720, 170).Localized("story.congrats.text", 38, TextInk).BestFit(22);
        overlay.Add(out CongratulationsPopupPanel popup);
        // Both captions take their amounts from the popup class's constants, so the words follow
        // when an amount changes.
        var plain = PillButton(card, "Claimx20Button", -190, 250, UiSprites.ButtonGreen, "track.coins_n", 320, 116, args: [CongratulationsPopupPanel.PlainCoins]);
        var video = PillButton(card, "ClaimRewardButton", 190, 250, UiSprites.ButtonGold, "track.coins_n", 320, 116, args: [CongratulationsPopupPanel.VideoCoins]);
        VideoLabel(video);
        // Despite the names, Claimx20Button is the plain claim and ClaimRewardButton the one for a
        // video.
        popup.Claimx20Button = plain.Get<Button>();
        popup.ClaimRewardButton = video.Get<Button>();
        return overlay;
    }

    private static GameObject BuildCompetitionPopup(Node page)
    {
        var overlay = Overlay(page, "CompetitionPopup");
        var card = Card(overlay.Child("Content"), "track.competition", 860, 800);
        card.Child("Badge").At(0, -170).Size(180, 180).Image(UiSprites.RankBadge(6), preserveAspect: true).PassThrough();
        card.Child("Body").At(0, 0).Size(720, 140).Localized("track.competition.text", 38, TextInk).BestFit(22);
        overlay.Add(out CompetitionPopupPanel popup);
        // The same markers as on the track's card, but a new set that belongs to this popup.
        popup.gemActive = WinMarkers(card, 130);
        var go = PillButton(card, "letsGoButton", 0, 270, UiSprites.ButtonGreen, "track.competition.go", 360, 116);
        popup.letsGoButton = go.Get<Button>();
        RoundButton(card, "Close", 370, -350, UiSprites.RoundButton, UiSprites.Close, 100, () => overlay.Active(false)).Overhangs();
        return overlay;
    }

    /// <summary>The outfit gift: two slots for the gifts and the claim; the pool is every video-locked outfit of the wardrobe.</summary>
    private static GameObject BuildGiftPopup(Node page)
    {
        var overlay = Overlay(page, "GiftRewardPopup");
        var card = Card(overlay.Child("Content"), "track.gift.title", 860, 820);
        card.Child("Body").At(0, -160).Size(720, 110).Localized("track.gift.text", 38, TextInk).BestFit(22);
        overlay.Add(out GiftRewardPopupPanel popup);
        // Both arrays go by slot, 0 at the left and 1 at the right. The pictures and names start
        // empty and hidden, while the tiles behind them are visible from the start.
        popup.giftImage = new GameObject?[2];
        popup.giftNames = new Label?[2];
        for (int g = 0; g < 2; g++)
        {
            // The slots are centred at -160 and 160. A picture of 230 on a tile of 260 leaves a
            // rim of 15 around it.
            card.Child("Tile" + g).At(-160 + g * 320, 35).Size(260, 260).Image(UiSprites.Sized(UiSprites.ItemTile, 260, 260)).PassThrough();
            popup.giftImage[g] = card.Child("giftImage" + g).At(-160 + g * 320, 35).Size(230, 230).Image((Sprite?)null, preserveAspect: true)
                .PassThrough().Hidden();
            popup.giftNames[g] = card.Child("giftName" + g).At(-160 + g * 320, 196).Size(300, 60).Text("", 30, TextInk, bold: true).BestFit(16)
                .PassThrough().Hidden().Get<Label>();
        }
        var claim = PillButton(card, "claimButton", 0, 275, UiSprites.ButtonGreen, "track.claim", 360, 116);
        popup.claimButton = claim.Get<Button>();

        // Nothing here is for the player to see: the hidden node carries the pool's component and
        // the objects its arrays refer to.
        var pool = page.Child("GiftPool").Size(0, 0).Hidden().Add(out DestroyableRewardedAdCaller_CB items);
        // The three categories form one pattern, so the video lock is required for each of them
        // and not just for dresses.
        var outfits = WardrobeCatalogue.All.Where(i => i.Lock == LockKind.Video && i.Category is WardrobeCategory.Dress or WardrobeCategory.Sari
            or WardrobeCategory.ShortDress).ToList();
        // The three arrays run in parallel: index i means outfits[i] in each, so they must keep
        // the same length and order.
        items.Lockiteminnerobject = new GameObject?[outfits.Count];
        items.Lockitem = new GameObject?[outfits.Count];
        items.LockItemImages = new Sprite?[outfits.Count];
        for (int i = 0; i < outfits.Count; i++)
        {
            // The child's name is the bare lock key, as with the locks in WelcomeCatalogue, and
            // its parent carries the button. The twin has a suffix to keep its name distinct.
            var owner = pool.Child("Gift" + outfits[i].LockKey).Button();
            items.Lockiteminnerobject[i] = owner.Child(outfits[i].LockKey);
            items.Lockitem[i] = pool.Child(outfits[i].LockKey + "Twin");
            items.LockItemImages[i] = Sprites.Load(outfits[i].ThumbPath);
        }
        // BuildTrack reads this field right after the popups are built, to give the mystery dress
        // the same pool.
        popup.item = items;
        return overlay;
    }

    /// <summary>
    /// Makes room for a video sign at the left end of a pill, whose Label child must already exist.
    /// On a pill of 320 by 116 the label becomes 210 by 82 and covers -75 to 135, while the sign
    /// covers -140 to -80, so 5 stays free between them.
    /// </summary>
    private static void VideoLabel(Node pill)
    {
        var label = pill.Transform.Find("Label")!;
        var size = pill.Transform.Size;
        label.LocalPosition = new Vector3(30, -4, 0);
        label.Size = new Vector2(size.X - 110, size.Y - 34);
        pill.Child("Icon").At(-size.X / 2 + 50, -2).Size(60, 60).Image(UiSprites.Video, preserveAspect: true).PassThrough();
    }
}
