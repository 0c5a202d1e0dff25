namespace Lumbrook.Engine.UI;

/// <summary>Told when the pointer leaves the object and all its descendants.</summary>
public interface IPointerExitHandler : IUiEventHandler
{
    void OnPointerExit(PointerEventData eventData);
}
