/*
 * A click flips the stored flag through IsOn, which updates the checkmark before notifying
 * listeners.
 */
namespace BridalStudio.Engine;

/// <summary>An on/off control; its <see cref="Checkmark"/> graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? Checkmark { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // Assigning the current value neither notifies listeners nor refreshes the checkmark.
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark != null) Checkmark.Enabled = value;
    }

    /// <summary>
    /// Assigning Checkmark does not sync it, so this applies the stored state, without notifying.
    /// </summary>
    protected internal override void Start() => SetIsOnWithoutNotify(_isOn);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }
}
