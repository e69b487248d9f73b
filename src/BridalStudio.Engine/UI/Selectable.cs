namespace BridalStudio.Engine;

/// <summary>
/// A control the player presses: interactable flag and the normal, pressed and disabled tints of its
/// target graphic (by default the object's own image or label).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _target;
    private bool _pressed;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the pressed and disabled tints.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ?? (GameObjectOrNull?.GetComponent<Graphic>());
        set
        {
            if (_target != null && _target != value) _target.StateTint = Color.White;
            _target = value;
            ApplyTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed => _pressed;

    /// <summary>True when the player can use the control: interactable, enabled and shown.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled;

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _pressed = false;
        ApplyTint();
    }

    private GameObject? GameObjectOrNull => IsDestroyed ? null : TryGameObject();

    private GameObject? TryGameObject()
    {
        try { return GameObject; }
        catch (InvalidOperationException) { return null; }
    }

    protected void ApplyTint()
    {
        var target = TargetGraphic;
        if (target == null) return;
        target.StateTint = !IsActiveAndEnabled ? Color.White : !_interactable ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }
}
