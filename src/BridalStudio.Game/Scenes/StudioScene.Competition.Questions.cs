/*
 * Builds four question popups on the studio canvas that share one layout and differ in words,
 * picture and buttons. Question makes each panel and hands back its inner content;
 * BuildSubmitQuestions hangs the buttons there, wires them to DressUp's methods and stores the
 * panel itself in a DressUp field. DressUp must therefore exist, with its timer object assigned,
 * before the build runs.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>The questions around a submit: not dressed yet, the rival not ready yet, and the ends of a lost match.</summary>
    private static void BuildSubmitQuestions(StudioContext studio)
    {
        var d = studio.DressUp;
        var undressed = Question(studio, "UndressedPanel", "match.undressed.title",
            "match.undressed.text", UiSprites.EmojiFrame(1, 0, 3));
        PillButton(undressed, "KeepDressing", 0, 237, UiSprites.ButtonPink, "match.undressed.keep", 400, 110).Button(d.UndressedPanelClose);
        // Question returns the content node, so its parent is the whole overlay; storing the
        // content instead would leave the overlay out of DressUp's reach.
        d.UndressedPanel = undressed.Transform.Parent!.GameObject;

        var early = Question(studio, "WantToSubmitPanelBeforeTime", "match.early.title",
            "match.early.text", UiSprites.Timer);
        // Two 300-wide buttons centred at -170 and 170 span -320 to -20 and 20 to 320, leaving a
        // gap of 40 inside the 800-wide card.
        PillButton(early, "Restyle", -170, 237, UiSprites.ButtonGrey, "match.early.keep", 300, 110).Button(d.RestyleClicked);
        PillButton(early, "SubmitNow", 170, 237, UiSprites.ButtonGreen, "match.submit", 300, 110).Button(d.SubmitPanelActive);
        d.WantToSubmitPanelBeforeTime = early.Transform.Parent!.GameObject;

        var late = Question(studio, "FailedPopUpAfterTime", "match.late.title",
            "match.late.text", UiSprites.EmojiFrame(1, 1, 3));
        PillButton(late, "Leave", 0, 237, UiSprites.ButtonPink, "match.leave", 320, 110).Button(d.GoMultiAds);
        d.FailedPopUpAfterTime = late.Transform.Parent!.GameObject;

        var failed = Question(studio, "FailedPanelOfMulti", "match.out.title",
            "match.out.text", UiSprites.EmojiFrame(1, 2, 3));
        PillButton(failed, "Leave", -170, 237, UiSprites.ButtonGrey, "match.leave", 300, 110).Button(d.GoMultiAds);
        PillButton(failed, "SubmitAnyway", 170, 237, UiSprites.ButtonGreen, "match.submit", 300, 110).Button(d.SubmitPanelActive);
        // TimerObj is read once, here, so a timer assigned to DressUp later would not reach
        // FailedPanel.
        failed.Transform.Parent!.GameObject.AddComponent<FailedPanel>().TimerPanel = d.TimerObj;
        d.FailedPanelOfMulti = failed.Transform.Parent!.GameObject;
    }

    /// <summary>A hidden question panel with a title, a picture and a line of text; returns its content for the buttons.</summary>
    private static Node Question(StudioContext studio, string name, string title, string text, string picture)
    {
        var panel = Overlay(studio.Canvas, name);
        var content = panel.Child("Content").Size(800, 720);
        Card(content, title, 800, 720);
        content.Child("Picture").At(0, -110).Size(200, 200).Image(picture, preserveAspect: true);
        // The text spans y -5 to 165, between the picture's end at -10 and the 110-high buttons'
        // top at 182; longer wording has to shrink, down to size 18.
        content.Child("Text").At(0, 80).Size(660, 170).Localized(text, 36, TextInk).BestFit(18);
        return content;
    }
}
