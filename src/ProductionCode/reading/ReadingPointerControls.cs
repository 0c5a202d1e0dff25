using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// On the desktop, moving the mouse over the reading scene shows the reading controls, which hide again
/// once it has been still for the controls' idle time (as a video player does).
/// </summary>
public class ReadingPointerControls : Component
{
    /// <summary>Pixels the pointer must move in a frame to count as moving.</summary>
    public const float MovePixels = 2;

    /// <summary>Least seconds between two re-shows while the mouse keeps moving.</summary>
    public const float RepeatSeconds = 0.5f;

    public ReadingSceneControlsPanelInput? ControlsPanel;

    private Vector2? _last;
    private double _lastShown = double.NegativeInfinity;

    protected override void Update()
    {
        var input = Engine.Input;
        var at = input.PointerPosition;
        var moved = _last is { } last && Vector2.Distance(last, at) >= MovePixels;
        _last = at;
        if (!moved || !input.PointerInWindow || ControlsPanel is not { IsAlive: true } panel)
        {
            return;
        }
        var now = Time.UnscaledTime;
        if (!panel.AreControlsVisible || now - _lastShown >= RepeatSeconds)
        {
            _lastShown = now;
            panel.SetControlsVisible(true);
        }
    }
}
