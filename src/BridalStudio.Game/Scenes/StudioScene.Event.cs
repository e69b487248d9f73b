using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// Makes the studio the stage of its wedding event: the event's first background and its set for the
    /// background button, the event's title and brief on the brief card, and the next event as the one a win opens
    /// (the event's item locks are laid with the other locks).
    /// </summary>
    private static void BuildEvent(StudioContext studio, Node controller)
    {
        var ev = studio.Event!;
        var d = studio.DressUp;
        if (d.Bg != null) d.Bg.Sprite = Sprites.Load(UiSprites.StudioBackground(ev.FirstBackground));
        d.BackgroundSet = ev.Backgrounds;
        d.NextLevel = WeddingEvents.Next(ev)?.UnlockKey ?? "";
        d.WonKey = PlayerKeys.EventWon(ev.Number).Name;

        if (studio.Canvas.Transform.Find("DescriptionPanel/Content") is not { } brief) return;
        if (brief.Find("Ribbon/Title") is { } title) new Node(title.GameObject).Localized(ev.TitleKey, 52, Color.White, bold: true).BestFit(28);
        if (brief.Find("Text") is { } text) new Node(text.GameObject).Localized(ev.BriefKey, 36, TextInk).BestFit(22);
    }
}
