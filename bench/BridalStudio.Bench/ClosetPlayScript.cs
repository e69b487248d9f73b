using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Bench;

/// <summary>
/// A visit to the wardrobe mode, one frame at a time: from the hub's corner the wardrobe loads in the
/// background as the hub loads it, then the player opens a few categories, asks for a surprise look twice,
/// saves it, opens her saved looks, wears one again and goes home. Each step names what its frame is doing;
/// the frames from a load's start to the new scene's first drawn frame are the transition.
/// </summary>
internal sealed class ClosetPlayScript
{
    private const int SettleFrames = 20;

    private static readonly WardrobeCategory[] s_categories =
        { WardrobeCategory.Dress, WardrobeCategory.Sari, WardrobeCategory.Shoes, WardrobeCategory.Hair, WardrobeCategory.Necklace };

    private readonly IEnumerator<string> _steps;

    public ClosetPlayScript() => _steps = Play().GetEnumerator();

    public bool Finished { get; private set; }

    public string Step()
    {
        if (Finished) return "after the visit";
        if (_steps.MoveNext()) return _steps.Current;
        Finished = true;
        return "after the visit";
    }

    private IEnumerable<string> Play()
    {
        foreach (var f in Settle("hub")) yield return f;
        var load = SceneManager.LoadSceneAsync(ClosedClothesScene.Name);
        while (!load.IsDone) yield return "transition: hub to wardrobe";
        yield return "transition: hub to wardrobe";
        foreach (var f in Settle("wardrobe opened")) yield return f;
        foreach (var category in s_categories)
        {
            var tab = Find("Category" + StudioScene.CategoryNumbers[category]);
            if (tab == null)
            {
                Tap(Find("SwitchBtn"));
                yield return "switch group";
                foreach (var f in Settle("switch group")) yield return f;
                tab = Find("Category" + StudioScene.CategoryNumbers[category]);
            }
            Tap(tab);
            yield return $"open {category}";
            foreach (var f in Settle($"open {category}")) yield return f;
        }
        for (int i = 0; i < 2; i++)
        {
            Tap(Find("SurpriseBtn"));
            yield return "surprise me";
            foreach (var f in Settle("surprise me")) yield return f;
        }
        Tap(Find("SaveLookBtn"));
        yield return "save look";
        Tap(Find("LooksBtn"));
        yield return "open looks";
        foreach (var f in Settle("open looks")) yield return f;
        Tap(Find("Look1"));
        yield return "wear look 1";
        foreach (var f in Settle("wear look 1")) yield return f;
        Tap(Find("CloseBtn"));
        yield return "close looks";
        foreach (var f in Settle("close looks")) yield return f;
        var home = SceneManager.LoadSceneAsync(DressUp.SelectionSceneName);
        while (!home.IsDone) yield return "transition: wardrobe to hub";
        yield return "transition: wardrobe to hub";
        foreach (var f in Settle("hub again")) yield return f;
    }

    private static IEnumerable<string> Settle(string what) => Enumerable.Repeat($"after {what}", SettleFrames);

    private static GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>Taps as the studio's round does, swiping a row until the button is in view.</summary>
    private static void Tap(GameObject? button) =>
        StudioPlayScript.Tap(button ?? throw new InvalidOperationException("A button of the visit is missing."));
}
