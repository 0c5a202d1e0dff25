namespace Lumbrook.Engine.UI;

/// <summary>Told when the object becomes the selected object (keyboard focus).</summary>
public interface ISelectHandler : IUiEventHandler
{
    void OnSelect(PointerEventData eventData);
}
