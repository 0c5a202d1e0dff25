namespace Lumbrook.Engine.UI;

/// <summary>Told when the object stops being the selected object.</summary>
public interface IDeselectHandler : IUiEventHandler
{
    void OnDeselect(PointerEventData eventData);
}
