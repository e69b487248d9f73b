namespace BridalStudio.Engine;

/// <summary>Told when a press that began on this object ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
