namespace Lumbrook;

/// <summary>The welcome slide, shown only before the very first profile exists.</summary>
public class FrontScreen : BaseScreen<MultiSlidePopup>
{
    public override void Open()
    {
        base.Open();
        if (Controller?.ForwardButton is { } forward)
        {
            forward.Interactable = true;
        }
    }
}
