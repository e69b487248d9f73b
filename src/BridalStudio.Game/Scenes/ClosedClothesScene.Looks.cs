/*
 * Builds the saved-looks panel of the wardrobe and hands its parts to the closet. Build calls it
 * once the closet exists, since the buttons here are wired straight to the closet's methods. Each
 * tile's preview, empty mark, caption and delete button go into arrays indexed from 0, while the
 * closet's handlers receive the slot number, counted from 1.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class ClosedClothesScene
{
    /// <summary>The saved looks: six tiles in two rows, each wearing its look when tapped, or keeping the current one when free.</summary>
    private static void BuildLooksPanel(StudioContext ctx, ClosedClothes closet)
    {
        var panel = Overlay(ctx.Canvas, "LooksPanel").Add<PopIn>();
        var card = Card(panel.Child("Content"), LooksText, 980, 1180);
        closet.LooksPanel = panel;
        closet.LooksCount = Readout(card, "LooksCount", 0, -420, 600, 84, "", 38, Muted).Get<Label>();

        int n = ClosedClothes.MaxLooks;
        closet.LookPreviews = new Image?[n];
        closet.LookEmpty = new GameObject?[n];
        closet.LookDelete = new GameObject?[n];
        closet.LookCaptions = new Label?[n];
        for (int i = 0; i < n; i++)
        {
            // A fresh local for each pass: the click handlers run long after the loop, and if they
            // captured i they would all see its final value. Slot 5 (i = 4) lands in column 1, row
            // 1, at x = -6, y = 230.
            int slot = i + 1;
            // The card's border is wider at its right, so the tiles centre a little left of the middle.
            var tile = card.Child("Look" + slot).At(-288 + i % 3 * 282, -160 + i / 3 * 390).Size(260, 360)
                .Image(UiSprites.Sized(UiSprites.Card, 260, 360)).Button(() => closet.LookClicked(slot));
            closet.LookPreviews[i] = tile.Child("Preview").At(0, -30).Size(220, 240).Image((Sprite?)null, preserveAspect: true).Hidden().Get<Image>();
            closet.LookEmpty[i] = tile.Child("Empty").At(0, -30).Size(220, 240)
                .With("Plus", p => p.At(0, -40).Size(100, 100).Image(UiSprites.Plus, preserveAspect: true))
                .With("Text", t => t.At(0, 60).Size(210, 90).Localized(EmptyText, 28, Muted).BestFit(16));
            closet.LookCaptions[i] = Caption(tile, "Caption", -4, 122, 230, 64, LookCaptionText, 36, TextInk, bold: true, slot).Get<Label>();
            closet.LookDelete[i] = RoundButton(tile, "Delete", 105, -150, UiSprites.RoundButton, UiSprites.Close, 76, () => closet.DeleteLook(slot)).Overhangs().Hidden();
            // Only the tile and its delete button may take taps; the other pictures would catch
            // them first. This runs after all the children are added, and includes inactive ones
            // because the preview starts hidden.
            foreach (var image in tile.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
                if (image.GameObject != tile.GameObject && image.GameObject.Name != "Delete") image.RaycastTarget = false;
        }
        PillButton(card, "SaveHereBtn", -200, 447, UiSprites.ButtonGreen, SaveHereText, 380, 110, closet.SaveLook);
        PillButton(card, "CloseBtn", 200, 447, UiSprites.ButtonPink, CloseText, 300, 110, closet.CloseLooks);
    }
}
