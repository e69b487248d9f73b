namespace BridalStudio.Engine;

/// <summary>
/// The host's own panel telling the player what happened to their saved progress: the reason, the data
/// folder and what it means, above the game until it is closed. Drawn like the toasts and the share
/// panel, so headless snapshots show it too.
/// </summary>
public static class StoreNotice
{
    public const int SortingOrder = 30500;
    public const string ObjectName = "StoreNotice";

    private static readonly Color Pink = Color.FromBytes(251, 48, 170);
    private static readonly Color Ink = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Grey = new(0.4f, 0.4f, 0.45f);

    /// <summary>Shows the notice in the current runtime (replacing one already showing); null without a runtime.</summary>
    public static GameObject? Show(PrefsProblem problem)
    {
        if (Runtime.CurrentOrNull == null) return null;
        var existing = SceneManager.PersistentScene.RootObjects.FirstOrDefault(go => go.Name == ObjectName && !go.IsDestroyed);
        if (existing != null) GameObject.Destroy(existing);
        var root = OverlayUi.Canvas(ObjectName, SortingOrder);
        var dim = OverlayUi.Panel(root, "Dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight, new Color(0, 0, 0, 0.6f), 0, catchesPointer: true);
        var card = OverlayUi.Panel(dim.GameObject, "Card", 0, 0, 920, 1000, Color.White, 48, catchesPointer: true).GameObject;
        OverlayUi.Text(card, "Title", 0, -410, 820, 90, problem.Title, 54, Pink, bold: true).BestFit = true;
        OverlayUi.Text(card, "Reason", 0, -240, 820, 220, Capitalised(problem.Reason) + ".", 40, Ink).BestFit = true;
        OverlayUi.Text(card, "FolderCaption", 0, -80, 820, 50, OverlayTexts.Get("overlay.data_folder", "Data folder"), 30, Grey, bold: true);
        OverlayUi.Text(card, "Folder", 0, -20, 820, 70, problem.Folder, 32, Grey).BestFit = true;
        OverlayUi.Text(card, "Consequence", 0, 150, 820, 200, problem.Consequence, 36, Ink).BestFit = true;
        OverlayUi.Button(card, "Close", 0, 380, 560, 110, OverlayTexts.Get("common.close", "Close"), Pink, () => GameObject.Destroy(root));
        return root;
    }

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
