using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;

namespace BridalStudio.Game.Core;

/// <summary>
/// A loading router: its bar fills for 1.5 s, then it opens the scene the run state names when the loading
/// scene leads into a dress-up scene ("Loading2" in its name), else the hub. The next scene is built and its
/// pictures prepared while the bar fills, so it opens as the bar ends.
/// </summary>
public sealed class Loading : Component
{
    public const float BarSeconds = 1.5f;

    public string sceneName = "";
    public Image? MyBar;

    protected override void Start()
    {
        AssignAdIds_CB.instance?.HideBanner();
        sceneName = SceneManager.GetActiveScene().Name.Contains(SceneFlow.IntoStudio, StringComparison.Ordinal)
            ? GameManager.Instance.ScenetoLoad
            : SceneFlow.MainSelection;
        MyBar?.FillTo(1f, BarSeconds);
        var next = SceneManager.LoadSceneAsync(sceneName);
        next.AllowSceneActivation = false;
        StartRoutine(OpenAfterBar(next));
    }

    private static IEnumerator OpenAfterBar(SceneLoad next)
    {
        yield return new WaitForSeconds(BarSeconds);
        yield return new WaitForSecondsRealtime(0.01f);
        next.AllowSceneActivation = true;
    }
}
