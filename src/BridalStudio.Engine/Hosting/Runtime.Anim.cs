namespace BridalStudio.Engine;

public sealed partial class Runtime
{
    private TweenRunner? _tweenRunner;

    private TriggerWorld? _triggers;

    internal TweenRunner TweenRunner => _tweenRunner ??= new TweenRunner();

    internal TriggerWorld Triggers => _triggers ??= new TriggerWorld();

    partial void StepTweens() => _tweenRunner?.Step(Time.DeltaTime, Time.UnscaledDeltaTime, Time.FrameCount);

    partial void StepPhysics() => _triggers?.Step();

    partial void KillTweensOf(GameObject go)
    {
        if (_tweenRunner == null) return;
        foreach (var t in _tweenRunner.Of(go)) t.Kill();
    }
}
