/*
 * Creates the tween runner and trigger world on first property access; stepping and killing read
 * the fields instead, so they never create either.
 */
namespace BridalStudio.Engine;

public sealed partial class Runtime
{
    private TweenRunner? _tweenRunner;

    private TriggerWorld? _triggers;

    internal TweenRunner TweenRunner => _tweenRunner ??= new TweenRunner();

    internal TriggerWorld Triggers => _triggers ??= new TriggerWorld();

    private void StepTweens()
    {
        // End adds to the phase's total, so repeated calls accumulate until a reset.
        long began = FramePhases.Begin();
        _tweenRunner?.Step(Time.DeltaTime, Time.UnscaledDeltaTime, Time.FrameCount);
        FramePhases.End(FramePhase.Tweens, began);
    }

    private void StepPhysics() => _triggers?.Step();

    private void KillTweensOf(GameObject go)
    {
        if (_tweenRunner == null) return;
        foreach (var t in _tweenRunner.Of(go)) t.Kill();
    }
}
