using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Core;
using BridalStudio.Game.Studio;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// Lays out the dress-up studio, for free mode and for the competition: the background, the bride
/// with every wardrobe layer, the top bar, the category and item grids, then the panels and effects
/// that other builders add on top.
/// </summary>
public static partial class StudioScene
{
    public const string FreeMode = SceneFlow.FreeModeStudio;
    public const string Competition = SceneFlow.CompetitionStudio;

    /// <summary>Builds the studio a part at a time: a background load may pause between the parts for a frame.</summary>
    public static IEnumerable Build(Scene scene)
    {
        var controller = new Node(new GameObject("DressUp"));
        controller.Add<DressUp>(out var dressUp);
        var ctx = new StudioContext { Scene = scene, DressUp = dressUp, Canvas = Node.Canvas("Canvas"), Event = Core.WeddingEvents.ByScene(scene.Name) };

        BuildSounds(controller, dressUp);
        BuildBackground(ctx);
        yield return null;
        BuildCharacter(ctx);
        yield return null;
        BuildTopBar(ctx);
        yield return null;
        BuildGrids(ctx);
        yield return null;
        BuildCheckList(ctx);
        if (!ctx.IsCompetition) BuildStarBar(ctx);
        yield return null;
        BuildLocks(ctx);
        yield return null;
        foreach (var step in BuildPanels(ctx)) yield return step;
        yield return null;
        BuildStory(ctx);
        BuildDoubleReward(ctx);
        yield return null;
        BuildEffects(ctx);
        BuildMoment(ctx);
        BuildLeaveConfirmation(ctx);
        if (ctx.Event != null) BuildEvent(ctx, controller);
    }

    internal static void BuildBackground(StudioContext ctx)
    {
        var bg = ctx.Canvas.Child("Bg").Image(Art.UiSprites.StudioBackground(0)).Get<Image>();
        bg.RaycastTarget = false;
        ctx.DressUp.Bg = bg;
    }

    internal static void BuildSounds(Node controller, DressUp dressUp)
    {
        controller.Add(out AudioSource sfx);
        dressUp.SoundSource = sfx;
        dressUp.SoundsArray = SoundKit.Clicks.Select(s => s.Clip).ToArray();
        dressUp.TaskArray = SoundKit.Tasks.Select(s => s.Clip).ToArray();
        dressUp.CloseSound = Source(controller, "CloseSound", "close", loop: false);
        dressUp.SelectionMusic = Source(controller, "SelectionMusic", "music/selection", loop: true);
        dressUp.GameMusic = Source(controller, "GameMusic", "music/studio", loop: true);
        dressUp.GameMusic.PlayOnAwake = true;
    }

    private static AudioSource Source(Node parent, string name, string sound, bool loop)
    {
        parent.Child(name).Add(out AudioSource source);
        source.Clip = SoundKit.Clip(sound);
        source.Loop = loop;
        return source;
    }
}
