namespace Lumbrook.Engine.UI;

/// <summary>Told when the pointer is pressed on the object (or a descendant without its own handler).</summary>
public interface IPointerDownHandler : IUiEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}
