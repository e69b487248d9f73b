using BridalStudio.Engine;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Scenes;

/// <summary>The scene builders' way to texts of the text table: a label that follows the player's language.</summary>
public static class NodeLanguage
{
    /// <summary>
    /// A label showing the text table's <paramref name="key"/> in the current language, switched at once
    /// when the language changes; <paramref name="args"/> fill the text's {0}-style places. In Urdu it
    /// reads right to left and its alignment is mirrored.
    /// </summary>
    public static Node Localized(this Node node, string key, float size = 44, Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, params object?[] args)
    {
        node.Text("", size, color, alignment, bold);
        var observer = node.GameObject.GetComponent<UITextObserver>() ?? node.GameObject.AddComponent<UITextObserver>();
        observer.key = key;
        observer.Arguments = args.Length == 0 ? null : args;
        observer.Refresh();
        return node;
    }

    /// <summary>
    /// Marks this object's horizontal place as one in reading order: built for a left-to-right reader, it takes
    /// the mirrored place in its parent while the language reads right to left (and back when it changes).
    /// </summary>
    public static Node InReadingOrder(this Node node)
    {
        var place = node.GameObject.GetComponent<ReadingPlace>() ?? node.GameObject.AddComponent<ReadingPlace>();
        place.Refresh();
        return node;
    }

    /// <summary>Puts every child of this row in reading order (see <see cref="InReadingOrder"/>).</summary>
    public static Node ChildrenInReadingOrder(this Node node)
    {
        foreach (var child in node.Transform.Children.ToArray()) new Node(child.GameObject).InReadingOrder();
        return node;
    }

    /// <summary>
    /// The language drop-down: a caption label and the options named by the text table's header,
    /// choosing one switches the language at once and keeps it for the next start.
    /// </summary>
    public static Node LanguageDropdown(this Node node, float fontSize = 40, Color? textColor = null)
    {
        var caption = node.Child("Label").Text("", fontSize, textColor ?? Color.Black).BestFit(16);
        if (node.GameObject.GetComponent<Graphic>() == null) node.Fill(Color.White);
        var drop = node.GameObject.AddComponent<Dropdown>();
        drop.CaptionLabel = caption.Get<Label>();
        drop.ItemFontSize = fontSize;
        Widgets.DressList(drop);
        drop.TargetGraphic ??= node.GameObject.GetComponent<Graphic>();
        node.GameObject.AddComponent<SelectLanguageHandler>().dropDownListMultiLanguage = drop;
        return node;
    }
}
