using System.Numerics;
using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>Small building blocks of the host's own overlays (toasts, the share panel), drawn above the game.</summary>
internal static class OverlayUi
{
    /// <summary>A root canvas in the persistent scene, so the overlay survives scene loads.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        GameObject.DontDestroyOnLoad(go);
        return go;
    }

    /// <summary>A child rect centred at (x, y) from its parent's pivot.</summary>
    public static GameObject Rect(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Size = new Vector2(w, h);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    public static Image Panel(GameObject parent, string name, float x, float y, float w, float h, Color color, float radius, bool catchesPointer)
    {
        var image = Rect(parent, name, x, y, w, h).AddComponent<Image>();
        image.Sprite = RoundedRect(w, h, radius);
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Label Text(GameObject parent, string name, float x, float y, float w, float h, string text, float size, Color color, bool bold = false)
    {
        var label = Rect(parent, name, x, y, w, h).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    public static Button Button(GameObject parent, string name, float x, float y, float w, float h, string caption, Color color, Action onClick)
    {
        var image = Panel(parent, name, x, y, w, h, color, h / 2, catchesPointer: true);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Text(image.GameObject, "Caption", 0, 0, w - 40, h - 10, caption, 40, Color.White, bold: true);
        return button;
    }

    /// <summary>A white rounded rectangle; images tint it.</summary>
    public static Sprite RoundedRect(float w, float h, float radius) =>
        new($"overlay/rounded {w}x{h}", w, h, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawRoundRect(new SKRect(0, 0, w, h), radius, radius, paint);
        });
}
