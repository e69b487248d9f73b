namespace BridalStudio.Engine;

/// <summary>Told when the drag of this object ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
