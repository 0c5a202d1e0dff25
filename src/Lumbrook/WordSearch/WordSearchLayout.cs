using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.WordSearch;

/// <summary>
/// Places the word search for the window's shape: in landscape the grid on the left and the word line
/// in a column on the right; in portrait the word line in a band under the top bar and the grid below.
/// The word line moves into whichever placement is showing; the cells are resized when the grid's space changes.
/// </summary>
internal sealed class WordSearchLayout : Component
{
    private bool? _landscape;
    private System.Numerics.Vector2 _gridSize;

    public ScreenObject? GridArea { get; init; }

    public ScreenObject? Horizontal { get; init; }

    public ScreenObject? Vertical { get; init; }

    public ScreenObject? WordLine { get; init; }

    public ResizeGrid? Resize { get; init; }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var size = Transform.Rect.Size;
        var landscape = size.X >= size.Y;
        if (_landscape != landscape)
        {
            _landscape = landscape;
            var top = Scenes.WordSearchScene.BarHeight;
            if (landscape)
            {
                Place(GridArea, 0, 0, 0.64f, 1, 24, top, 12, 24);
                Place(Horizontal, 0.66f, 0, 1, 1, 0, top, 28, 24);
            }
            else
            {
                Place(Vertical, 0, 0, 1, 0.3f, 24, top, 24, 0);
                Place(GridArea, 0, 0.3f, 1, 1, 20, 16, 20, 24);
            }
        }
        var holder = landscape ? Horizontal : Vertical;
        if (WordLine is { } line && holder is { } h && !ReferenceEquals(line.Parent, h))
        {
            line.SetParent(h);
        }
        var grid = Resize?.Transform.Rect.Size ?? default;
        if (grid != _gridSize && WordSearchGenerator.instance is { isGenerating: false })
        {
            _gridSize = grid;
            Resize?.AlterCellDimensions();
        }
    }

    private static void Place(ScreenObject? obj, float minX, float minY, float maxX, float maxY, float left, float top, float right, float bottom)
    {
        if (obj is null)
        {
            return;
        }
        obj.Transform.AnchorMin = new System.Numerics.Vector2(minX, minY);
        obj.Transform.AnchorMax = new System.Numerics.Vector2(maxX, maxY);
        UiBuilder.Inset(obj, left, top, right, bottom);
    }
}
