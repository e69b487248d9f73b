namespace BridalStudio.Engine;

/// <summary>
/// The share sheet as the host's own panel above the game: it shows what is shared, copies the text and the
/// file's path to the clipboard when the host has one, and offers to open the file's folder. An inner share
/// service, when given, hears every share too (tests record them there).
/// </summary>
public sealed class ShareOverlay(IShareSheet? inner = null, Action<string>? copyToClipboard = null, Action<string>? openFolder = null) : IShareSheet
{
    public const int SortingOrder = 31000;
    public const string ObjectName = "Share";
    public const string CopiedNotice = "Copied the text and the picture's path to the clipboard.";

    private static readonly Color Pink = Color.FromBytes(251, 48, 170);
    private static readonly Color Gold = Color.FromBytes(214, 160, 40);

    private GameObject? _root;

    /// <summary>What the last share put on the clipboard, or null.</summary>
    public string? Copied { get; private set; }

    public void Share(string text, string? subject = null, string? filePath = null)
    {
        text ??= "";
        inner?.Share(text, subject, filePath);
        if (inner == null) Log.Message($"Share: \"{text}\"{(filePath != null ? $" file {filePath}" : "")}");
        Copied = null;
        if (copyToClipboard != null)
        {
            string clip = filePath == null ? text : $"{text}\n{filePath}";
            try
            {
                copyToClipboard(clip);
                Copied = clip;
            }
            catch (Exception e) { Log.Warning($"Share: the clipboard is not available: {e.Message}"); }
        }
        if (Runtime.CurrentOrNull != null) ShowPanel(text, subject, filePath);
    }

    private void ShowPanel(string text, string? subject, string? filePath)
    {
        if (_root != null && !_root.IsDestroyed) GameObject.Destroy(_root);
        _root = OverlayUi.Canvas(ObjectName, SortingOrder);
        var dim = OverlayUi.Panel(_root, "Dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight, new Color(0, 0, 0, 0.6f), 0, catchesPointer: true);
        var card = OverlayUi.Panel(dim.GameObject, "Card", 0, 0, 920, 900, Color.White, 48, catchesPointer: true).GameObject;
        OverlayUi.Text(card, "Title", 0, -370, 820, 90, string.IsNullOrEmpty(subject) ? OverlayTexts.Get("overlay.share", "Share") : subject, 56, Pink, bold: true);
        OverlayUi.Text(card, "Text", 0, -170, 820, 280, text, 40, new Color(0.2f, 0.2f, 0.22f)).BestFit = true;
        if (filePath != null)
            OverlayUi.Text(card, "File", 0, 20, 820, 80, Path.GetFileName(filePath), 32, new Color(0.4f, 0.4f, 0.45f)).BestFit = true;
        if (Copied != null)
            OverlayUi.Text(card, "Status", 0, 110, 820, 70, OverlayTexts.Get("overlay.copied", CopiedNotice), 32, new Color(0.3f, 0.55f, 0.3f)).BestFit = true;
        var root = _root;
        if (filePath != null && openFolder != null)
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? ".";
            OverlayUi.Button(card, "OpenFolder", 0, 230, 560, 110, OverlayTexts.Get("overlay.open_folder", "Open folder"), Gold, () => Safe(() => openFolder(folder)));
        }
        OverlayUi.Button(card, "Close", 0, 360, 560, 110, OverlayTexts.Get("common.close", "Close"), Pink, () => GameObject.Destroy(root));
    }

    private static void Safe(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Warning($"Share: {e.Message}"); }
    }
}
