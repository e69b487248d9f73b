namespace BridalStudio.Engine;

/// <summary>Tweens one value through a getter and a setter, interpolated by a lerp of its type.</summary>
internal sealed class ValueDriver<T>(Func<T> get, Action<T> set, T to, Func<T, T, float, T> lerp) : TweenDriver
{
    private T _from = default!;

    public override void Begin() => _from = get();

    public override void Apply(float eased) => set(lerp(_from, to, eased));

    public override void Finish(bool atStart) => set(atStart ? _from : to);
}
