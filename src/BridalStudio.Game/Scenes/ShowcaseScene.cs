using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using static BridalStudio.Engine.UiPalette;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// A look at the drawing path rather than a part of the game: a background, panels, buttons, a turned and a
/// mirrored icon, the three fill kinds, a clipped scrolling grid and a label in each language. Window and
/// headless pictures of it are compared, and benchmarks run it.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = SceneFlow.Showcase;

    public const string English = "Bridal Studio: AVATAR Wave";
    public const string Hindi = "हिन्दी सिक्के";
    public const string Urdu = "اردو کے سکے";

    public static void Build(Scene scene)
    {
        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Image(UiSprites.StudioBackground(3));
        canvas.Child("Ribbon").At(0, -780).Size(860, 190).Image(UiSprites.Ribbon)
            .With("Title", t => t.Size(700, 120).At(0, -10).Text("Showcase", 72, Color.White, bold: true));

        canvas.Child("Panel").At(0, -330).Size(900, 560).Image(UiSprites.PopupWide)
            .With("English", t => t.At(0, -160).Size(780, 110).Text(English, 60, TextInk, bold: true))
            .With("Hindi", t => t.At(0, -40).Size(780, 120).Text(Hindi, 72, TextInk))
            .With("Urdu", t => t.At(0, 110).Size(780, 160).Text(Urdu, 64, TextInk));

        canvas.Child("Coin").At(-380, 60).Size(150, 150).Image(UiSprites.Coin).Rotate(20);
        canvas.Child("Heart").At(-190, 60).Size(150, 150).Image(UiSprites.Heart).Scale(-1, 1);
        canvas.Child("Timer").At(20, 60).Size(170, 170).Image(UiSprites.Star).Filled(FillMethod.Radial360, 0.65f);
        canvas.Child("BarFrame").At(290, 60).Size(330, 70).Image(UiSprites.BarFrame)
            .With("Bar", b => b.Size(310, 52).Image(UiSprites.ProgressBarFill).Filled(FillMethod.Horizontal, 0.6f));

        canvas.Child("Grid").At(0, 460).Size(960, 460).Fill(new Color(1, 1, 1, 0.35f)).Scroll(vertical: true, out var content, 1100);
        for (int i = 0; i < 12; i++)
        {
            int col = i % 4, row = i / 4;
            content.Child($"Tile{i}").Pivot(0, 0).At(20 + col * 235, 20 + row * 360).Size(215, 340).Image(UiSprites.ItemTile)
                .With("Icon", n => n.At(107, 170).Size(150, 150).Image(i % 2 == 0 ? UiSprites.Gift : UiSprites.Gem, preserveAspect: true));
        }

        canvas.Child("Play").At(0, 748).Size(520, 110).Image(UiSprites.ButtonPink).Button()
            .With("Caption", c => c.Size(440, 90).Text("Play", 60, Color.White, bold: true));
    }
}
