namespace Lumbrook.Engine.UI;

/// <summary>Told when a press that began on the object is released, wherever the pointer is then.</summary>
public interface IPointerUpHandler : IUiEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}
