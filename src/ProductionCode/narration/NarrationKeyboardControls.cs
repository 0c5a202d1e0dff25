using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The desktop keys while listening: Space plays or pauses (as the play/pause switch, while it is shown),
/// A turns auto-play on or off. They wait while a popup is open.
/// </summary>
public class NarrationKeyboardControls : Component
{
    public AudioSceneControlsPanelInput? Controls;

    protected override void Update()
    {
        if (Controls is not { IsAlive: true } controls || (PopUpManager.Instance is { } popups && popups.PopUps.Count > 0))
        {
            return;
        }
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.Space) && controls.playPauseToggleSwitch is { IsActiveAndEnabled: true })
        {
            controls.TogglePlayPause();
        }
        else if (input.WasKeyPressed(Key.A))
        {
            controls.ToggleAutoPlay();
        }
    }
}
