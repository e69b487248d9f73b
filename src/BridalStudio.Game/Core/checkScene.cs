using System.Collections;
using BridalStudio.Engine;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Core;

/// <summary>
/// The quick loading router: 0.3 real seconds after the scene starts it opens the run state's scene from
/// "Loading2.2" (compared exactly), and the hub from every other loading scene.
/// </summary>
public sealed class checkScene : Component
{
    public const float WaitSeconds = 0.3f;

    protected override void Start() => StartRoutine(Route());

    private static IEnumerator Route()
    {
        yield return new WaitForSecondsRealtime(WaitSeconds);
        SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().Name == SceneFlow.IntoStudioLight
            ? GameManager.Instance.ScenetoLoad
            : SceneFlow.MainSelection);
    }
}
