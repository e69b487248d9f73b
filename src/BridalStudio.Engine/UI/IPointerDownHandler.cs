namespace BridalStudio.Engine;

/// <summary>Told when the pointer is pressed on this object (or a child that does not handle it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
