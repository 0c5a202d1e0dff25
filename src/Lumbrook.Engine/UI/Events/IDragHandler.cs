namespace Lumbrook.Engine.UI;

/// <summary>Told every frame the pointer moves during a drag that began on the object.</summary>
public interface IDragHandler : IUiEventHandler
{
    void OnDrag(PointerEventData eventData);
}
