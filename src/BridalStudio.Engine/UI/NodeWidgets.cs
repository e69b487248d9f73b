namespace BridalStudio.Engine;

/// <summary>
/// The base of the widget kit, shared by the host's own panels (the store notice, the toasts, the share panel) and
/// the game's: the dimmed layer a popup sits on and the pill button. The game dresses them in its pictures and
/// its text table; the host in plain rounded shapes and the words it is given.
/// </summary>
public static class NodeWidgets
{
    /// <summary>A child over the whole of this node, the screen under it dimmed; it takes every press, so nothing under it is touched.</summary>
    public static Node Overlay(this Node parent, string name) => parent.Child(name).Fill(UiPalette.Dim);

    /// <summary>
    /// A pill at (x, y) with room for one line of words in its child "Label"; the caller gives the pill its look and
    /// then its button (the look first: a button on a bare node brings an invisible image), and the label its words.
    /// </summary>
    public static Node Pill(this Node parent, string name, float x, float y, float w, float h, out Node label)
    {
        var pill = parent.Child(name).At(x, y).Size(w, h);
        label = pill.Child("Label").At(0, -4).Size(w - 40, h - 30);
        return pill;
    }

    /// <summary>Marks this element as reaching past its panel's frame on purpose (see <see cref="Engine.Overhang"/>).</summary>
    public static Node Overhangs(this Node node) => node.Add<Overhang>();

    /// <summary>The host's own button: a rounded pill of one colour with a white caption.</summary>
    public static Node TextButton(this Node parent, string name, float x, float y, float w, float h, string caption, Color color, Action onClick)
    {
        var button = parent.Pill(name, x, y, w, h, out var label).Rounded(color, h / 2).Button(onClick);
        label.Text(caption, 40, Color.White, bold: true);
        return button;
    }
}
