/*
 * Hides and shows the object's image by switching its alpha between 0 and 1 in an endless
 * coroutine, with a new random wait after each switch.
 */
using System.Collections;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>A decoration that blinks on and off at random intervals of up to a second.</summary>
public sealed class Blink2 : Component
{
    public float time;

    protected override void OnEnable() => StartRoutine(Blink());

    protected override void Start() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        var image = GetComponent<Image>();
        while (true)
        {
            // Writes the whole colour, so any tint set on the image is replaced by white; without
            // an image the loop only waits.
            if (image != null) image.Color = new Color(1, 1, 1, 0);
            time = GameRandom.Float(0, 1);
            yield return new WaitForSeconds(time);
            if (image != null) image.Color = new Color(1, 1, 1, 1);
            time = GameRandom.Float(0, 1);
            yield return new WaitForSeconds(time);
        }
    }
}
