namespace BridalStudio.Engine;

/// <summary>
/// The share sheet as the host's own panel above the game: it shows what is shared, puts the picture itself on the
/// clipboard where the host can (else the text and the file's path, when the host has a clipboard), and offers to
/// open the file's folder. An inner share service, when given, hears every share too (tests record them there).
/// </summary>
public sealed class ShareOverlay(IShareSheet? inner = null, Action<string>? copyToClipboard = null, Action<string>? openFolder = null,
    Func<string, bool>? copyPicture = null) : IShareSheet
{
    public const int SortingOrder = 31000;
    public const string ObjectName = "Share";
    public const string CopiedNotice = "Copied the text and the picture's path to the clipboard.";
    public const string CopiedPictureNotice = "Copied the picture to the clipboard.";

    private GameObject? _root;

    /// <summary>What the last share put on the clipboard (the text, or the picture's path when the picture itself went), or null.</summary>
    public string? Copied { get; private set; }

    /// <summary>True when the last share put the picture itself on the clipboard.</summary>
    public bool CopiedPicture { get; private set; }

    public void Share(string text, string? subject = null, string? filePath = null)
    {
        text ??= "";
        inner?.Share(text, subject, filePath);
        if (inner == null) Log.Message($"Share: \"{text}\"{(filePath != null ? $" file {filePath}" : "")}");
        Copied = null;
        CopiedPicture = false;
        if (filePath != null && copyPicture != null && TryCopyPicture(filePath))
        {
            Copied = filePath;
            CopiedPicture = true;
        }
        else if (copyToClipboard != null)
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
        var root = Node.Canvas(ObjectName, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        _root = root;
        var card = root.Overlay("Dim").Child("Card").Size(920, 900).Rounded(Color.White, 48);
        card.Child("Title").At(0, -370).Size(820, 90)
            .Text(string.IsNullOrEmpty(subject) ? OverlayTexts.Get("overlay.share", "Share") : subject, 56, UiPalette.Pink, bold: true);
        card.Child("Text").At(0, -170).Size(820, 280).Text(text, 40, UiPalette.TextInk).BestFit(10);
        if (filePath != null)
            card.Child("File").At(0, 20).Size(820, 80).Text(Path.GetFileName(filePath), 32, UiPalette.Muted).BestFit(10);
        if (Copied != null)
            card.Child("Status").At(0, 110).Size(820, 70)
                .Text(CopiedPicture ? OverlayTexts.Get("overlay.copied_picture", CopiedPictureNotice) : OverlayTexts.Get("overlay.copied", CopiedNotice), 32, UiPalette.Emerald)
                .BestFit(10);
        if (filePath != null && openFolder != null)
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? ".";
            card.TextButton("OpenFolder", 0, 230, 560, 110, OverlayTexts.Get("overlay.open_folder", "Open folder"), UiPalette.Gold, () => Safe(() => openFolder(folder)));
        }
        card.TextButton("Close", 0, 360, 560, 110, OverlayTexts.Get("common.close", "Close"), UiPalette.Pink, () => GameObject.Destroy(root));
    }

    private bool TryCopyPicture(string filePath)
    {
        try { return copyPicture!(filePath); }
        catch (Exception e)
        {
            Log.Warning($"Share: the picture could not go on the clipboard: {e.Message}");
            return false;
        }
    }

    private static void Safe(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Warning($"Share: {e.Message}"); }
    }
}
