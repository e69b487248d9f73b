using BridalStudio.Engine;
using BridalStudio.Game.Art;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// The home button asks before it throws a look away: with anything on her, a confirmation stands between
    /// the press and the hub; with nothing on, there is nothing to lose and she goes at once.
    /// </summary>
    private static void BuildLeaveConfirmation(StudioContext ctx)
    {
        var d = ctx.DressUp;
        var panel = Overlay(ctx.Canvas, "LeaveLookPanel");
        var card = Card(panel.Child("Content"), "studio.leave.title", 800, 560);
        Paragraph(card, "Text", -50, 680, 160, "studio.leave.text", 40);
        PillButton(card, "StayBtn", -180, 150, UiSprites.ButtonGreen, "studio.leave.stay", 320, 110, () =>
        {
            d.SoundsPlay();
            panel.Active(false);
        }).InReadingOrder();
        PillButton(card, "LeaveBtn", 180, 150, UiSprites.ButtonPink, "studio.leave.go", 320, 110, () =>
        {
            d.SoundsPlay();
            d.NextSelection();
        }).InReadingOrder();

        var home = ctx.HomeButton.Get<Button>().OnClick;
        home.RemoveAllListeners();
        home.AddListener(() =>
        {
            d.SoundsPlay();
            if (d.WearsAnything) panel.Active(true);
            else d.NextSelection();
        });
    }
}
