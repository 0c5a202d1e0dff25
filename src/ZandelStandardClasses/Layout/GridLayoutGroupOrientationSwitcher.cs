using System.Collections;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;

namespace GridLayoutGroupOrientationSwitcher;

/// <summary>
/// Gives a grid one configuration in portrait and another in landscape. It needs the orientation
/// manager: one frame after it is enabled it applies the configuration of the current orientation,
/// and then the one of every announced change, until it is disabled.
/// </summary>
public class GridLayoutGroupOrientationSwitcher : Component
{
    /// <summary>The message when no orientation manager exists.</summary>
    public const string NoManagerMessage = "No active screen orientation manager found!";

    public GridLayoutGroup? gridToModify;
    public GridLayoutConfig landscapeConfig = new();
    public GridLayoutConfig portraitConfig = new();
    private readonly GridLayoutGroupFlexibleContainers _flexer = new();

    /// <summary>The configured grid.</summary>
    public GridLayoutGroup? GridToModify => gridToModify;

    /// <summary>Applies the configuration for an orientation; automatic rotation changes nothing.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not an orientation from 1 to 5.</exception>
    public void HandleScreenOrientationChangedEvent(ScreenOrientation newOrientation)
    {
        switch (newOrientation)
        {
            case ScreenOrientation.Portrait:
            case ScreenOrientation.PortraitUpsideDown:
                ApplyGridConfig(portraitConfig);
                break;
            case ScreenOrientation.LandscapeLeft:
            case ScreenOrientation.LandscapeRight:
                ApplyGridConfig(landscapeConfig);
                break;
            case ScreenOrientation.AutoRotation:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(newOrientation), newOrientation, "Not a screen orientation.");
        }
    }

    /// <summary>Configures the grid: flexible cells computed from its rectangle, or the fixed settings.</summary>
    public void ApplyGridConfig(GridLayoutConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (gridToModify is not { IsAlive: true } grid)
        {
            return;
        }
        if (config.useFlex)
        {
            grid.Constraint = GridConstraint.Flexible;
            grid.ConstraintCount = 0;
            grid.CellSize = _flexer.CalculateCellSize(grid, config);
        }
        else
        {
            grid.Constraint = config.constraint;
            grid.ConstraintCount = config.constraintCount;
            grid.CellSize = config.cellSize;
        }
        grid.Padding = config.padding;
        grid.Spacing = config.spacing;
        grid.StartCorner = config.startCorner;
        grid.StartAxis = config.startAxis;
        grid.ChildAlignment = config.childAlignment;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var manager = ScreenOrientationManager.Instance ?? throw new InvalidOperationException(NoManagerMessage);
        StartRoutine(ApplyCurrentAfterAFrame(manager));
        manager.OnScreenOrientationChanged -= HandleScreenOrientationChangedEvent;
        manager.OnScreenOrientationChanged += HandleScreenOrientationChangedEvent;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (ScreenOrientationManager.Instance is { } manager)
        {
            manager.OnScreenOrientationChanged -= HandleScreenOrientationChangedEvent;
        }
    }

    private IEnumerator ApplyCurrentAfterAFrame(ScreenOrientationManager manager)
    {
        yield return Wait.NextFrame();
        if (manager.IsAlive)
        {
            HandleScreenOrientationChangedEvent(manager.Orientation);
        }
    }
}
