namespace Lumbrook.Engine.UI;

/// <summary>Told when a press and its release both happened on the object.</summary>
public interface IPointerClickHandler : IUiEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}
