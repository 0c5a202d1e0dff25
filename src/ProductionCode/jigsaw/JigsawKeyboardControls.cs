using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The desktop keys of the jigsaw: Escape closes an open popup, otherwise goes back to the library; S
/// shuffles. In the completion popup the arrows (or Tab) move between its buttons and Enter or Space presses one.
/// </summary>
public class JigsawKeyboardControls : Component
{
    public JigsawSceneController? Controller;
    public RuntimeGeneration? Generation;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Engine.Input;
        if (PopUpManager.Instance is { } popups && popups.PopUps.Count > 0)
        {
            var top = popups.PopUps[^1];
            if (input.WasKeyPressed(Key.Escape))
            {
                popups.Close(top);
            }
            else if (top is JigsawCompletePopup complete)
            {
                if (input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.Tab))
                {
                    complete.MoveFocus();
                }
                else if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space))
                {
                    complete.PressFocused();
                }
            }
            return;
        }
        if (input.WasKeyPressed(Key.Escape))
        {
            Controller?.HandleHomeButtonSelected();
        }
        else if (input.WasKeyPressed(Key.S))
        {
            Generation?.shuffleButton?.OnClick.Invoke();
        }
    }
}
