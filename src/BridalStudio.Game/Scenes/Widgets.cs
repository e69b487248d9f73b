using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;
using static BridalStudio.Engine.UiPalette;

namespace BridalStudio.Game.Scenes;

/// <summary>
/// The game's widget kit, on the engine's base (<see cref="NodeWidgets"/>): dimmed overlays, popup cards with a
/// ribbon title, pill and round buttons, captions and the coin bar, drawn with the game's pictures and colours.
/// Every title, label and caption given here is a key of the text table; a number, a name or a text the code sets
/// later goes through <see cref="Readout"/>.
/// </summary>
public static class Widgets
{
    /// <summary>A hidden layer over the whole of <paramref name="parent"/>, the screen under it dimmed; it takes every press, so nothing under it is touched.</summary>
    public static Node Overlay(Node parent, string name) => parent.Overlay(name).Hidden();

    /// <summary>
    /// Dresses <paramref name="content"/> as a popup card of w x h with a ribbon showing <paramref name="titleKey"/>;
    /// call it before adding the card's own children, which then draw over it.
    /// </summary>
    public static Node Card(Node content, string titleKey, int w, int h)
    {
        int ribbon = Math.Min(w - 40, 700);
        content.Size(w, h).Image(UiSprites.Sized(UiSprites.Popup, w, h));
        content.Child("Ribbon").At(0, -h / 2f + 20).Size(ribbon, 150).Image(UiSprites.Sized(UiSprites.Ribbon, ribbon, 150)).Overhangs()
            .With("Title", t => t.At(0, -14).Size(ribbon - 180, 110).Localized(titleKey, 52, Color.White, bold: true).BestFit(24));
        return content;
    }

    /// <summary>
    /// A pill button of the picture <paramref name="sprite"/> whose label shows <paramref name="textKey"/>, its {0}-style
    /// places filled with <paramref name="args"/>. An empty key leaves the label blank, for a pill whose words are
    /// children of its own or are set by the code.
    /// </summary>
    public static Node PillButton(Node parent, string name, float x, float y, string sprite, string textKey, int w, int h, Action? onClick = null,
        params object?[] args)
    {
        var pill = parent.Pill(name, x, y, w, h, out var label).Image(UiSprites.Sized(sprite, w, h)).Button(onClick);
        if (textKey.Length == 0) label.Text("", h * 0.42f, Color.White, bold: true).BestFit(18);
        else label.Localized(textKey, h * 0.42f, Color.White, bold: true, args: args).BestFit(18);
        return pill;
    }

    /// <summary>A round button of the picture <paramref name="sprite"/> with an icon that lets presses through to it.</summary>
    public static Node RoundButton(Node parent, string name, float x, float y, string sprite, string icon, float size, Action? onClick = null) =>
        parent.Child(name).At(x, y).Size(size, size).Image(sprite).Button(onClick)
            .With("Icon", n => n.Size(size * 0.6f, size * 0.6f).Image(icon, preserveAspect: true).PassThrough());

    /// <summary>A caption showing <paramref name="textKey"/>, its {0}-style places filled with <paramref name="args"/>; it never takes a press.</summary>
    public static Node Caption(Node parent, string name, float x, float y, float w, float h, string textKey, float size, Color color, bool bold = false,
        params object?[] args) =>
        parent.Child(name).At(x, y).Size(w, h).Localized(textKey, size, color, bold: bold, args: args).BestFit(size * 0.6f);

    /// <summary>A caption showing <paramref name="text"/> as it is: a number, a name, or a text the code sets later.</summary>
    public static Node Readout(Node parent, string name, float x, float y, float w, float h, string text, float size, Color color, bool bold = false) =>
        parent.Child(name).At(x, y).Size(w, h).Text(text, size, color, bold: bold).BestFit(size * 0.6f);

    /// <summary>A wrapped paragraph of <paramref name="textKey"/> in the ink colour, across the card.</summary>
    public static Node Paragraph(Node parent, string name, float y, int w, int h, string textKey, float size = 40) =>
        parent.Child(name).At(0, y).Size(w, h).Localized(textKey, size, UiPalette.TextInk).BestFit(24);

