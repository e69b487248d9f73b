using BridalStudio.Engine;
using BridalStudio.Game.Art;
using static BridalStudio.Engine.UiPalette;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>The display ids a competition player may be given, one per id badge.</summary>
    public static readonly string[] DisplayIds =
    {
        "Bride_4821", "Dulhan_7714", "Mehndi_2093", "Lehenga_3358", "Sitara_9046",
        "Kangan_1587", "Gulab_6632", "Jhumka_2409", "Chandni_8175", "Payal_5061",
        "Noor_3920", "Rani_7248", "Heena_1836", "Moti_6503", "Shehnai_4197",
    };

    internal static void BuildTopBar(StudioContext ctx)
    {
        var dressUp = ctx.DressUp;
        ctx.TopBar = ctx.Canvas.Child("TopBar").At(0, -880).Size(1080, 160);

        ctx.HomeButton = ctx.TopBar.Child("Homebtn").At(-445, 0).Size(130, 130).Image(UiSprites.RoundButton).Button(dressUp.SoundsPlay).Button(dressUp.NextSelection)
            .With("Icon", n => n.Size(78, 78).Image(UiSprites.Home, preserveAspect: true).Get<Image>().RaycastTarget = false);
        dressUp.Homebtn = ctx.HomeButton;

        ctx.CoinsPanel = ctx.TopBar.Child("CoinsPanel").At(330, 0).Size(360, 110).Image(UiSprites.Sized(UiSprites.CoinBar, 360, 110))
            .With("Coin", n => n.At(-135, 0).Size(96, 96).Image(UiSprites.Coin, preserveAspect: true))
            .With("CoinsAre", n => n.At(30, 2).Size(220, 80).Text("00", 52, Color.White, bold: true));
        dressUp.CoinsPanel = ctx.CoinsPanel;
        dressUp.CoinsAre = ctx.CoinsPanel.Transform.Find("CoinsAre")!.GameObject.GetComponent<Label>();

        if (ctx.IsCompetition) BuildIdBadge(ctx);
    }

    /// <summary>
    /// The done button and, under it, the column of small buttons (the tips, the checklist). They belong
    /// to the main grid, so they leave with it when the look is judged and come back with it.
    /// </summary>
    private static void BuildEditingButtons(StudioContext ctx)
    {
        var grid = ctx.MainGrid;
        float top = -grid.Transform.LocalPosition.Y;
        ctx.DoneButton = grid.Child("DoneBtn").At(445, top - 700).Size(140, 140).Image(UiSprites.RoundButtonGreen).Button()
            .With("Icon", n => n.Size(84, 84).Image(UiSprites.Tick, preserveAspect: true).Get<Image>().RaycastTarget = false);
        ctx.SideButtons = grid.Child("SideButtons").At(445, top - 565).Size(100, 100);
    }

    /// <summary>The player's display id on its name-tag badge; the controller fills both when the match starts.</summary>
    private static void BuildIdBadge(StudioContext ctx)
    {
        var badge = ctx.TopBar.Child("MyIdBadge").At(-115, 0).Size(480, 120)
            .Image(UiSprites.DisplayIdBadge(0), preserveAspect: true)
            .With("MyId", n => n.At(18, -3).Size(330, 70).Text("", 40, TextInk, bold: true).BestFit(22));
        ctx.DressUp.MyIdBadge = badge.Get<Image>();
        ctx.DressUp.MyId = badge.Transform.Find("MyId")!.GameObject.GetComponent<Label>();
        ctx.DressUp.MyId_Array = DisplayIds;
    }

    /// <summary>A small round button in the column under the done button, in the order they are added.</summary>
    private static Node SideButton(StudioContext ctx, string name, string icon, Action onClick)
    {
        int slot = ctx.SideButtons.Transform.ChildCount;
        return ctx.SideButtons.Child(name).At(0, slot * 115).Size(100, 100)
            .Image(UiSprites.RoundButtonGold).Button(onClick)
            .With("Icon", n => n.Size(62, 62).Image(icon, preserveAspect: true).Get<Image>().RaycastTarget = false);
    }
}
