/*
 * Builds the consent form's canvas in code and returns the form component that drives it. The form
 * is added to the root before the card is laid out, because the switches and buttons call its
 * methods. Row makes both switch lines and gives back the pictures the form keeps. The reading
 * direction at build time decides which side things stand on.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Menus;
using static BridalStudio.Engine.UiPalette;
using static BridalStudio.Game.Scenes.Widgets;

namespace BridalStudio.Game.Scenes;

/// <summary>The consent form's canvas: over every scene and under the ads, kept across scene changes, hidden until asked for.</summary>
public static class ConsentFormPanel
{
    public const string ObjectName = "ConsentCanvas";
    public const int SortingOrder = 29000;

    public static ConsentForm Build()
    {
        var root = Node.Canvas(ObjectName, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        root.Add(out ConsentForm form);
        form.on = Sprites.Load(FrontArt.SwitchOn);
        form.off = Sprites.Load(FrontArt.SwitchOff);
        form.RightToLeft = LanguageHandler.IsRightToLeft;

        var overlay = Overlay(root, "ConsentForm").Out(out form.Panel);
        var card = Card(overlay.Child("Content"), "consent.title", 900, 1200);
        Paragraph(card, "Body", -330, 740, 250, "consent.body", 38);
        form.AdsSwitch = Row(card, "AdsRow", -120, "consent.personalised_ads", form.ToggleAds);
        form.AnalyticsSwitch = Row(card, "AnalyticsRow", 40, "consent.analytics", form.ToggleAnalytics);
        PillButton(card, "SaveChoices", 0, 230, UiSprites.ButtonBlue, "consent.save", 560, 116, form.SaveChoices);
        // Mirrors the pair of buttons: refuse stands at -190 and accept at 190, or the other way
        // round when the language reads right to left.
        float side = form.RightToLeft ? -1 : 1;
        PillButton(card, "RefuseAll", -190 * side, 390, UiSprites.ButtonGrey, "consent.refuse_all", 340, 116, form.RefuseAll);
        PillButton(card, "AcceptAll", 190 * side, 390, UiSprites.ButtonGreen, "consent.accept_all", 340, 116, form.AcceptAll);
        return form;
    }

    /// <summary>A caption with its switch; a right-to-left reader finds the caption on the right, before its switch.</summary>
    private static Image Row(Node card, string name, float y, string textKey, Action toggle)
    {
        // The caption spans -370 to 150 with the switch centred at 270; right to left, it spans
        // -150 to 370 with the switch at -270.
        float side = LanguageHandler.IsRightToLeft ? -1 : 1;
        var row = card.Child(name).At(0, y).Size(760, 130)
            .With("Label", l => l.At(-110 * side, 0).Size(520, 120).Localized(textKey, 42, TextInk, TextAlignment.MiddleLeft, bold: true).BestFit(24))
            .With("Switch", b => b.At(270 * side, 0).Size(FrontArt.SwitchW, FrontArt.SwitchH).Image(FrontArt.SwitchOff).Button(toggle));
        // Looked up by the child name given above, so the two must change together. The result is
        // the switch's own picture, which starts as the off sprite.
        return row.Transform.Find("Switch")!.GameObject.GetComponent<Image>()!;
    }
}
