/*
 * Assembles the title screen in code and wires it to one MainMenu component, which Build creates
 * first because the button handlers are bound to its methods. As the canvas fills, Build hands
 * back what that component works with: the click sources, the play button, the bar's fill, the two
 * faces and the popups. The popup builders run last and return their overlays for the PopUps
 * array. The exit card differs in that its two buttons go to a MoodScript on the card instead.
 */
using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The title scene: the logo, the play button with its bar, the sound switch and the privacy notice, the
/// rating and more-games links, and the exit confirmation with its sad and happy faces.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneFlow.MainMenu;

    public static void Build(Scene scene)
    {
        var root = new Node(new GameObject("MainMenu")).Add(out MainMenu menu);
        menu.SoundsArray = ClickSources(root);
        var canvas = Node.Canvas("Canvas");
        canvas.Child("Background").Image(UiSprites.MenuBackground(1)).PassThrough();

        RoundButton(canvas, "PrivacyBtn", -430, -800, UiSprites.RoundButtonGold, UiSprites.Info, 130, menu.PrivacyClick);
        // The picture is chosen once, while the scene is built, so GameManager.Instance must
        // already exist here.
        canvas.Child("sound").At(430, -800).Size(130, 130).Image(GameManager.Instance.SoundOn ? UiSprites.SoundOn : UiSprites.SoundOff)
            .Button(menu.SoundOnOff);

        canvas.Child("Logo").At(0, -380).Size(620, 620).Image(UiSprites.LogoMark, preserveAspect: true).PassThrough()
            .Add(out Animator breathe);
        // Grows the logo from 1 to 1.04 over the first 1.2 s and shrinks it back over the next 1.2
        // s; the 2.4 s loop ends at the size it began with, so it repeats without a jump.
        breathe.AddState(new AnimationClip("Breathe")
            .Scale(new Vector3(1.04f, 1.04f, 1), 0f, 1.2f, Ease.InOutSine, from: Vector3.One)
            .Scale(Vector3.One, 1.2f, 1.2f, Ease.InOutSine).Loop());
        canvas.Child("Title").At(0, 0).Size(1000, 160).Localized("game.title", 124, Color.White, bold: true).BestFit(60);
        canvas.Child("Tagline").At(0, 120).Size(900, 110).Localized("menu.tagline", 50, GoldLight).BestFit(28);

        var play = PillButton(canvas, "Playbtn", 0, 330, UiSprites.ButtonGreen, "menu.play", 560, 170, menu.Play);
        menu.Playbtn = play.Get<Button>();
        var bar = canvas.Child("PlayBar").At(0, 490).Size(620, 60).Image(UiSprites.Sized(UiSprites.BarFrame, 620, 60));
        bar.Child("Bar").Size(600, 46).Image(UiSprites.Sized(UiSprites.ProgressBarFill, 600, 46)).Filled(FillMethod.Horizontal, 0f);
        // The fill is found by its child name, so renaming "Bar" above breaks this lookup; it
        // starts at 0, an empty bar.
        menu.Bar = bar.Transform.Find("Bar")!.GameObject.GetComponent<Image>();

        LinkButton(canvas, "RateBtn", -150, UiSprites.Heart, "menu.rate", menu.YesRateApp);
        LinkButton(canvas, "MoreGamesBtn", 150, UiSprites.Gift, "menu.more_games", menu.MoreGm);

        // The privacy notice is element 0 and the exit confirmation element 1.
        menu.PopUps = [BuildPrivacyNotice(canvas, menu), BuildExitConfirmation(canvas, menu)];
    }

    private static void LinkButton(Node canvas, string name, float x, string icon, string caption, Action onClick)
    {
        RoundButton(canvas, name, x, 640, UiSprites.RoundButton, icon, 140, onClick);
        // Centred at x of -150 and 150, captions 280 wide leave a gap of 20 between them; a wider
        // one would need the buttons moved apart.
        canvas.Child(name + "Caption").At(x, 750).Size(280, 96).Localized(caption, 38, Color.White, bold: true).BestFit(22);
    }

    private static GameObject BuildPrivacyNotice(Node canvas, MainMenu menu)
    {
        var overlay = Overlay(canvas, "PrivacyNotice");
        var card = Card(overlay.Child("Content"), "common.privacy", 880, 820);
        Paragraph(card, "Body", -120, 740, 300, "menu.privacy.body");
        // The link has no picture of its own, so its label, filling the same 600 by 100, is all
        // that shows.
        card.Child("PolicyLink").At(0, 90).Size(600, 100).Button(menu.VisitSite)
            .With("Label", l => l.Size(600, 100).Localized("common.read_policy", 40, Magenta, bold: true).BestFit(24));
        PillButton(card, "Ok", 0, 250, UiSprites.ButtonPink, "common.ok", 360, 120, menu.AcceptPrivacy);
        return overlay;
    }

    private static GameObject BuildExitConfirmation(Node canvas, MainMenu menu)
    {
        var overlay = Overlay(canvas, "ExitPanel");
        var card = Card(overlay.Child("Content"), "exit.title", 900, 820);
        var buttons = card.Add<MoodScript>().Get<MoodScript>();
        Paragraph(card, "Body", -190, 760, 120, "exit.body");
        // In Urdu the choices read from the right: the sad face and the exit come first there.
        card.Child("sad").At(-200, 10).Size(220, 220).Image(UiSprites.EmojiFrame(1, 0, 3), preserveAspect: true).PassThrough().InReadingOrder().Out(out menu.sad);
        card.Child("happy").At(200, 10).Size(220, 220).Image(UiSprites.EmojiFrame(0, 0, 3), preserveAspect: true).PassThrough().InReadingOrder().Out(out menu.happy);
        // Shares x = -200 with the sad face, as the other button shares 200 with the happy one;
        // all four use InReadingOrder, so each face stays above its button.
        PillButton(card, "YesExit", -200, 250, UiSprites.ButtonGrey, "exit.yes", 340, 120, buttons.PanelOff).InReadingOrder();
        PillButton(card, "NoExit", 200, 250, UiSprites.ButtonGreen, "exit.no", 340, 120, buttons.NoExitBtn).InReadingOrder();
        // Must stay below the two Out calls, which fill the menu.sad and menu.happy read here.
        overlay.Add<OpenWith>(o => o.Show = [menu.sad, menu.happy]);
        return overlay;
    }
}
