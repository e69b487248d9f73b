using System.Numerics;
using SkiaSharp;

namespace BridalStudio.Engine;

/// <summary>
/// A small fluent builder over a game object, so scene builders and the host's own panels read like a layout:
/// <c>panel.Child("Congo").At(0, 120).Size(900, 1200).Image("ui/panel/popup")</c>.
/// Positions are canvas units from the parent's pivot, y down.
/// </summary>
public sealed class Node
{
    public Node(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform Transform => GameObject.Transform;

    /// <summary>A root canvas filling the 1080 x 1920 reference screen, pivot at its centre.</summary>
    public static Node Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        go.Transform.Size = new Vector2(Engine.Canvas.ReferenceWidth, Engine.Canvas.ReferenceHeight);
        go.Transform.LocalPosition = new Vector3(Engine.Canvas.ReferenceWidth / 2, Engine.Canvas.ReferenceHeight / 2, 0);
        return new Node(go);
    }

    /// <summary>A new child object; it takes its parent's size until told otherwise.</summary>
    public Node Child(string name)
    {
        var go = new GameObject(name, Transform);
        go.Transform.Size = Transform.Size;
        return new Node(go);
    }

    /// <summary>A new child, configured by <paramref name="build"/>; returns this node so siblings chain.</summary>
    public Node With(string name, Action<Node> build)
    {
        build(Child(name));
        return this;
    }

    /// <summary>One child per item, built by <paramref name="build"/>.</summary>
    public Node Each<T>(IEnumerable<T> items, Func<T, string> name, Action<Node, T> build)
    {
        foreach (var item in items) build(Child(name(item)), item);
        return this;
    }

    public Node At(float x, float y)
    {
        Transform.LocalPosition = new Vector3(x, y, 0);
        return this;
    }

    public Node Size(float width, float height)
    {
        Transform.Size = new Vector2(width, height);
        return this;
    }

    public Node Pivot(float x, float y)
    {
        Transform.Pivot = new Vector2(x, y);
        return this;
    }

    public Node Scale(float s) => Scale(s, s, 1);

    public Node Scale(float x, float y, float z = 1)
    {
        Transform.LocalScale = new Vector3(x, y, z);
        return this;
    }

    public Node Rotate(float degrees)
    {
        Transform.LocalRotation = degrees;
        return this;
    }

    public Node Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    public Node Hidden() => Active(false);

    public Node Tagged(string tag)
    {
        GameObject.Tag = tag;
        return this;
    }

    /// <summary>An image showing the sprite at <paramref name="spritePath"/> (empty when the resources hold none).</summary>
    public Node Image(string? spritePath, Color? color = null, bool preserveAspect = false) =>
        Image(spritePath == null ? null : Sprites.Load(spritePath), color, preserveAspect);

    public Node Image(Sprite? sprite, Color? color = null, bool preserveAspect = false)
    {
        var image = GameObject.GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        if (color is { } c) image.Color = c;
        return this;
    }

    /// <summary>An image of the sprite's own logical size.</summary>
    public Node NativeImage(string spritePath)
    {
        Image(spritePath);
        GameObject.GetComponent<Image>()!.SetNativeSize();
        return this;
    }

    /// <summary>A plain coloured rectangle.</summary>
    public Node Fill(Color color) => Image((Sprite?)null, color);

    /// <summary>A rectangle of this node's size with rounded corners, in one colour.</summary>
    public Node Rounded(Color color, float radius)
    {
        var size = Transform.Size;
        return Image(RoundedRect(size.X, size.Y, radius), color);
    }

    /// <summary>Makes this node's label or image ignore presses, so the button under it gets them.</summary>
    public Node PassThrough()
    {
        if (GameObject.GetComponent<Graphic>() is { } g) g.RaycastTarget = false;
        return this;
    }

    public Node Filled(FillMethod method, float amount = 1f)
    {
        var image = GameObject.GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        image.FillMethod = method;
        image.FillAmount = amount;
        return this;
    }

    /// <summary>
    /// A label showing <paramref name="text"/> as it is. Texts are never baked into pictures, so every word on screen
    /// is a label; the game's words come from its text table (its own extension, <c>Localized</c>), and this plain
    /// form is for what no table holds: numbers, names, a text set later by code.
    /// </summary>
    public Node Text(string text, float size = 44, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = GameObject.GetComponent<Label>() ?? GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.MaxSize = size;
        label.Bold = bold;
        label.Alignment = alignment;
        if (color is { } c) label.Color = c;
        return this;
    }

    /// <summary>Makes the label shrink to fit its box.</summary>
    public Node BestFit(float minSize = 16)
    {
        var label = GameObject.GetComponent<Label>();
        if (label != null)
        {
            label.BestFit = true;
            label.MinSize = minSize;
        }
        return this;
    }

    /// <summary>A button on this object; its image (added when missing) is the pressed-tint target.</summary>
    public Node Button(Action? onClick = null)
    {
        if (GameObject.GetComponent<Graphic>() == null) Image((Sprite?)null, Color.Clear);
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.TargetGraphic ??= GameObject.GetComponent<Graphic>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return this;
    }

    /// <summary>
    /// A vertical or horizontal scroll view over this node's rect, as a player expects one to move (a flick glides,
    /// the edges stretch and spring back); <paramref name="content"/> receives the content node.
    /// </summary>
    public Node Scroll(bool vertical, out Node content, float contentLength)
    {
        var view = GameObject.AddComponent<ScrollView>();
        view.Vertical = vertical;
        view.Horizontal = !vertical;
        view.Inertia = true;
        view.Elastic = true;
        if (GameObject.GetComponent<Graphic>() == null) Image((Sprite?)null, Color.Clear);
        content = Child("Content");
        var size = Transform.Size;
        content.Size(vertical ? size.X : contentLength, vertical ? contentLength : size.Y)
            .Pivot(0, 0).At(-size.X * Transform.Pivot.X, -size.Y * Transform.Pivot.Y);
        view.Content = content.Transform;
        return this;
    }

    /// <summary>Adds a component and lets the caller set it up.</summary>
    public Node Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = GameObject.AddComponent<T>();
        configure?.Invoke(c);
        return this;
    }

    /// <summary>Adds a component and hands it out, for wiring references.</summary>
    public Node Add<T>(out T component) where T : Component, new()
    {
        component = GameObject.AddComponent<T>();
        return this;
    }

    public T Get<T>() where T : class => GameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"{GameObject.Path} has no {typeof(T).Name}.");

    /// <summary>Hands out the game object, for wiring references.</summary>
    public Node Out(out GameObject gameObject)
    {
        gameObject = GameObject;
        return this;
    }

    public Node Out(out Node node)
    {
        node = this;
        return this;
    }

    public static implicit operator GameObject(Node node) => node.GameObject;

    /// <summary>A white rounded rectangle; images tint it.</summary>
    private static Sprite RoundedRect(float w, float h, float radius) =>
        new($"rounded {w}x{h} r{radius}", w, h, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawRoundRect(new SKRect(0, 0, w, h), radius, radius, paint);
        });
}
