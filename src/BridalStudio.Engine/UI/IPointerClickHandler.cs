namespace BridalStudio.Engine;

/// <summary>Told when a press and release both happen on this object and no drag took the press.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
