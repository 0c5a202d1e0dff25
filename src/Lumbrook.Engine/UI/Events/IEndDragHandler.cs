namespace Lumbrook.Engine.UI;

/// <summary>Told when a drag that began on the object ends.</summary>
public interface IEndDragHandler : IUiEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}
