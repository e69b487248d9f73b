using BridalStudio.Engine;
using BridalStudio.Game.Art;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    private static void BuildTopBar(StudioContext ctx)
    {
        var dressUp = ctx.DressUp;
        ctx.TopBar = ctx.Canvas.Child("TopBar").At(0, -880).Size(1080, 160);

        ctx.HomeButton = ctx.TopBar.Child("Homebtn").At(-445, 0).Size(130, 130).Image(UiSprites.RoundButton).Button(dressUp.MainSelectionGo)
            .With("Icon", n => n.Size(78, 78).Image(UiSprites.Home, preserveAspect: true).Get<Image>().RaycastTarget = false);
        dressUp.Homebtn = ctx.HomeButton;

        ctx.CoinsPanel = ctx.TopBar.Child("CoinsPanel").At(330, 0).Size(360, 110).Image(UiSprites.Sized(UiSprites.CoinBar, 360, 110))
            .With("Coin", n => n.At(-135, 0).Size(96, 96).Image(UiSprites.Coin, preserveAspect: true))
            .With("CoinsAre", n => n.At(30, 2).Size(220, 80).Text("00", 52, Color.White, bold: true));
        dressUp.CoinsPanel = ctx.CoinsPanel;
        dressUp.CoinsAre = ctx.CoinsPanel.Transform.Find("CoinsAre")!.GameObject.GetComponent<Label>();

        ctx.DoneButton = ctx.Canvas.Child("DoneBtn").At(445, -700).Size(140, 140).Image(UiSprites.RoundButtonGreen).Button()
            .With("Icon", n => n.Size(84, 84).Image(UiSprites.Tick, preserveAspect: true).Get<Image>().RaycastTarget = false);
    }
}
