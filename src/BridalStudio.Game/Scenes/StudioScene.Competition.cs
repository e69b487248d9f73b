using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>The fourteen opponents' display ids, indexed like their portraits, flags and cards.</summary>
    public static readonly string[] OpponentIds =
    {
        "Zoya_3187", "Meher_5520", "Anaya_9043", "Kiara_1276", "Ishita_6631", "Noorie_2408", "Tara_7719",
        "Rhea_4862", "Saanvi_3305", "Aaliya_8094", "Mahira_1957", "Diya_6248", "Riya_5173", "Inaya_2690",
    };

    public const string SearchingText = "match.searching";
    public const string FoundText = "match.found";

    /// <summary>
    /// How large the two figures stand on the result screen: the copy of the bride at the size she has in the
    /// studio, so her pictures are drawn from the textures the studio already holds.
    /// </summary>
    private const float StageScale = CharacterScale / DressUp.SubmittedCopyScale;

    /// <summary>
    /// Where the two figures stand: each winner's spot is the middle of the screen. The rival stands a little
    /// higher in her holder (y 14 against the copy's -50), so her holder is lower by as much.
    /// </summary>
    private static readonly Vector3 MyStage = new(-154 * StageScale, 281, 0), OtherStage = new(253 * StageScale, 281 - 64 * StageScale, 0);
    private static readonly Vector3 OtherFigureStart = new(60, 14, 0);

    /// <summary>The competition's own pieces: the match-up brief, the clocks, the submit panels and the result screen.</summary>
    private static void BuildCompetition(StudioContext studio)
    {
        var d = studio.DressUp;
        studio.DoneButton.Button(d.Submitbtnclick);
        d.Id_Array = OpponentIds;
        d.Icons_Array = Enumerable.Range(0, UiSprites.OpponentCount).Select(i => Sprites.Load(UiSprites.OpponentAvatar(i))).ToArray();
        d.Icon_ArrayRound = Enumerable.Range(0, UiSprites.OpponentCount).Select(i => Sprites.Load(UiSprites.OpponentAvatarRound(i))).ToArray();
        d.CountryIcon_Array = Enumerable.Range(0, UiSprites.OpponentCount).Select(i => Sprites.Load(UiSprites.OpponentFlag(i))).ToArray();
        d.OtherBackbg = Enumerable.Range(0, UiSprites.OpponentCount).Select(i => Sprites.Load(UiSprites.OpponentCard(i))).ToArray();
        d.MyIcon_ArrayRound = Enumerable.Range(0, UiSprites.ProfilePictureCount).Select(i => Sprites.Load(UiSprites.ProfilePictureRound(i))).ToArray();
        d.CompletionSound = Sound(studio.Canvas, "CompletionSound", "completion");

        BuildMatchHud(studio);
        BuildSubmitting(studio);
        BuildWaiting(studio);
        BuildSubmitQuestions(studio);
        BuildTimesUp(studio);
    }

    /// <summary>
    /// The competition's brief: the player's card and the opponent's slide in, the search shuffles
    /// through rivals until one is found, and the start button begins the match.
    /// </summary>
    private static void BuildMatchUp(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "DescriptionPanel");
        var content = panel.Child("Content").At(0, -20).Size(1000, 1240).Scale(0);
        Card(content, "match.title", 1000, 1240);

        var mine = MatchCard(content, "MyPanel", -1100, -116, "match.you", UiSprites.OpponentCard(0));
        var photo = mine.Transform.Find("Back")!;
        new Node(photo.GameObject).With("MyDefaultPhoto", n => n.At(0, -30).Size(300, 300).Image(UiSprites.LoadingGirl, Plum.WithAlpha(200), preserveAspect: true))
            .With("MyPhoto", n => n.At(0, -30).Size(300, 300).Image(UiSprites.ProfilePicture(0), preserveAspect: true));
        d.MyDefaultPhoto = photo.Find("MyDefaultPhoto")!.GameObject.GetComponent<Image>();
        d.MyPhoto = photo.Find("MyPhoto")!.GameObject.GetComponent<Image>();
        d.MyPhoto!.Enabled = false;

        var theirs = MatchCard(content, "OtherPanel", 1100, -118, "match.rival", null);
        var back = theirs.Transform.Find("Back")!;
        var backImage = back.GameObject.GetComponent<Image>()!;
        new Node(back.GameObject)
            .With("Unknown", n => n.At(0, -30).Size(300, 300).Image(UiSprites.LoadingGirl, Plum.WithAlpha(170), preserveAspect: true))
            .With("Icon", n => n.At(0, -30).Size(300, 300).Image((Sprite?)null, preserveAspect: true))
            .With("countryIcon", n => n.At(115, 110).Size(110, 74).Image(UiSprites.OpponentFlag(0), preserveAspect: true));
        d.Icon = back.Find("Icon")!.GameObject.GetComponent<Image>();
        d.Icon!.Enabled = false;
        d.countryIcon = back.Find("countryIcon")!.GameObject.GetComponent<Image>();
        d.Id = theirs.Transform.Find("Name/Id")!.GameObject.GetComponent<Label>();
        d.OtherBackbgImage = backImage;

        var vrs = content.Child("Vrs").At(0, -900).Size(170, 170).Image(UiSprites.RoundButton)
            .With("Text", t => t.Size(150, 110).Localized("match.vs", 64, Color.White, bold: true).BestFit(24));

        var connecting = content.Child("Connecting").At(0, 262).Size(760, 80);
        connecting.Child("Searching").Size(560, 80).Localized(SearchingText, 40, TextInk, bold: true).BestFit(22)
            .With("Spinner", s => Spinner(s.At(-330, 0).Size(70, 70)).Get<Animator>().Enabled = true);
        connecting.Child("Spare").Hidden();
        connecting.Child("Found").Size(760, 80).Localized(FoundText, 44, Ruby, bold: true).BestFit(24).Hidden();
        d.Connecting = connecting;

        content.Child("Text").At(0, 361).Size(840, 116).Localized(CompetitionBriefText, 30, TextInk).BestFit(16);
        var start = PillButton(content, "Startbtn", 170, 480, UiSprites.ButtonGreen, "match.start", 380, 120).Hidden();
        var leave = PillButton(content, "Levebtn", -230, 480, UiSprites.ButtonGrey, "match.leave", 280, 110);
        panel.Add<DesciptionPanelOpen>(p => p.Levebtn = leave);
        var slow = panel.Get<DesciptionPanelOpen>();
        // Opening slows game time to a crawl; it runs again before the brief closes or the player leaves.
        start.Button(slow.DisablePop).Button(d.DescriptionCross);
        leave.Button(slow.DisablePop).Button(d.GoMultiAds);
        d.Startbtn = start;

        content.Add<MultiDescriptionPanel>(m =>
        {
            m.MyPanel = mine;
            m.OtherPanel = theirs;
            m.Vrs = vrs;
            m.MyBar = mine.Transform.Find("Bar/Fill")!.GameObject.GetComponent<Image>();
            m.OtherBar = theirs.Transform.Find("Bar/Fill")!.GameObject.GetComponent<Image>();
            m.OtherBackbgImage = backImage;
        });
        d.DescriptionPanel = panel;
    }

    /// <summary>
    /// A match-up card: its picture (child 0), the name plate (child 1) and the title ribbon (child 2)
    /// that drop into place, and the skill bar under them. The card starts off screen at <paramref name="fromX"/>.
    /// </summary>
    private static Node MatchCard(Node content, string name, float fromX, float y, string title, string? background)
    {
        var card = content.Child(name).At(fromX, y).Size(430, 620).Image(UiSprites.Sized(UiSprites.Popup, 430, 620));
        var back = card.Child("Back").At(0, 55).Size(360, 340).Image(background, preserveAspect: false);
        if (background == null) back.Get<Image>().Enabled = false;
        card.Child("Name").At(0, -700).Size(360, 80).Image(UiSprites.Sized(UiSprites.ButtonPink, 360, 80))
            .With("Id", t => (title == "match.you" ? t.At(0, -3).Size(320, 70).Localized(title, 36, Color.White, bold: true)
                : t.At(0, -3).Size(320, 60).Text("", 36, Color.White, bold: true)).BestFit(20));
        card.Child("Title").At(0, -800).Size(300, 90).Image(UiSprites.Sized(UiSprites.Ribbon, 300, 90))
            .With("Text", t => t.At(0, -8).Size(220, 70).Localized(title, 38, Color.White, bold: true).BestFit(18));
        card.Child("Bar").At(0, 282).Size(360, 44)
            .With("Frame", f => f.Image(UiSprites.Sized(UiSprites.BarFrame, 360, 44)))
            .With("Fill", f => f.Size(330, 28).Image(UiSprites.Sized(UiSprites.ProgressBarFill, 330, 28)).Filled(FillMethod.Horizontal, 0))
            .With("Caption", c => c.At(0, -52).Size(360, 72).Localized("match.skill", 26, TextInk, bold: true).BestFit(14));
        return card;
    }

    /// <summary>Down the left under the top bar: the match clock, then the opponent's badge with her readiness.</summary>
    private static void BuildMatchHud(StudioContext studio)
    {
        var d = studio.DressUp;
        // Under the top bar, and under every panel.
        var timer = studio.TopBar.Child("TimerObj").At(-355, 140).Size(300, 110).Image(UiSprites.Sized(UiSprites.CoinBar, 300, 110))
            .With("Icon", n => n.At(-105, 0).Size(90, 90).Image(UiSprites.Timer, preserveAspect: true))
            .With("Min", n => n.At(-5, 2).Size(90, 80).Text("01", 52, Color.White, bold: true))
            .With("Colon", n => n.At(40, 0).Size(30, 80).Text(":", 52, Color.White, bold: true))
            .With("sec", n => n.At(85, 2).Size(90, 80).Text("60", 52, Color.White, bold: true));
        d.TimerObj = timer;
        d.Min = timer.Transform.Find("Min")!.GameObject.GetComponent<Label>();
        d.sec = timer.Transform.Find("sec")!.GameObject.GetComponent<Label>();

        var badge = studio.TopBar.Child("OpponentBadge").At(-355, 260).Size(300, 110).Image(UiSprites.Sized(UiSprites.CoinBar, 300, 110));
        var icon = badge.Child("SceneOtherIcon").At(-100, 0).Size(110, 110).Image((Sprite?)null, preserveAspect: true).Hidden();
        // The tick must be its child 2; the two before it are spare.
        icon.Child("Spare0").Hidden();
        icon.Child("Spare1").Hidden();
        icon.Child("Tick").At(38, 38).Size(52, 52).Image(UiSprites.Tick, preserveAspect: true).Hidden();
        d.SceneOtherIcon = icon.Get<Image>();
        d.SceneFlagIcon = badge.Child("SceneFlagIcon").At(-48, 38).Size(54, 36).Image((Sprite?)null, preserveAspect: true).Hidden().Get<Image>();
        d.OtherClock = badge.Child("OtherClock").At(50, 2).Size(150, 80).Text("00:--", 46, Color.White, bold: true).Get<Label>();
        var spinner = Spinner(badge.Child("LoadingAnim").At(120, 0).Size(60, 60));
        d.LoadingAnim = spinner;
    }

    /// <summary>
    /// The result screen (hidden): the background (its first two children close the reveal), the two
    /// figures, the stars, the category tags, the score board, the winner's pictures, the header with
    /// both contestants, their bars, and as child 10 the next button.
    /// </summary>
    private static void BuildSubmitting(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "SubmittingPanel");
        var bg = panel.Child("Bg").Image(UiSprites.StudioBackground(0));
        bg.Get<Image>().RaycastTarget = false;
        bg.Child("Spotlight").At(0, 120).Size(1000, 1000).Image(UiSprites.Sparkle, Gold.WithAlpha(102), preserveAspect: true).Hidden();
        bg.Child("WinnerRibbon").At(0, -380).Size(620, 150).Image(UiSprites.Sized(UiSprites.Ribbon, 620, 150))
            .With("Text", t => t.At(0, -12).Size(440, 80).Localized("match.result.winner", 60, Color.White, bold: true).BestFit(28)).Hidden();

        panel.Child("MyCharHolder").At(MyStage.X, MyStage.Y).Size(CharacterBox.Width, CharacterBox.Height).Scale(StageScale);
        var otherHolder = panel.Child("OtherCharHolder").At(OtherStage.X, OtherStage.Y).Size(CharacterBox.Width, CharacterBox.Height).Scale(StageScale);
        BuildOpponentFigure(d, otherHolder);

        var header = panel.Child("Header").At(0, -800).Size(1080, 300)
            .With("Backdrop", b => b.At(0, 40).Size(1080, 420).Fill(Dim));
        Contestant(header, "Me", -300, "match.you", out var myIcon, out var myScore);
        Contestant(header, "Them", 300, "match.rival", out var otherIcon, out var otherScore);
        d.MyIcon = myIcon;
        d.OtherIcon = otherIcon;
        d.MyScore = myScore;
        d.OtherScore = otherScore;
                var vrs = header.Child("Vrs").At(0, -10).Size(170, 170).Image(UiSprites.RoundButton)
            .With("Text", t => t.Size(150, 110).Localized("match.vs", 64, Color.White, bold: true).BestFit(24));
        d.Vrs = vrs.GameObject.AddComponent<Animator>();
        d.Vrs.AddState(new AnimationClip(DressUp.VersusLeaveState)
            .Scale(new Vector3(1.3f), 0f, 0.2f, Ease.OutQuad, from: Vector3.One)
            .Scale(Vector3.Zero, 0.2f, 0.4f, Ease.InBack)
            .Rotate(360, 0f, 0.6f, Ease.InQuad, from: 0));
        d.Vrs.DefaultState = null;

        var bars = panel.Child("Bars").At(0, -800).Size(1080, 300);
        d.MyBar = ScoreBar(bars, "MyBar", -300);
        d.OtherBar = ScoreBar(bars, "OtherBar", 300);
        // Shown with the totals beside the two pictures.
        d.NextbtnMultiEvent = bars.Child("Totals").At(0, 60).Size(240, 70).Localized("match.result.total", 40, Gold, bold: true).BestFit(20).Hidden();


        d.YourStars = StarHolder(panel, "YourStars", -300);
        d.OtherStars = StarHolder(panel, "OtherStars", 300);

        var tags = panel.Child("ResultsTag").At(0, -720).Size(560, 120);
        d.ResultsTag = new[] { ("DressTag", "match.result.dress"), ("MakeUpTag", "match.result.makeup"), ("JewelleryTag", "match.result.jewellery") }
            .Select(t => (GameObject?)CategoryTag(tags, t.Item1, t.Item2)).ToArray();

        BuildBoard(d, panel);
        BuildWinnerPictures(d, panel);
        PillButton(panel, "NextBtn", 330, 700, UiSprites.ButtonGreen, "match.result.next", 320, 120).Button(d.NextbtnClicked).Hidden();
        if (panel.Transform.ChildCount != 11 || panel.Transform.GetChild(10).GameObject.Name != "NextBtn")
            throw new InvalidOperationException("The result screen's next button must be its child 10.");
        panel.Add<StageCover>(c => c.Covered = [studio.MainCharacter, d.Bg?.GameObject]);
        d.SubmittingPanel = panel;
    }

    /// <summary>
    /// The opponent's figure, drawn with the bride's own wardrobe art: the same layers in the same order,
    /// each the controller's opponent field, all hidden until she is dressed.
    /// </summary>
    private static void BuildOpponentFigure(DressUp d, Node holder)
    {
        var figure = holder.Child("OtherCharacter").At(OtherFigureStart.X, OtherFigureStart.Y).Scale(DressUp.SubmittedCopyScale).Hidden();
        d.OtherCharacter = figure;
        Image Layer(string name, string? sprite = null)
        {
            var image = figure.Child(name).Image(sprite).Hidden().Get<Image>();
            image.PlaceBySpriteOffset = true;
            image.RaycastTarget = false;
            return image;
        }
        d.OtherWigsBack = Layer("OtherWigsBack");
        d.OtherSkinTone = Layer("OtherSkinTone");
        // Her top is worn under the outfit, which hides all but its edges.
        d.OtherNosePin = Layer("OtherNosePin");
        d.OtherDress = Layer("OtherDress");
        d.otherShortFrok = Layer("otherShortFrok");
        d.OtherShortDress = Layer("OtherShortDress");
        d.OtherRightHand = Layer("OtherRightHand");
        d.OtherLeftHand = Layer("OtherLeftHand");
        d.OtherGlasses = Layer("OtherGlasses");
        d.OtherBraclet = Layer("OtherBraclet");
        d.OtherManglsutr = Layer("OtherManglsutr");
        d.OtherNeclace = Layer("OtherNeclace");
        d.OtherBlushOn = Layer("OtherBlushOn");
        d.OtherEyeShade = Layer("OtherEyeShade");
        d.OtherLips = Layer("OtherLips");
        d.OtherEarings = Layer("OtherEarings");
        d.OtherWigs = Layer("OtherWigs");
        d.OtherCrown = Layer("OtherCrown");
        d.OtherShoes = Layer("OtherShoes");
        d.OtherBag = Layer("OtherBag");
        d.OtherBindiya = Layer("OtherBindiya");
        d.OtherHandRightFront = Layer("OtherHandRightFront");
        d.OtherHandLeftFront = Layer("OtherHandLeftFront");
        d.OtherHandRightFront2 = Layer("OtherHandRightFront2");
        d.OtherHandLeftFront2 = Layer("OtherHandLeftFront2");
    }

    /// <summary>A contestant in the result header: her round picture, her name and, after the reveal, her total.</summary>
    private static void Contestant(Node header, string name, float x, string title, out Image icon, out Label total)
    {
        var node = header.Child(name).At(x, -40).Size(420, 200);
        icon = node.Child("Icon").At(-120, 0).Size(170, 170).Image((Sprite?)null, preserveAspect: true).Get<Image>();
        node.Child("Name").At(70, -40).Size(220, 70).Localized(title, 44, Color.White, bold: true).BestFit(20);
        total = node.Child("Score").At(70, 30).Size(200, 80).Text("", 72, Gold, bold: true).Get<Label>();
    }

    private static Image ScoreBar(Node bars, string name, float x)
    {
        var bar = bars.Child(name + "Frame").At(x, 90).Size(400, 46).Image(UiSprites.Sized(UiSprites.BarFrame, 400, 46));
        return bar.Child(name).Size(370, 30).Image(UiSprites.Sized(UiSprites.ProgressBarFill, 370, 30)).Filled(FillMethod.Horizontal, 0).Get<Image>();
    }

    /// <summary>Three star slots, one per category; each slot's first child is the star the category wins.</summary>
    private static GameObject StarHolder(Node panel, string name, float x)
    {
        var holder = panel.Child(name).At(x, -635).Size(300, 90).Hidden();
        for (int i = 0; i < 3; i++)
        {
            var slot = holder.Child("Slot" + i).At((i - 1) * 95, 0).Size(84, 84).Image(UiSprites.Star, Color.White.WithAlpha(0.35f), preserveAspect: true);
            slot.Child("Star").Image(UiSprites.Star, preserveAspect: true).Hidden();
        }
        return holder;
    }

    /// <summary>A category's tag: it slides in from the left and beats gently while its scores show.</summary>
    private static GameObject CategoryTag(Node tags, string name, string caption)
    {
        var tag = tags.Child(name).At(-1100, 160).Size(560, 120).Image(UiSprites.Sized(UiSprites.Ribbon, 560, 120))
            .With("Text", t => t.At(0, -10).Size(380, 80).Localized(caption, 50, Color.White, bold: true).BestFit(24)).Hidden();
        var beat = tag.GameObject.AddComponent<Animator>();
        beat.AddState(new AnimationClip("TagBeat")
            .Scale(new Vector3(1.08f), 0f, 0.35f, Ease.InOutSine, from: Vector3.One)
            .Scale(Vector3.One, 0.35f, 0.35f, Ease.InOutSine)
            .Loop());
        beat.Enabled = false;
        return tag;
    }

    /// <summary>
    /// The score board: it flips open under the tag and its end event scores the category. The category
    /// scores sit on it (ScoreTypes); its child 5 sparkles when the player loses the make-up.
    /// </summary>
    private static void BuildBoard(DressUp d, Node panel)
    {
        var board = panel.Child("Board").At(0, -400).Size(700, 260).Image(UiSprites.Sized(UiSprites.Popup, 700, 260)).Hidden();
        board.Child("You").At(-175, -70).Size(250, 70).Localized("match.you", 40, TextInk, bold: true).BestFit(20);
        board.Child("Rival").At(175, -70).Size(250, 70).Localized("match.rival", 40, TextInk, bold: true).BestFit(20);
        board.Child("Divider").Size(8, 180).Fill(Ruby.WithAlpha(128));
        board.Child("LeftStar").At(-300, 40).Size(50, 50).Image(UiSprites.Star, preserveAspect: true);
        board.Child("RightStar").At(300, 40).Size(50, 50).Image(UiSprites.Star, preserveAspect: true);
        var spark = board.Child("Spark").At(175, 30);
        spark.Add(out ParticleSystem sparks);
        if (Sprites.Load(UiSprites.Sparkle) is { } sparkle) sparks.Sprites.Add(sparkle);
        sparks.Bursts.Add(new ParticleBurst(0f, 30));
        sparks.Lifetime = new FloatRange(0.5f, 1f);
        sparks.StartSpeed = new FloatRange(120f, 300f);
        sparks.StartSize = new FloatRange(20f, 44f);
        sparks.Spread = 180f;
        sparks.SizeOverLifetime = [1f, 0.2f];
        spark.Hidden();

        var scores = board.Child("ScoreTypes").Size(700, 260);
        Label Score(string name, float x) => scores.Child(name).At(x, 40).Size(220, 130).Text("", 110, Ruby, bold: true).Hidden().Get<Label>();
        d.DressScoreYou = Score("DressScoreYou", -175);
        d.DressScoreOther = Score("DressScoreOther", 175);
        d.MakeUpScoreYou = Score("MakeUpScoreYou", -175);
        d.MakeUpScoreOther = Score("MakeUpScoreOther", 175);
        d.JewllaryScoreYou = Score("JewllaryScoreYou", -175);
        d.JewllaryScoreOther = Score("JewllaryScoreOther", 175);
        d.ScoreTypes = scores;

        board.Add<BoardScore>();
        var flip = board.GameObject.AddComponent<Animator>();
        flip.AddState(new AnimationClip(DressUp.BoardFlipState)
            .Scale(new Vector3(1, 1, 1), 0f, 0.25f, Ease.OutQuad, from: new Vector3(0, 1, 1))
            .Scale(new Vector3(1.06f, 1.06f, 1), 0.25f, 0.15f, Ease.OutQuad)
            .Scale(Vector3.One, 0.4f, 0.15f, Ease.InQuad)
            .Event(0.55f, nameof(BoardScore.AfterFlip)));
        d.Board = board;
    }

    /// <summary>The winner's crown over her figure and the words in the middle of the screen.</summary>
    private static void BuildWinnerPictures(DressUp d, Node panel)
    {
        var group = panel.Child("Winners");
        GameObject Crown(string name, Vector3 over) =>
            Pop(group.Child(name).At(over.X, over.Y - 610).Size(200, 200).Image(UiSprites.Star, Gold, preserveAspect: true).Hidden());
        GameObject Words(string name, string text) =>
            Pop(group.Child(name).At(0, -500).Size(900, 160).Image(UiSprites.Sized(UiSprites.Ribbon, 900, 160))
                .With("Text", t => t.At(0, -14).Size(700, 110).Localized(text, 64, Color.White, bold: true).BestFit(30)).Hidden());
        d.YouWinningImg = Crown("YouWinningImg", MyStage + new Vector3(-60 * StageScale, 0, 0));
        d.OtherWinnerImg = Crown("OtherWinnerImg", new Vector3(OtherStage.X + OtherFigureStart.X * StageScale, MyStage.Y, 0));
        d.WinerTextMy = Words("WinerTextMy", "match.result.you_win");
        d.WinerTextOther = Words("WinerTextOther", "match.result.rival_wins");
    }

    /// <summary>The match's waiting panel: the opponent finishing her look, with her countdown, then her tick.</summary>
    private static void BuildWaiting(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "PanelForWait");
        var content = panel.Child("Content").Size(760, 720);
        Card(content, "match.wait.title", 760, 720);
        content.Child("WaitOtherIcon").At(0, -110).Size(230, 230).Image((Sprite?)null, preserveAspect: true).Out(out GameObject icon);
        content.Child("WaitOtherFlag").At(110, -20).Size(110, 74).Image((Sprite?)null, preserveAspect: true).Out(out GameObject flag);
        content.Child("Text").At(0, 70).Size(620, 100).Localized("match.wait.text", 36, TextInk).BestFit(18);
        content.Child("Clock").At(0, 170).Size(300, 100)
            .With("WaitMin", n => n.At(-55, 0).Size(100, 90).Text("00", 70, Ruby, bold: true))
            .With("Colon", n => n.Size(30, 90).Text(":", 70, Ruby, bold: true))
            .With("WaitSec", n => n.At(55, 0).Size(100, 90).Text("05", 70, Ruby, bold: true))
            .Out(out GameObject clock);
        d.WaitMin = clock.Transform.Find("WaitMin")!.GameObject.GetComponent<Label>();
        d.WaitSec = clock.Transform.Find("WaitSec")!.GameObject.GetComponent<Label>();
        d.WaitLoading = Spinner(content.Child("WaitLoading").At(0, 275).Size(90, 90));
        d.WaitTick = content.Child("WaitTick").At(0, 275).Size(90, 90).Image(UiSprites.Tick, preserveAspect: true).Hidden();
        d.WaitOtherIcon = icon.GetComponent<Image>();
        d.WaitOtherFlag = flag.GetComponent<Image>();
        d.PanelForWait = panel;
    }

    /// <summary>The questions around a submit: not dressed yet, the rival not ready yet, and the ends of a lost match.</summary>
    private static void BuildSubmitQuestions(StudioContext studio)
    {
        var d = studio.DressUp;
        var undressed = Question(studio, "UndressedPanel", "match.undressed.title",
            "match.undressed.text", UiSprites.EmojiFrame(1, 0, 3));
        PillButton(undressed, "KeepDressing", 0, 260, UiSprites.ButtonPink, "match.undressed.keep", 400, 110).Button(d.UndressedPanelClose);
        d.UndressedPanel = undressed.Transform.Parent!.GameObject;

        var early = Question(studio, "WantToSubmitPanelBeforeTime", "match.early.title",
            "match.early.text", UiSprites.Timer);
        PillButton(early, "Restyle", -170, 260, UiSprites.ButtonGrey, "match.early.keep", 300, 110).Button(d.RestyleClicked);
        PillButton(early, "SubmitNow", 170, 260, UiSprites.ButtonGreen, "match.submit", 300, 110).Button(d.SubmitPanelActive);
        d.WantToSubmitPanelBeforeTime = early.Transform.Parent!.GameObject;

        var late = Question(studio, "FailedPopUpAfterTime", "match.late.title",
            "match.late.text", UiSprites.EmojiFrame(1, 1, 3));
        PillButton(late, "Leave", 0, 260, UiSprites.ButtonPink, "match.leave", 320, 110).Button(d.GoMultiAds);
        d.FailedPopUpAfterTime = late.Transform.Parent!.GameObject;

        var failed = Question(studio, "FailedPanelOfMulti", "match.out.title",
            "match.out.text", UiSprites.EmojiFrame(1, 2, 3));
        PillButton(failed, "Leave", -170, 260, UiSprites.ButtonGrey, "match.leave", 300, 110).Button(d.GoMultiAds);
        PillButton(failed, "SubmitAnyway", 170, 260, UiSprites.ButtonGreen, "match.submit", 300, 110).Button(d.SubmitPanelActive);
        failed.Transform.Parent!.GameObject.AddComponent<FailedPanel>().TimerPanel = d.TimerObj;
        d.FailedPanelOfMulti = failed.Transform.Parent!.GameObject;
    }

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
        video.Add(out RewardVideoAdCaller_CB caller);
        caller.OnWatchVideoSuccess.AddListener(d.GetTimeByVideo);
        video.Button(caller.CallRewardedVideo);
        PillButton(content, "SubmitAsItIs", 0, 395, UiSprites.ButtonPink, "match.timesup.submit", 380, 110).Button(d.SubmitPanelActive);

        panel.Add<TimesUpPanel>(t =>
        {
            t.sec = clock.Transform.Find("sec")!.GameObject.GetComponent<Label>();
            t.FailedPanel = d.FailedPanelOfMulti;
            t.WantToModifyPanel = offer;
        });
        d.TimesUpPanel = panel;
    }

    /// <summary>A hidden question panel with a title, a picture and a line of text; returns its content for the buttons.</summary>
    private static Node Question(StudioContext studio, string name, string title, string text, string picture)
    {
        var panel = Overlay(studio.Canvas, name);
        var content = panel.Child("Content").Size(800, 720);
        Card(content, title, 800, 720);
        content.Child("Picture").At(0, -110).Size(200, 200).Image(picture, preserveAspect: true);
        content.Child("Text").At(0, 80).Size(660, 170).Localized(text, 36, TextInk).BestFit(18);
        return content;
    }

    /// <summary>A turning spinner; its animator (enabled by whoever starts the wait) turns it.</summary>
    private static Node Spinner(Node at)
    {
        at.Image(UiSprites.Twirl, preserveAspect: true);
        var turn = at.GameObject.AddComponent<Animator>();
        turn.AddState(new AnimationClip("Spin").Rotate(360, 0f, 1f, Ease.Linear, from: 0).Loop());
        turn.Enabled = false;
        return at;
    }

    /// <summary>A picture that pops in each time it is shown.</summary>
    private static GameObject Pop(Node node)
    {
        var pop = node.GameObject.AddComponent<Animator>();
        pop.AddState(new AnimationClip("Pop").Scale(Vector3.One, 0f, 0.45f, Ease.OutBack, from: new Vector3(0.2f)));
        return node;
    }
}
