using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using BridalStudio.Game.Studio;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

public static partial class StudioScene
{
    /// <summary>
    /// The photo preview over the whole screen: the capture as large as the screen, so a gallery save of what shows is
    /// the photo itself, with a strip of share, save, lookbook and close buttons that stays out of that save. Then the
    /// in-game question before the first gallery save, and the lookbook.
    /// </summary>
    private static void BuildPhotos(StudioContext studio)
    {
        var d = studio.DressUp;
        d.Camerasound = Source(new Node(d.GameObject), "Camerasound", "camera", loop: false);

        // The saver sits on the panel, not on its button: the button is hidden while the saver's routine runs.
        var panel = Overlay(studio.Canvas, "PanelForCapture").Add(out TakeImg take);
        // The panel's first child is a light veil that the preview hides (with the panel's own dim), so the capture
        // shows exactly as it was taken.
        panel.Child("Veil").Fill(Color.White.WithAlpha(0.6f)).PassThrough();
        d.CaptureImage = panel.Child("CaptureImage").Image((Sprite?)null, Color.White, preserveAspect: true).PassThrough().Get<Image>();
        var strip = panel.Child("Buttons").At(0, 700).Size(1080, 200).Fill(Night.WithAlpha(150));
        RoundButton(strip, "ShareBtn", -360, 0, UiSprites.RoundButtonGold, UiSprites.Share, 150, d.ShareAutoImage).InReadingOrder();
        var save = RoundButton(strip, "SaveBtn", -120, 0, UiSprites.RoundButtonGreen, UiSprites.Save, 150).InReadingOrder();
        RoundButton(strip, "LookbookBtn", 120, 0, UiSprites.RoundButtonGold, UiSprites.Album, 150, d.OpenLookbook).InReadingOrder();
        RoundButton(strip, "CloseBtn", 360, 0, UiSprites.RoundButton, UiSprites.Close, 150, d.CrossScreenShot).InReadingOrder();
        save.Button(d.SoundsPlay).Button(take.CaptureScreenshot);
        take.ToFlase = [strip];
        d.PanelForCapture = panel;
        d.PanelForImage = panel;

        var ask = Overlay(studio.Canvas, "PermissionPanel");
        var card = Card(ask.Child("Content"), "hub.photos.title", 860, 720);
        Paragraph(card, "Body", -90, 720, 220, "hub.photos.text");
        PillButton(card, "Allow", 180, 200, UiSprites.ButtonGreen, "hub.photos.allow", 320, 116, take.GetPermission).InReadingOrder();
        PillButton(card, "NotNow", -180, 200, UiSprites.ButtonGrey, "hub.photos.not_now", 320, 116, take.CancelPermission).InReadingOrder();
        take.PermissionPanel = ask;

        d.Lookbook = LookbookPanel.Build(studio.Canvas, d.SoundsPlay);
    }
}
