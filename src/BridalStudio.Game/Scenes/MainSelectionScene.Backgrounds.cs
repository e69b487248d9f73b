using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Economy;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>The hub's choosable backgrounds: each opened by a rewarded video, chosen with a tap and kept.</summary>
public static partial class MainSelectionScene
{
    private const int ChoosableBackgrounds = 5;

    private static void BuildBackgrounds(Node canvas)
    {
        var background = canvas.Transform.Find("Background")!.GameObject.AddComponent<BackgroundImageChange>();
        background.backgroundSprite = Enumerable.Range(0, UiSprites.MenuBackgroundCount).Select(i => Sprites.Load(UiSprites.MenuBackground(i))).ToArray();

        var overlay = Overlay(canvas, "BackgroundPanel");
        var card = Card(overlay.Child("Content"), "backgrounds.title", 900, 980);
        for (int i = 1; i <= ChoosableBackgrounds; i++)
        {
            // Three to a row with room from the card's rim; the rim is wider at the right, so the rows centre a little left.
            float x = ((i - 1) % 3 - 1) * 250 - 8, y = (i - 1) / 3 * 380 - 200;
            var choose = card.Child("Background" + i).At(x, y).Size(206, 330).Image(UiSprites.MenuBackground(i)).Button();
            var video = choose.Child("WatchVideo").Size(206, 330).Fill(Dim).Button()
                .With("Video", n => n.Size(110, 110).Image(UiSprites.Video, preserveAspect: true).PassThrough());
            choose.Add(out BackgroundButton chooser);
            chooser.index = i;
            chooser.buttonReward = video.Get<Button>();
        }
        RoundButton(card, "Close", 390, -440, UiSprites.RoundButton, UiSprites.Close, 110, () => overlay.Active(false)).Overhangs();
        RoundButton(canvas, "BackgroundsBtn", 450, -665, UiSprites.RoundButtonGold, UiSprites.Heart, 110, () => overlay.Active(true));
    }
}
