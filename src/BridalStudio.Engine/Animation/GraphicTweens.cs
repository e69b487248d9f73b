/*
 * Each method passes a getter, a setter and an end value to Tweens.To; the getter is read only
 * once the delay is over, so the start is whatever shows then.
 */
namespace BridalStudio.Engine;

/// <summary>Tweens of images and labels: <c>bar.FillTo(1f, 1.5f).OnComplete(...)</c>.</summary>
public static class GraphicTweens
{
    public static Tween FillTo(this Image image, float amount, float duration, Ease ease = Ease.Linear) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration, ease, image);

    /// <summary>
    /// Writes the whole colour, so beside a running FadeTo the later created tween decides the
    /// alpha.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration, Ease ease = Ease.Linear) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, color, duration, ease, graphic);

    /// <summary>Changes only the alpha of the graphic's colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration, Ease ease = Ease.Linear) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration, ease, graphic);
}
