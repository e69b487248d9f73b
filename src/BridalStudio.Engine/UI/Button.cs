namespace BridalStudio.Engine;

/// <summary>A pressable control: a press and release on it calls the <see cref="OnClick"/> listeners when it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
