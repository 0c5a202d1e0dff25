using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The desktop keys of the reading scene: right arrow, Page Down and space (when not listening) turn forward; left arrow and
/// Page Up turn back; Home returns to the cover; Escape goes back to the library. While a popup is open
/// the page keys wait and Escape closes the popup instead.
/// </summary>
public class ReadingKeyboardControls : Component
{
    public BookScene? BookScene;
    public ReadingSceneControlsPanelInput? ControlsPanel;

    protected override void Update()
    {
        var input = Engine.Input;
        if (BookScene is not { IsAlive: true } scene)
        {
            return;
        }
        // While a popup is open the keys are the popup's (its manager closes it with Escape).
        if (PopUpManager.Instance is { } popups && (popups.PopUps.Count > 0 || popups.EscapeUsedThisFrame))
        {
            return;
        }
        if (input.WasKeyPressed(Key.Escape))
        {
            GoBack(scene, ControlsPanel);
        }
        else if (input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.PageDown) || (input.WasKeyPressed(Key.Space) && !IsListening))
        {
            // Like the next button, which cannot be pressed once the end is on screen: each further
            // turn there would count the book as finished again.
            if (!scene.IsPageLimitReached())
            {
                scene.NextPage();
            }
        }
        else if (input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.PageUp))
        {
            scene.PreviousPage();
        }
        else if (input.WasKeyPressed(Key.Home))
        {
            scene.Controller?.JumpToFirstPage();
        }
    }

    // While listening, space belongs to the narration's play/pause switch.
    private bool IsListening => Engine.Scenes.IsLoaded(ReadingSceneNames.AudioScene);

    /// <summary>Leaving the book: the scene changes and the panel tells its listeners (the narration stops).</summary>
    public static void GoBack(BookScene scene, ReadingSceneControlsPanelInput? panel)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.HandleBackButtonClicked();
        panel?.Back();
    }
}
