/*
 * Turns linear progress into shaped progress by looking up a delegate in a table indexed by the
 * numeric value of the Ease. The table is filled once, when the type initialises, and only read
 * afterwards. Evaluate settles both ends itself, so the curves run only strictly between 0 and 1,
 * where the back and elastic ones may leave that range.
 */
namespace BridalStudio.Engine;

/// <summary>The easing curves: each maps progress 0..1 to eased progress, 0 at 0 and exactly 1 at 1.</summary>
public static class Easing
{
    /// <summary>How far the back curves overshoot.</summary>
    public const float BackOvershoot = 1.70158f;

    private const float BackC3 = BackOvershoot + 1f;
    private const float BackC2 = BackOvershoot * 1.525f;
    private const float ElasticC4 = 2f * MathF.PI / 3f;

    private static readonly Func<float, float>[] s_curves = BuildTable();

    /// <summary>The eased value of <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        int i = (int)ease;
        // The unsigned cast turns a negative value into a huge one, so a single comparison rejects
        // both sides; an undefined Ease then stays linear.
        return (uint)i < (uint)s_curves.Length ? s_curves[i](t) : t;
    }

    private static Func<float, float>[] BuildTable()
    {
        // Sizing by member count works only while Ease values run from 0 without gaps. A member
        // without an entry here leaves null, and Evaluate would throw on it.
        var table = new Func<float, float>[Enum.GetValues<Ease>().Length];
        table[(int)Ease.Linear] = t => t;
        table[(int)Ease.InQuad] = t => t * t;
        table[(int)Ease.OutQuad] = t => 1f - (1f - t) * (1f - t);
        table[(int)Ease.InOutQuad] = t => t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f;
        table[(int)Ease.InCubic] = t => t * t * t;
        table[(int)Ease.OutCubic] = t => 1f - Cube(1f - t);
        table[(int)Ease.InOutCubic] = t => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;
        table[(int)Ease.OutQuint] = t => 1f - MathF.Pow(1f - t, 5f);
        // Dips below zero first: t = 0.5 gives about -0.088.
        table[(int)Ease.InBack] = t => BackC3 * t * t * t - BackOvershoot * t * t;
        table[(int)Ease.OutBack] = t => 1f + BackC3 * Cube(t - 1f) + BackOvershoot * Sq(t - 1f);
        // Both halves give 0.5 at t = 0.5, so the curve has no jump there.
        table[(int)Ease.InOutBack] = t => t < 0.5f
            ? Sq(2f * t) * ((BackC2 + 1f) * 2f * t - BackC2) / 2f
            : (Sq(2f * t - 2f) * ((BackC2 + 1f) * (t * 2f - 2f) + BackC2) + 2f) / 2f;
        table[(int)Ease.OutBounce] = OutBounce;
        table[(int)Ease.InBounce] = t => 1f - OutBounce(1f - t);
        table[(int)Ease.OutElastic] = t => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticC4) + 1f;
        table[(int)Ease.InSine] = t => 1f - MathF.Cos(t * MathF.PI / 2f);
        table[(int)Ease.OutSine] = t => MathF.Sin(t * MathF.PI / 2f);
        table[(int)Ease.InOutSine] = t => -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
        return table;
    }

    /// <summary>
    /// Four parabolas, each branch shifting t to its own lowest point: t = 0.5 becomes about
    /// -0.045, giving about 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    private static float Sq(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
