using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

/// <summary>Small builders for UI test scenes: a root canvas and rect objects placed in canvas coordinates.</summary>
internal static class UiTestScene
{
    public static GameObject Canvas(string name = "Canvas", int order = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = order;
        return go;
    }

    /// <summary>An object whose rect's top-left corner is at canvas point (x, y), under a root canvas.</summary>
    public static GameObject Rect(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Pivot = Vector2.Zero;
        go.Transform.Size = new Vector2(w, h);
        go.Transform.Position = new Vector3(x, y, 0);
        return go;
    }

    public static Image Image(GameObject parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var img = Rect(parent, name, x, y, w, h).AddComponent<Image>();
        img.Color = color ?? Color.White;
        return img;
    }

    public static (Button Button, List<string> Clicks) Button(GameObject parent, string name, float x, float y, float w, float h, List<string>? log = null)
    {
        var clicks = log ?? new List<string>();
        var img = Image(parent, name, x, y, w, h);
        var b = img.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(() => clicks.Add(name));
        return (b, clicks);
    }

    public static void Tap(HeadlessHost host, float x, float y)
    {
        Input.PointerMove(x, y);
        Input.PointerDown();
        Input.PointerUp();
        host.Frame();
    }
}
