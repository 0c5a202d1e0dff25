namespace Lumbrook.Engine.UI;

/// <summary>Told when the wheel turns over the object; the amount is in ScrollDelta.</summary>
public interface IScrollHandler : IUiEventHandler
{
    void OnScroll(PointerEventData eventData);
}
