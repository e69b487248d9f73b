using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Photos;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The lookbook's panels, the same on the hub and in the studio: the card with the grid of saved photos, the full-size
/// view of one with its share, delete and close buttons, and the question before a photo is deleted.
/// </summary>
public static class LookbookPanel
{
    public const string Name = "Lookbook";
    public const string ViewerName = "LookbookPhoto";
    public const string DeleteName = "LookbookDelete";

    private const int CardW = 960, CardH = 1500, GridW = 760, GridH = 1160;

    /// <summary>Builds the hidden lookbook over <paramref name="canvas"/>; <paramref name="click"/> plays the scene's click.</summary>
    public static GameObject Build(Node canvas, Action? click = null)
    {
        var overlay = Overlay(canvas, Name).Add(out Lookbook book);
        var card = Card(overlay.Child("Content").At(0, -40), "lookbook.title", CardW, CardH);
        card.Child("Grid").At(0, 40).Size(GridW, GridH).Scroll(vertical: true, out var content, GridH);
        book.Scroll = card.Transform.Find("Grid")!.GameObject.GetComponent<ScrollView>();
        // Tiles for the rows in view and one more row at each edge; the lookbook moves them along as the grid scrolls.
        int rows = (int)MathF.Ceiling(GridH / (book.TileHeight + book.Gap)) + 2;
        string placeholder = UiSprites.Sized(UiSprites.Card, (int)book.TileWidth, (int)book.TileHeight);
        book.Placeholder = Sprites.Load(placeholder);
        book.Tiles = Enumerable.Range(0, rows * Lookbook.Columns)
            .Select(i => content.Child("Tile" + i).At(book.TileWidth / 2, book.Gap + book.TileHeight / 2).Size(book.TileWidth, book.TileHeight)
                .Image(placeholder).Button().Hidden().GameObject)
            .ToArray();
        book.Click = click;
        book.Empty = Paragraph(card, "Empty", 60, 700, 200, "lookbook.empty").Hidden();
        RoundButton(card, "Close", CardW / 2f - 60, -CardH / 2f + 60, UiSprites.RoundButton, UiSprites.Close, 110, () =>
        {
            click?.Invoke();
            overlay.Active(false);
        }).Overhangs();

        book.Card = card;
        // The photo shows on the dark of a viewer of its own: nothing of the grid draws under it.
        var viewer = overlay.Child(ViewerName).Fill(Night).Hidden();
        book.ViewerPicture = viewer.Child("Picture").At(0, -150).Size(800, 1422).Image((Sprite?)null, Color.White, preserveAspect: true).PassThrough().Get<Image>();
        RoundButton(viewer, "ShareBtn", -260, 720, UiSprites.RoundButtonGold, UiSprites.Share, 150, book.ShareOpened).InReadingOrder();
        RoundButton(viewer, "DeleteBtn", 0, 720, UiSprites.RoundButton, UiSprites.Bin, 150, book.AskDelete).InReadingOrder();
        RoundButton(viewer, "CloseBtn", 260, 720, UiSprites.RoundButton, UiSprites.Close, 150, book.CloseViewer).InReadingOrder();
        book.Viewer = viewer;

        var ask = Overlay(viewer, DeleteName);
        var question = Card(ask.Child("Content"), "lookbook.delete.title", 820, 640);
        Paragraph(question, "Body", -60, 680, 200, "lookbook.delete.text");
        PillButton(question, "Delete", 170, 170, UiSprites.ButtonPink, "lookbook.delete.yes", 300, 110, book.ConfirmDelete).InReadingOrder();
        PillButton(question, "Keep", -170, 170, UiSprites.ButtonGrey, "lookbook.delete.no", 300, 110, book.CancelDelete).InReadingOrder();
        book.DeleteConfirm = ask;
        return overlay;
    }
}
