using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Sizes the word search cells to the largest square that lets the whole grid fit its rectangle, and
/// puts the word line beside the grid on a wide screen or above it on a tall one.
/// </summary>
public class ResizeGrid : Component
{
    /// <summary>Seconds after a turn of the screen before the layout is redone.</summary>
    public const float OrientationDelay = 0.11f;

    public (GridFormatting? Formatting, GridLayoutGroup? Grid) m_TileContainerReference;
    public Vector2 m_CellSize;
    public RectTransform? m_HeaderTransform;
    public ScreenObject? wordListHorizontalSafeArea;
    public ScreenObject? wordListVerticalSafeArea;

    /// <summary>Raised after the word line placement was (re)applied, with true for a wide screen.</summary>
    public event Action<bool>? PlacementApplied;

    private ScreenOrientationManager? _orientation;

    protected override void Awake()
    {
        m_TileContainerReference = (GetComponent<GridFormatting>(), GetComponent<GridLayoutGroup>());
        ApplyPlacement();
    }

    protected override void OnEnable()
    {
        _orientation = ScreenOrientationManager.Instance;
        if (_orientation is { } o)
        {
            o.OnScreenOrientationChanged -= OnOrientationChanged;
            o.OnScreenOrientationChanged += OnOrientationChanged;
        }
    }

    protected override void OnDisable()
    {
        if (_orientation is { } o)
        {
            o.OnScreenOrientationChanged -= OnOrientationChanged;
        }
    }

    private void OnOrientationChanged(ScreenOrientation orientation)
    {
        StopAllRoutines();
        StartRoutine(AfterTurn());
    }

    private IEnumerator AfterTurn()
    {
        yield return Wait.Seconds(OrientationDelay);
        ApplyPlacement();
        AlterCellDimensions();
    }

    private void ApplyPlacement()
    {
        var wide = Engine.Screen.Width >= Engine.Screen.Height;
        wordListHorizontalSafeArea?.SetActive(wide);
        wordListVerticalSafeArea?.SetActive(!wide);
        PlacementApplied?.Invoke(wide);
    }

    /// <summary>Sets the grid's padding and its cells to the largest square that fits.</summary>
    public void AlterCellDimensions()
    {
        if (WordSearchGenerator.instance?.gridLayout is not { } grid)
        {
            return;
        }
        var padding = m_TileContainerReference.Formatting?.PaddingValue ?? 20;
        grid.Padding = grid.Padding with { Left = padding, Top = padding };
        var size = GetMaxCellSize(grid);
        m_CellSize = new Vector2(size, size);
        grid.CellSize = m_CellSize;
    }

    /// <summary>The largest cell side that fits the layout's rectangle with its spacing (the padding is not taken off).</summary>
    public float GetMaxCellSize(GridLayoutGroup gridLayout)
    {
        ArgumentNullException.ThrowIfNull(gridLayout);
        var rect = gridLayout.Transform.Rect;
        var n = Math.Max(1, WordSearchGenerator.instance?.wordSearchSize ?? 1);
        var width = rect.Width - gridLayout.Spacing.X * n;
        var height = rect.Height - gridLayout.Spacing.Y * n;
        ZandelDebug.OutputDebugLog(string.Create(CultureInfo.InvariantCulture, $"Available Space: Width: {width} Height: {height}"));
        return MathF.Max(0, MathF.Min(width / n, height / n));
    }
}
