/*
 * Keeps one tween runner, made on first use: until something reads the property, stepping and
 * killing tweens find null and do nothing.
 */
namespace BridalStudio.Engine;

public sealed partial class Runtime
{
    private TweenRunner? _tweenRunner;

    internal TweenRunner TweenRunner => _tweenRunner ??= new TweenRunner();

    partial void StepTweens() => _tweenRunner?.Step(Time.DeltaTime, Time.UnscaledDeltaTime, Time.FrameCount);

    partial void KillTweensOf(GameObject go)
    {
        if (_tweenRunner == null) return;
        foreach (var t in _tweenRunner.Of(go)) t.Kill();
    }
}
