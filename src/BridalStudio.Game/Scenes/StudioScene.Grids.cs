using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Studio;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// The main grid's category numbers, in the order the buttons stand in each group. A category with
    /// items opens its item grid (<c>AllSubScrollers[number]</c>); the background and mangalsutra
    /// buttons cycle instead.
    /// </summary>
    private static readonly (int Number, WardrobeCategory Category)[] s_clothes =
    {
        (17, Dress), (18, Sari), (16, ShortDress), (14, Top), (13, Gloves), (12, Shoes), (11, Bag), (10, Bouquet),
    };

    private static readonly (int Number, WardrobeCategory Category)[] s_makeUp =
    {
        (7, Hair), (6, SkinTone), (5, EyeShade), (4, Lipstick), (3, Blush), (2, Earrings), (1, Necklace), (8, Crown), (9, Bracelet), (0, Mala),
    };

    /// <summary>The category number of each wardrobe category that has an item grid.</summary>
    public static IReadOnlyDictionary<WardrobeCategory, int> CategoryNumbers { get; } =
        s_clothes.Concat(s_makeUp).ToDictionary(c => c.Category, c => c.Number);

    private const int CategoryCount = 20;
    private const float TabSize = 140, TabStep = 152;
    private const float ItemSize = 230, ItemStep = 250, ItemStripHeight = 300;

    /// <summary>
    /// Where the tray of both rows runs, from the top of the screen's centre line down: its bottom edge is the top of
    /// the banner's strip, the tabs and the item row sit inside its border.
    /// </summary>
    private const float BannerStrip = Ads.AdOverlay.BannerHeight, TrayBottom = Canvas.ReferenceHeight / 2f - BannerStrip, TrayTop = 262;
    private const float TabRowY = 385, ItemRowY = 620;

    /// <summary>The centre and width of the area inside the panel's border (the panel's picture has its trim and shadow to the right).</summary>
    private const float RowX = -6, RowWidth = 964;

    internal static void BuildGrids(StudioContext ctx)
    {
        var dressUp = ctx.DressUp;
        dressUp.MainGridGlows = new Image[CategoryCount];
        dressUp.AllSubScrollers = new GameObject?[CategoryCount];

        // The panel behind both rows belongs to the main grid, so it goes whenever the grids go. It ends where the
        // banner's strip begins; a plain ground fills the strip under it, so a zoomed bride never shows beneath.
        ctx.MainGrid = ctx.Canvas.Child("MainGrid").At(0, TabRowY).Size(1080, 160)
            .With("Ground", n => n.At(0, TrayBottom - TabRowY + BannerStrip / 2).Size(1080, BannerStrip + 40).Fill(UiPalette.Night))
            .With("Panel", n => n.At(0, (TrayTop + TrayBottom) / 2 - TabRowY).Size(1080, TrayBottom - TrayTop)
                .Image(UiSprites.Sized(UiSprites.PopupWide, 1080, (int)(TrayBottom - TrayTop)), Color.White.WithAlpha(0.92f)));
        dressUp.MainGrid = ctx.MainGrid;
        BuildEditingButtons(ctx);
        ctx.SwitchButton = ctx.MainGrid.Child("SwitchBtn").At(-414, 0).Size(130, 130).Image(UiSprites.RoundButtonGold).Button(dressUp.SwitchMaingrid)
            .With("Icon", n => n.Size(76, 76).Image(UiSprites.Next, preserveAspect: true).Get<Image>().RaycastTarget = false);

        var clothes = CategoryRow(ctx, "DressItem", s_clothes.Select(c => (c.Number, WardrobePaths.Icon(c.Category), (Action?)null))
            .Append((DressUp.BackgroundButton, UiSprites.StudioBackground(1), dressUp.BgChanger)));
        var makeUp = CategoryRow(ctx, "MakeUpItems", s_makeUp.Select(c => (c.Number, WardrobePaths.Icon(c.Category), (Action?)null))
            .Append((DressUp.MangalsutraButton, WardrobePaths.Icon(Mangalsutra), dressUp.MagalsutrChange)));
        dressUp.DressItem = clothes;
        dressUp.MakeUpItems = makeUp.Hidden();

        // The rows scroll inside the panel's border, so a card leaving the row is cut at the frame, not drawn over it.
        ctx.Scroller = ctx.Canvas.Child("Scroller").At(RowX, ItemRowY).Size(RowWidth, ItemStripHeight);
        dressUp.Scroller = ctx.Scroller;
        foreach (var (number, category) in s_clothes.Concat(s_makeUp))
            dressUp.AllSubScrollers[number] = ItemGrid(ctx, category).Active(number == s_clothes[0].Number);
        dressUp.PaintMainGrid(s_clothes[0].Number);
    }

    /// <summary>
    /// One group of category buttons in a sideways scroll: each button's own image is the tab, its
    /// first child the icon; the controller paints both to show the chosen category.
    /// </summary>
    private static Node CategoryRow(StudioContext ctx, string name, IEnumerable<(int Number, string Icon, Action? Tap)> buttons)
    {
        var list = buttons.ToList();
        var row = ctx.MainGrid.Child(name).At(RowX + 70, 0).Size(RowWidth - 140, 160)
            .Scroll(vertical: false, out var content, 20 + list.Count * TabStep);
        for (int i = 0; i < list.Count; i++)
        {
            var (number, icon, tap) = list[i];
            int num = number;
            var button = content.Child("Category" + number).At(10 + TabStep / 2 + i * TabStep, 80).Size(TabSize, TabSize)
                .Image(UiSprites.Sized(UiSprites.TabTile, (int)TabSize, (int)TabSize))
                .Button(tap ?? (() => ctx.DressUp.MainSelectionButton(num)))
                .With("Icon", n => n.Size(100, 100).Image(icon, preserveAspect: true).Get<Image>().RaycastTarget = false);
            ctx.DressUp.MainGridGlows[number] = button.Get<Image>();
        }
        return row;
    }

    /// <summary>
    /// A category's item grid: the remove button, then one button per catalogue item, each with its
    /// glow (the button's own image), its normal picture (first child), its thumbnail and a hidden
    /// lock overlay named by the item's lock key.
    /// </summary>
    private static Node ItemGrid(StudioContext ctx, WardrobeCategory category)
    {
        var dressUp = ctx.DressUp;
        var items = WardrobeCatalogue.Of(category);
        var grid = ctx.Scroller.Child(WardrobePaths.Key(category) + "Grid")
            .Scroll(vertical: false, out var content, 20 + (items.Count + 1) * ItemStep);
        string tile = UiSprites.Sized(UiSprites.ItemTile, (int)ItemSize, (int)ItemSize);
        string glow = UiSprites.Sized(UiSprites.ItemGlow, (int)ItemSize, (int)ItemSize);

        float X(int slot) => 20 + ItemStep / 2 + slot * ItemStep;
        content.Child("Remove").At(X(0), ItemStripHeight / 2).Size(ItemSize, ItemSize).Image(tile)
            .Button(() => dressUp.TakeOff(category))
            .With("Icon", n => n.Size(110, 110).Image(UiSprites.Close, preserveAspect: true).Get<Image>().RaycastTarget = false);

        var glows = new Image[items.Count];
        foreach (var item in items)
        {
            int num = item.Index;
            var button = content.Child(WardrobePaths.Key(category) + num).At(X(num), ItemStripHeight / 2).Size(ItemSize, ItemSize)
                .Image(glow).Button(() => dressUp.PutOn(category, num))
                .With("Normal", n => n.Image(tile))
                .With("Thumb", n => n.Size(ItemSize - 24, ItemSize - 24).Image(item.ThumbPath, preserveAspect: true).Get<Image>().RaycastTarget = false)
                .With(item.LockKey, n => n.Size(ItemSize, ItemSize).Hidden());
            glows[num - 1] = button.Get<Image>();
            glows[num - 1].Enabled = false;
        }
        dressUp.GlowsOf(category) = glows;
        return grid;
    }
}
