/*
 * Builds the panel a player sees while the opponent finishes, and stores its changeable parts in
 * DressUp: two countdown labels, the opponent's picture and flag, the spinner and the tick.
 * Nothing is animated or counted here; DressUp's fields are the handles for that. The spinner
 * comes from the helper that the match badge uses too.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>The match's waiting panel: the opponent finishing her look, with her countdown, then her tick.</summary>
    private static void BuildWaiting(StudioContext studio)
    {
        var d = studio.DressUp;
        var panel = Overlay(studio.Canvas, "PanelForWait");
        var content = panel.Child("Content").Size(760, 720);
        Card(content, "match.wait.title", 760, 720);
        // Picture and flag start without a sprite, because the opponent is not known when the
        // scene is built.
        content.Child("WaitOtherIcon").At(0, -110).Size(230, 230).Image((Sprite?)null, preserveAspect: true).Out(out GameObject icon);
        content.Child("WaitOtherFlag").At(110, -20).Size(110, 74).Image((Sprite?)null, preserveAspect: true).Out(out GameObject flag);
        content.Child("Text").At(0, 70).Size(620, 100).Localized("match.wait.text", 36, TextInk).BestFit(18);
        content.Child("Clock").At(0, 158).Size(300, 100)
            .With("WaitMin", n => n.At(-55, 0).Size(100, 90).Text("00", 70, Ruby, bold: true))
            .With("Colon", n => n.Size(30, 90).Text(":", 70, Ruby, bold: true))
            .With("WaitSec", n => n.At(55, 0).Size(100, 90).Text("05", 70, Ruby, bold: true))
            .Out(out GameObject clock);
        d.WaitMin = clock.Transform.Find("WaitMin")!.GameObject.GetComponent<Label>();
        d.WaitSec = clock.Transform.Find("WaitSec")!.GameObject.GetComponent<Label>();
        // Spinner and tick share one spot, so only one should show at a time; the tick therefore
        // starts hidden.
        d.WaitLoading = Spinner(content.Child("WaitLoading").At(0, 250).Size(90, 90));
        d.WaitTick = content.Child("WaitTick").At(0, 250).Size(90, 90).Image(UiSprites.Tick, preserveAspect: true).Hidden();
        d.WaitOtherIcon = icon.GetComponent<Image>();
        d.WaitOtherFlag = flag.GetComponent<Image>();
        d.PanelForWait = panel;
    }
}
