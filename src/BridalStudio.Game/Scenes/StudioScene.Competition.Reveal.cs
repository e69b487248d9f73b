using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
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
        board.Child("LeftStar").At(-290, 40).Size(50, 50).Image(UiSprites.Star, preserveAspect: true);
        board.Child("RightStar").At(290, 40).Size(50, 50).Image(UiSprites.Star, preserveAspect: true);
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

    /// <summary>A picture that pops in each time it is shown.</summary>
    private static GameObject Pop(Node node)
    {
        var pop = node.GameObject.AddComponent<Animator>();
        pop.AddState(new AnimationClip("Pop").Scale(Vector3.One, 0f, 0.45f, Ease.OutBack, from: new Vector3(0.2f)));
        return node;
    }
}
