using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using ZandelPopupManager;

namespace Lumbrook.App.Input;

/// <summary>
/// Escape on a screen does what its back button does. An open popup takes Escape first (its manager
/// closes it), so one press closes one thing; the first screen has none of these and Escape there does
/// nothing.
/// </summary>
internal sealed class EscapeGoesBack : Component
{
    /// <summary>What going back does on this screen.</summary>
    public Action? Back { get; init; }

    protected override void Update()
    {
        if (!Engine.Input.WasKeyPressed(Key.Escape))
        {
            return;
        }
        if (PopUpManager.Instance is { } popups && (popups.PopUps.Count > 0 || popups.EscapeUsedThisFrame))
        {
            return;
        }
        Back?.Invoke();
    }
}
