namespace BridalStudio.Engine;

/// <summary>A span of numbers a value is drawn from uniformly; a single number when both ends are equal.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Pick() => Min == Max ? Min : GameRandom.Float(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);

    public override string ToString() => Min == Max ? $"{Min}" : $"{Min}..{Max}";
}
