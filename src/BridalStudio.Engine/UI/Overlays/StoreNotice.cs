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

    /// <summary>Shows the notice in the current runtime (replacing one already showing); null without a runtime.</summary>
    public static GameObject? Show(PrefsProblem problem)
    {
        if (Runtime.CurrentOrNull == null) return null;
        var existing = SceneManager.PersistentScene.RootObjects.FirstOrDefault(go => go.Name == ObjectName && !go.IsDestroyed);
        if (existing != null) GameObject.Destroy(existing);
        var root = Node.Canvas(ObjectName, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        var card = root.Overlay("Dim").Child("Card").Size(920, 1000).Rounded(Color.White, 48);
        card.Child("Title").At(0, -410).Size(820, 90).Text(problem.Title, 54, UiPalette.Pink, bold: true).BestFit(10);
        card.Child("Reason").At(0, -240).Size(820, 220).Text(Capitalised(problem.Reason) + ".", 40, UiPalette.TextInk).BestFit(10);
        card.Child("FolderCaption").At(0, -80).Size(820, 50).Text(OverlayTexts.Get("overlay.data_folder", "Data folder"), 30, UiPalette.Muted, bold: true);
        card.Child("Folder").At(0, -20).Size(820, 70).Text(problem.Folder, 32, UiPalette.Muted).BestFit(10);
        card.Child("Consequence").At(0, 150).Size(820, 200).Text(problem.Consequence, 36, UiPalette.TextInk).BestFit(10);
        card.TextButton("Close", 0, 380, 560, 110, OverlayTexts.Get("common.close", "Close"), UiPalette.Pink, () => GameObject.Destroy(root));
        return root.GameObject;
    }

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
