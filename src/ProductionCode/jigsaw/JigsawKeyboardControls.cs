using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>The desktop keys of the jigsaw: Escape closes an open popup, otherwise goes back to the library; S shuffles.</summary>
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
            if (input.WasKeyPressed(Key.Escape))
            {
                popups.Close(popups.PopUps[^1]);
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
