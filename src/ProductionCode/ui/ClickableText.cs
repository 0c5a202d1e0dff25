using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Reports the identifiers of the links in its text: a primary click on a link raises
/// <see cref="onClickEvent"/> with the link's identifier; a click elsewhere on the text raises nothing.
/// </summary>
public class ClickableText : Component, IPointerClickHandler
{
    /// <summary>Told the identifier of the clicked link.</summary>
    public UiEvent<string> onClickEvent { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left || GetComponent<Text>() is not { } text)
        {
            return;
        }
        var link = text.GetLinkAt(eventData.Position);
        if (link is not null && onClickEvent.ListenerCount > 0)
        {
            onClickEvent.Invoke(link);
        }
    }
}
