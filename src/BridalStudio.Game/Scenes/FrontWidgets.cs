using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Audio;

namespace BridalStudio.Game.Scenes;

/// <summary>The pieces the splash, title and hub builders share: popup cards, pill and round buttons, click sounds.</summary>
internal static class FrontWidgets
{
    public static readonly Color InkColour = Color.FromBytes(52, 24, 40, 255);
    public static readonly Color Plum = Color.FromBytes(88, 20, 80, 255);
    public static readonly Color Gold = Color.FromBytes(255, 228, 140, 255);
    public static readonly Color Dim = new(0.08f, 0.02f, 0.06f, 0.66f);

    /// <summary>A hidden full-screen dimmed overlay that takes every press, so nothing under it is touched.</summary>
    public static Node Overlay(Node canvas, string name) => canvas.Child(name).Fill(Dim).Hidden();

    /// <summary>A popup card with a ribbon title, centred on its overlay.</summary>
    public static Node Card(Node overlay, string title, int w, int h, float y = 0)
    {
        var content = overlay.Child("Content").At(0, y).Size(w, h).Image(UiSprites.Sized(UiSprites.Popup, w, h));
        int ribbon = Math.Min(w - 40, 700);
        content.Child("Ribbon").At(0, -h / 2f + 20).Size(ribbon, 150).Image(UiSprites.Sized(UiSprites.Ribbon, ribbon, 150))
            .With("Title", t => t.At(0, -14).Size(ribbon - 180, 110).Words(title, 52, Color.White, bold: true).BestFit(28));
        return content;
    }

    /// <summary>A wrapped paragraph in the ink colour.</summary>
    public static Node Paragraph(Node parent, string name, float y, int w, int h, string text, float size = 40) =>
        parent.Child(name).At(0, y).Size(w, h).Words(text, size, InkColour).BestFit(24);

    public static Node Pill(Node parent, string name, float x, float y, string sprite, string text, int w = 420, int h = 120, Action? onClick = null) =>
        parent.Child(name).At(x, y).Size(w, h).Image(UiSprites.Sized(sprite, w, h)).Button(onClick)
            .With("Label", l => l.At(0, -4).Size(w - 50, h - 34).Words(text, h * 0.42f, Color.White, bold: true).BestFit(20));

    /// <summary>A round button with an icon that lets presses through to the button.</summary>
    public static Node RoundIcon(Node parent, string name, float x, float y, string sprite, string icon, int size = 130, Action? onClick = null) =>
        parent.Child(name).At(x, y).Size(size, size).Image(UiSprites.Sized(sprite, size, size)).Button(onClick)
            .With("Icon", n => n.Size(size * 0.6f, size * 0.6f).Image(icon, preserveAspect: true).Get<Image>().RaycastTarget = false);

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

    /// <summary>Makes a label or image ignore presses so the button under it gets them.</summary>
    public static Node PassThrough(this Node node)
    {
        if (node.GameObject.GetComponent<Graphic>() is { } g) g.RaycastTarget = false;
        return node;
    }
}
