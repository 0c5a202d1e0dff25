using Lumbrook.Engine.Input;
using ZandelPopupManager;

namespace Lumbrook;

public partial class BookSceneGestures
{
    /// <summary>The size change of one press of + or −.</summary>
    public const float KeyZoomStep = 1.25f;

    /// <summary>+ (or =) zooms in, − zooms out, 0 puts the book back unzoomed; not while a popup is open.</summary>
    private void ZoomKeys()
    {
        var input = Engine.Input;
        if (PopUpManager.Instance is { } popups && popups.PopUps.Count > 0)
        {
            return;
        }
        if (input.WasKeyPressed(Key.Plus) || input.WasKeyPressed(Key.Equal))
        {
            ScaleBy(KeyZoomStep);
        }
        else if (input.WasKeyPressed(Key.Minus))
        {
            ScaleBy(1 / KeyZoomStep);
        }
        else if (input.WasKeyPressed(Key.D0))
        {
            ResetZoom();
        }
    }
}
