using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown left to right by a fill image
/// (its fill amount) and a handle that slides along the slider's rect. Pressing or dragging on it sets the value.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _min, _max = 1, _value;
    private Image? _fill;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            SetValueWithoutNotify(_value);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            SetValueWithoutNotify(_value);
        }
    }

    public bool WholeNumbers { get; set; }

    /// <summary>Shows the value by its fill amount (horizontal unless the image says otherwise).</summary>
    public Image? FillImage
    {
        get => _fill;
        set
        {
            _fill = value;
            if (_fill is { FillMethod: FillMethod.None }) _fill.FillMethod = FillMethod.Horizontal;
            UpdateVisuals();
        }
    }

    /// <summary>A child placed along the slider's width at the value.</summary>
    public Transform? Handle { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float old = _value;
            SetValueWithoutNotify(value);
            if (_value != old) OnValueChanged.Invoke(_value);
        }
    }

    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = _min + Math.Clamp(value, 0, 1) * (_max - _min);
    }

    public void SetValueWithoutNotify(float value)
    {
        if (float.IsNaN(value)) value = _min;
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        _value = value;
        UpdateVisuals();
    }

    protected internal override void Start() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        SetFromPointer(data.Position);
    }

    public void OnBeginDrag(PointerEventData data) => SetFromPointer(data.Position);

    public void OnDrag(PointerEventData data) => SetFromPointer(data.Position);

    private void SetFromPointer(Vector2 point)
    {
        if (!IsInteractable() || Transform.Size.X <= 0) return;
        var local = Transform.InverseTransformPoint(new Vector3(point, 0));
        NormalizedValue = (local.X + Transform.Pivot.X * Transform.Size.X) / Transform.Size.X;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (_fill != null) _fill.FillAmount = t;
        if (Handle != null && !Handle.GameObject.IsDestroyed)
        {
            float left = -Transform.Pivot.X * Transform.Size.X;
            Handle.LocalPosition = Handle.LocalPosition with { X = left + t * Transform.Size.X };
        }
    }
}
