using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// What a story brings to the free-mode studio: the story's brief inside the free brief, the language handler
    /// that carries the story flag for the judgement, and the groom standing beside the bride's portrait on the
    /// congratulations board.
    /// </summary>
    /// <summary>Each story's own colour (the bride's dress in its picture), for the tips card while it is played.</summary>
    private static readonly Color[] StoryTipsColours =
    [
        new SkiaSharp.SKColor(214, 51, 132), new SkiaSharp.SKColor(160, 16, 50), new SkiaSharp.SKColor(226, 84, 120),
        new SkiaSharp.SKColor(206, 120, 0), new SkiaSharp.SKColor(0, 120, 80), new SkiaSharp.SKColor(150, 10, 40),
    ];

    private static void BuildStory(StudioContext ctx)
    {
        if (ctx.IsCompetition) return;
        var d = ctx.DressUp;
        ctx.Canvas.Child("LanguageHandler").Size(0, 0).Add<LanguageHandler>();

        var content = new Node(d.DescriptionPanel!.Transform.Find("Content")!.GameObject);
        var block = content.Child("StoryBrief").Size(760, 820);
        block.Child("Picture").At(0, -150).Size(560, 373).Image(UiSprites.StoryPicture(0), preserveAspect: true).PassThrough();
        block.Child("Title").At(0, 75).Size(620, 70).Localized("story.0.title", 44, Ruby, bold: true).BestFit(24);
        block.Child("Brief").At(0, 190).Size(660, 150).Localized("story.0.brief", 34, TextInk).BestFit(20);
        var brief = d.GameObject.AddComponent<StoryBrief>();
        brief.FreeBrief = [content.Transform.Find("Bride")?.GameObject, content.Transform.Find("Text")?.GameObject];
        brief.StoryBlock = block;
        brief.StoryPicture = block.Transform.Find("Picture")!.GameObject.GetComponent<Image>();
        brief.StoryPictures = Enumerable.Range(0, UiSprites.StoryCount).Select(i => Sprites.Load(UiSprites.StoryPicture(i))).ToArray();
        brief.StoryTitle = block.Transform.Find("Title")!.GameObject.GetComponent<UITextObserver>();
        brief.BriefText = block.Transform.Find("Brief")!.GameObject.GetComponent<UITextObserver>();
        brief.SpecialDressObject = ctx.Canvas.Transform.Find("SpecialDress")?.GameObject;
        brief.Backdrop = d.Bg;
        brief.Sceneries = Enumerable.Range(0, UiSprites.StoryCount).Select(i => Sprites.Load(UiSprites.StoryScenery(i))).ToArray();
        var tips = d.SimpleDescription?.Transform.Find("Content");
        brief.TipsText = tips?.Find("Text")?.GameObject.GetComponent<UITextObserver>();
        brief.TipsStar = tips?.Find("Star")?.GameObject.GetComponent<Image>();
        brief.TipsColours = StoryTipsColours;
        block.Active(false);

        // The groom stands in the bride's portrait, at her right, as tall as she is.
        var board = d.Congo!.Transform.Find("Content/Portrait")!;
        ctx.Husband.Transform.SetParent(board);
        ctx.Husband.At(118, -12).Scale(1).Size(150, 470);
        d.husbandobject = ctx.Husband;
    }
}
