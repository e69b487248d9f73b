using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// A look at the languages rather than a part of the game: the congratulation panel's captions, lines
/// that mix the language with numbers and names, a wrapped paragraph, two buttons and the language
/// drop-down, every text from the text table. Pictures of it in each language are checked by eye.
/// </summary>
public static class LanguageScene
{
    public const string Name = SceneFlow.Languages;

    public static void Build(Scene scene)
    {
        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Image(UiSprites.StudioBackground(2));
        canvas.Child("Ribbon").At(0, -800).Size(860, 190).Image(UiSprites.Ribbon)
            .With("Title", t => t.Size(680, 100).At(0, -12).Localized("studio.congo.title", 60, Color.White, bold: true).BestFit(28));

        var panel = canvas.Child("Panel").At(0, -250).Size(960, 820).Image(UiSprites.PopupWide);
        string[] captions = ["studio.congo.style", "studio.congo.best", "studio.congo.experience", "studio.congo.prize", "studio.congo.wallet", "studio.congo.level"];
        for (int i = 0; i < captions.Length; i++)
            panel.Child("Caption" + i).At(i % 2 == 0 ? -220 : 220, -320 + i / 2 * 80).Size(380, 64).Localized(captions[i], 36, TextInk).BestFit(20);
        panel.Child("Coins").At(-220, -60).Size(380, 80).Localized("studio.coins_n", 44, Ruby, bold: true, args: 50).BestFit(20);
        panel.Child("Level").At(220, -60).Size(380, 80).Localized("studio.congo.level_n", 44, Ruby, bold: true, args: 3).BestFit(20);
        panel.Child("Offer").At(0, 30).Size(860, 80).Localized("studio.offer.text", 40, TextInk, args: 50).BestFit(22);
        panel.Child("Rank").At(0, 110).Size(860, 70).Localized("rank.Expert", 40, Ruby, bold: true).BestFit(20);
        panel.Child("Paragraph").At(0, 250).Size(780, 200).Localized("studio.failed.text", 38, TextInk, TextAlignment.MiddleLeft).BestFit(22);

        PillButton(canvas, "Continue", -240, 300, UiSprites.ButtonGreen, "common.continue", 420, 130);
        PillButton(canvas, "Retry", 240, 300, UiSprites.ButtonPink, "studio.failed.retry", 420, 130);

        canvas.Child("LanguageCaption").At(0, 480).Size(600, 80).Localized("settings.language", 44, Color.White, bold: true).BestFit(20);
        canvas.Child("LanguageMenu").At(0, 580).Size(520, 110).LanguageDropdown(44, TextInk);
    }
}