    /// <summary>A coin bar showing a number, as on every screen with coins; returns the number's label.</summary>
    public static Label CoinBar(Node parent, string name, string labelName, float x, float y, int w = 300, int h = 100)
    {
        var bar = parent.Child(name).At(x, y).Size(w, h).Image(UiSprites.Sized(UiSprites.CoinBar, w, h))
            .With("Coin", n => n.At(-w / 2f + h * 0.45f, 0).Size(h * 0.86f, h * 0.86f).Image(UiSprites.Coin, preserveAspect: true))
            .With(labelName, n => n.At(h * 0.3f, 2).Size(w - h * 1.2f, h * 0.72f).Text("00", h * 0.46f, Color.White, bold: true).BestFit(20));
        return bar.Transform.Find(labelName)!.GameObject.GetComponent<Label>()!;
    }

    /// <summary>
    /// Dresses a hidden lock overlay of a square item tile as the wardrobe's lock badge: a light veil over the tile's
    /// rounded face (the item still shows through), a small padlock in the top corner and a price tag with the coin or
    /// video sign. The overlay keeps its own presses (a lock that sells takes them); its pictures let them through.
    /// A video tag says <paramref name="videoKey"/> (the closet's "video" word unless told), or shows
    /// <paramref name="videoCount"/> as it is, for a lock that counts its videos.
    /// </summary>
    public static Node LockBadge(Node lockObject, bool coins, int price, string? videoKey = null, string? videoCount = null)
    {
        float size = lockObject.Transform.Size.X;
        // The tile's picture draws its rounded face from 5% to 93% of its size; the veil covers that face and no more.
        float face = size * 0.88f, shift = size * (0.05f + 0.44f - 0.5f);
        lockObject.Active(true).Image((Sprite?)null, Color.Clear);
        lockObject.Child("Veil").At(shift, shift).Size(face, face).Rounded(Color.White.WithAlpha(0.42f), size * 0.12f).PassThrough();
        lockObject.Child("Padlock").At(size * 0.26f, -size * 0.26f).Size(size * 0.28f, size * 0.28f).Image(UiSprites.Lock, preserveAspect: true).PassThrough();
        float w = size * 0.76f, h = size * 0.24f;
        var tag = lockObject.Child("Price").At(shift, size * 0.3f).Size(w, h)
            .Image(UiSprites.Sized(UiSprites.ButtonGrey, (int)w, (int)h), TextInk.WithAlpha(204)).PassThrough();
        tag.Child("Icon").At(-w * 0.32f, 0).Size(h * 0.8f, h * 0.8f).Image(coins ? UiSprites.Coin : UiSprites.Video, preserveAspect: true).PassThrough().InReadingOrder();
        var text = tag.Child("Text").At(w * 0.12f, 0).Size(w * 0.6f, h * 0.8f).InReadingOrder();
        if (coins) text.Text(price.ToString(System.Globalization.CultureInfo.InvariantCulture), h * 0.6f, Color.White, bold: true).BestFit(12);
        else if (videoCount != null) text.Text(videoCount, h * 0.6f, Color.White, bold: true).BestFit(12);
        else text.Localized(videoKey ?? ClosedClothesScene.VideoText, h * 0.6f, Color.White, bold: true).BestFit(12);
        return lockObject;
    }

    /// <summary>Dresses a drop-down's open list as the game's panels: the popup picture, the chosen item on a pale pill, ink words.</summary>
    public static void DressList(Dropdown dropdown)
    {
        dropdown.ListPicture = (w, h) => Sprites.Load(UiSprites.Sized(UiSprites.Popup, w, h));
        dropdown.SelectedPicture = (w, h) => Sprites.Load(UiSprites.Sized(UiSprites.Card, w, h));
        // The popup picture's border (with its shadow) is about a tenth of its smaller side: the items keep inside it.
        dropdown.ListPadding = 56;
        dropdown.ItemTextColor = TextInk;
    }

    /// <summary>Three sources with the game's first three click sounds, for a menu's random click.</summary>
    public static AudioSource?[] ClickSources(Node parent)
    {
        var clicks = SoundKit.Clicks;
        var sources = new AudioSource?[3];
        for (int i = 0; i < sources.Length; i++)
        {
            parent.Child("Click" + i).Add(out AudioSource source);
            source.Clip = clicks[i % clicks.Count].Clip;
            sources[i] = source;
        }
        return sources;
    }
}
