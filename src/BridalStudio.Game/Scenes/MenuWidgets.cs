using BridalStudio.Engine;
using BridalStudio.Game.Art;

namespace BridalStudio.Game.Scenes;

/// <summary>The pieces the menu pages are laid out from: dimmed overlays, popup cards, pill and round buttons, labels.</summary>
public static class MenuWidgets
{
    public static readonly Color TextInk = Color.FromBytes(52, 24, 40, 255);
    public static readonly Color Ruby = Color.FromBytes(170, 18, 52, 255);
    public static readonly Color Pink = Color.FromBytes(251, 48, 170, 255);
    public static readonly Color Muted = Color.FromBytes(120, 80, 104, 255);
    public static readonly Color Dim = new(0.08f, 0.02f, 0.06f, 0.6f);

    /// <summary>A hidden full-screen layer over a dimmed screen; it takes every press, so nothing under it is touched.</summary>
    public static Node Overlay(Node parent, string name) => parent.Child(name).Size(1080, 1920).Fill(Dim).Hidden();

    /// <summary>Dresses <paramref name="content"/> as a popup card with a ribbon title; call it before adding the card's own children.</summary>
    public static Node Card(Node content, string title, int w, int h)
    {
        int ribbon = Math.Min(w - 40, 700);
        content.Size(w, h).Image(UiSprites.Sized(UiSprites.Popup, w, h));
        content.Child("Ribbon").At(0, -h / 2f + 20).Size(ribbon, 150).Image(UiSprites.Sized(UiSprites.Ribbon, ribbon, 150))
            .With("Title", t => t.At(0, -14).Size(ribbon - 180, 110).Words(title, 52, Color.White, bold: true).BestFit(28));
        return content;
    }

    public static Node PillButton(Node parent, string name, float x, float y, string sprite, string text, int w, int h, Action? onClick = null) =>
        parent.Child(name).At(x, y).Size(w, h).Image(UiSprites.Sized(sprite, w, h)).Button(onClick)
            .With("Label", l => l.At(0, -4).Size(w - 40, h - 30).Words(text, h * 0.42f, Color.White, bold: true).BestFit(20));

    public static Node RoundButton(Node parent, string name, float x, float y, float size, string sprite, string icon, Action? onClick = null) =>
        parent.Child(name).At(x, y).Size(size, size).Image(sprite).Button(onClick)
            .With("Icon", n => n.Size(size * 0.58f, size * 0.58f).Image(icon, preserveAspect: true).Get<Image>().RaycastTarget = false);

    /// <summary>A caption that never takes a press.</summary>
    public static Node Caption(Node parent, string name, float x, float y, float w, float h, string text, float size, Color color, bool bold = false) =>
        parent.Child(name).At(x, y).Size(w, h).Words(text, size, color, bold: bold).BestFit(size * 0.6f);

    /// <summary>A coin bar showing a number, as on every screen with coins; returns the number's label.</summary>
    public static Label CoinBar(Node parent, string name, string labelName, float x, float y, int w = 300, int h = 100)
    {
        var bar = parent.Child(name).At(x, y).Size(w, h).Image(UiSprites.Sized(UiSprites.CoinBar, w, h))
            .With("Coin", n => n.At(-w / 2f + h * 0.45f, 0).Size(h * 0.86f, h * 0.86f).Image(UiSprites.Coin, preserveAspect: true))
            .With(labelName, n => n.At(h * 0.3f, 2).Size(w - h * 1.2f, h * 0.72f).Text("00", h * 0.46f, Color.White, bold: true).BestFit(20));
        return bar.Transform.Find(labelName)!.GameObject.GetComponent<Label>()!;
    }
}
