using System.Collections;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>An emoji that pops in, plays its frames once and pops out, then removes itself.</summary>
public sealed class PlayGif : Component
{
    public Transform? rectTransform;
    public List<Sprite> sprites = new();
    public Image? image;
    public int scalingSpeed = 10;
    public float animationSpeed = 12;
    public float maxTargetScale = 1f;
    public float minTargetScale = 0.1f;
    public int i;
    public bool isScaled;
    public System.Numerics.Vector3 vector3;
    public bool isPlaying = true;
    public bool canDelete = true;

    protected override void Start()
    {
        rectTransform ??= Transform;
        if (GetComponent<Image>() is { } own) own.Color = new Color(0, 0, 0, 0);
        StartRoutine(Play());
    }

    protected override void OnTriggerEnter2D(BoxCollider2D other)
    {
        Log.Message("override");
        if (canDelete) Destroy(GameObject);
    }

    private IEnumerator Play()
    {
        var t = rectTransform!;
        ShowFrame();
        while (t.LocalScale.X < maxTargetScale)
        {
            yield return ScaleStepWait();
            t.LocalScale = new System.Numerics.Vector3(t.LocalScale.X + 0.1f, t.LocalScale.Y + 0.1f, 1);
        }
        canDelete = false;
        if (GetComponent<Image>() is { } own) own.Color = Color.White;
        while (isPlaying)
        {
            // A speed of zero or less would wait for ever; such an emoji shows one frame a second.
            yield return new WaitForSeconds(1f / (animationSpeed > 0 ? animationSpeed : 1f));
            i++;
            if (i < sprites.Count) ShowFrame();
            else isPlaying = false;
        }
        while (t.LocalScale.X > minTargetScale)
        {
            yield return ScaleStepWait();
            t.LocalScale = new System.Numerics.Vector3(t.LocalScale.X - 0.1f, t.LocalScale.Y - 0.1f, 1);
        }
        Destroy(GameObject);
    }

    private void ShowFrame()
    {
        if (image != null && i >= 0 && i < sprites.Count) image.Sprite = sprites[i];
    }

    /// <summary>
    /// Whole seconds of 1 / speed: a second at speed 1, the next frame at 2 or more. A speed of zero
    /// or less is taken as 1 instead of dividing by zero.
    /// </summary>
    private object? ScaleStepWait()
    {
        int seconds = 1 / Math.Max(1, scalingSpeed);
        return seconds > 0 ? new WaitForSeconds(seconds) : null;
    }
}
