namespace Lumbrook.Engine.UI;

/// <summary>Told when a press on the object has moved far enough to become a drag.</summary>
public interface IBeginDragHandler : IUiEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
