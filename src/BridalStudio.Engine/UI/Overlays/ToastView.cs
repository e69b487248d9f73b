/*
 * Shows one toast at a time: Show fits the panel to its text and restarts the clock, and Update
 * fades it by that clock until it deactivates the panel. The panel and label are built on the
 * first Show and reused, so a later call replaces the text and time of the toast showing.
 */
using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>The toast on screen: sized to its text, faded in and out, hidden when its time is up.</summary>
internal sealed class ToastView : Component
{
    private const float Fade = 0.2f;
    private const float MaxTextWidth = 820;
    private static readonly Color Background = UiPalette.Night.WithAlpha(235);

    private Image? _panel;
    private Label? _label;
    private float _shown;
    private float _duration;

    public float Remaining => Math.Max(0, _duration - _shown);

    public void Show(string text, float seconds)
    {
        if (_panel == null || _label == null)
        {
            var panel = new Node(GameObject).Child("Panel").At(0, 680).Size(200, 110).Rounded(Background, 55).PassThrough();
            _panel = panel.Get<Image>();
            _label = panel.Child("Text").Size(MaxTextWidth, 90).Text("", 40, Color.White).Get<Label>();
        }
        _label.Text = text;
        // Measured in a tall box first, so wrapped lines count towards the height the label and
        // panel then take.
        _label.Transform.Size = new Vector2(MaxTextWidth, 600);
        var bounds = _label.GetLayout().Bounds;
        float w = Math.Clamp(bounds.Width, 100, MaxTextWidth), h = Math.Max(50, bounds.Height);
        _label.Transform.Size = new Vector2(MaxTextWidth, h + 10);
        // At the minimum h of 50 the panel is 100 high with radius 50, a full pill; taller panels
        // stop at 55.
        new Node(_panel.GameObject).Size(w + 80, h + 50).Rounded(Background, Math.Min(55, (h + 50) / 2));
        _shown = 0;
        _duration = seconds;
        _panel.GameObject.SetActive(true);
        SetAlpha(0);
    }

    protected internal override void Update()
    {
        if (_panel == null || !_panel.GameObject.ActiveSelf) return;
        _shown += Time.UnscaledDeltaTime;
        if (_shown >= _duration)
        {
            _panel.GameObject.SetActive(false);
            return;
        }
        // The nearer end sets the alpha: in a 2 s toast, 0.1 s and 1.9 s both give 0.5.
        SetAlpha(Math.Clamp(Math.Min(_shown, _duration - _shown) / Fade, 0, 1));
    }

    private void SetAlpha(float a)
    {
        // Scaling the background's own alpha keeps the panel as translucent as Background at full
        // fade.
        _panel!.Color = Background.WithAlpha(Background.A * a);
        _label!.Color = Color.White.WithAlpha(a);
    }
}
