using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>The checklist's lines in its order: dress, bag, shoes, hair, eye shade, lipstick.</summary>
    private static readonly WardrobeCategory[] s_checkLines = { Dress, Bag, Shoes, Hair, EyeShade, Lipstick };

    private static void BuildCheckList(StudioContext ctx)
    {
        // Under the main grid, the list goes when the look is judged and checks again when editing resumes.
        ctx.CheckList = ctx.MainGrid.Child("CheckList").At(0, 225 - ctx.MainGrid.Transform.LocalPosition.Y).Size(960, 190)
            .Image(UiSprites.Sized(UiSprites.PopupWide, 960, 190)).Add(out CheckItemUsed check).Hidden();
        var list = ctx.CheckList.GameObject;
        // Nothing in the play shows the checklist, so the player keeps it at hand: one button opens and
        // closes it, and a tap on the list puts it away.
        ctx.CheckList.Button(() => list.SetActive(false));
        SideButton(ctx, "CheckListBtn", UiSprites.Checklist, () => list.SetActive(!list.ActiveSelf));
        check.items = new Items[s_checkLines.Length];
        for (int i = 0; i < s_checkLines.Length; i++)
        {
            var line = ctx.CheckList.Child("Item" + i).At(-394 + i * 156, 0).Size(140, 140);
            var highlight = line.Child("Highlight").Image(UiSprites.Sized(UiSprites.ItemGlow, 140, 140)).Hidden();
            var icon = line.Child("Icon").Size(110, 110).Image(WardrobePaths.Icon(s_checkLines[i]), preserveAspect: true);
            var tick = line.Child("Tick").At(45, 45).Size(56, 56).Image(UiSprites.Tick, preserveAspect: true).Hidden();
            var alert = line.Child("Alert").At(45, 45).Size(56, 56).Image(UiSprites.Close, Vermilion, preserveAspect: true).Hidden();
            check.items[i] = new Items { highlights = highlight, checkeditem = tick, AlertSign = alert, Icon = icon.Get<Image>() };
        }
    }
}
