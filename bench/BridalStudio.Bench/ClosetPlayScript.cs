using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using BridalStudio.Testing;

namespace BridalStudio.Bench;

/// <summary>
/// A visit to the wardrobe mode, one step a frame: from the hub's corner the wardrobe loads in the
/// background as the hub loads it, then the player opens a few categories, asks for a surprise look twice,
/// saves it, opens her saved looks, wears one again and goes home. Each step names what its frame is doing;
/// the frames from a load's start to the new scene's first drawn frame are the transition ("hub → wardrobe").
/// </summary>
internal static class ClosetPlayScript
{
    private static readonly WardrobeCategory[] s_categories =
        { WardrobeCategory.Dress, WardrobeCategory.Sari, WardrobeCategory.Shoes, WardrobeCategory.Hair, WardrobeCategory.Necklace };

    public static IEnumerable<string> Steps()
    {
        foreach (var f in StudioPlayScript.Settle("hub")) yield return f;
        foreach (var f in Load(ClosedClothesScene.Name, "hub → wardrobe")) yield return f;
        foreach (var f in StudioPlayScript.Settle("wardrobe opened")) yield return f;
        foreach (var category in s_categories)
            foreach (var f in StudioPlayScript.Open(category)) yield return f;
        for (int i = 0; i < 2; i++)
            foreach (var f in StudioPlayScript.TapAndSettle("SurpriseBtn", "surprise me")) yield return f;
        Player.Press("SaveLookBtn");
        yield return "save look";
        foreach (var f in StudioPlayScript.TapAndSettle("LooksBtn", "open looks")) yield return f;
        foreach (var f in StudioPlayScript.TapAndSettle("Look1", "wear look 1")) yield return f;
        foreach (var f in StudioPlayScript.TapAndSettle("CloseBtn", "close looks")) yield return f;
        foreach (var f in Load(DressUp.SelectionSceneName, "wardrobe → hub")) yield return f;
        foreach (var f in StudioPlayScript.Settle("hub again")) yield return f;
    }

    /// <summary>The frames of a load in the background, up to and including the new scene's first.</summary>
    private static IEnumerable<string> Load(string scene, string transition)
    {
        var load = SceneManager.LoadSceneAsync(scene);
        while (!load.IsDone) yield return transition;
        yield return transition;
    }
}
