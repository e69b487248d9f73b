using BenchmarkDotNet.Attributes;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Bench;

/// <summary>
/// Frames of the showcase scene once it has loaded, each measured on its own: the Max column must stay under
/// 50 ms (no hitch while a scene runs). Needs a display (run under xvfb-run -a).
/// </summary>
[WindowJob(iterations: 600, warmups: 10)]
[MaxColumn]
public class SceneFrameBenchmark
{
    private WindowGame _game = null!;

    [GlobalSetup]
    public void Setup() => _game = new WindowGame(ShowcaseScene.Name);

    [Benchmark]
    public void ShowcaseFrame() => _game.Frame();

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
