namespace BridalStudio.Engine;

/// <summary>Told at each pointer move while this object is dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
