using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Leaves out of the drawing the tiles of the library's panels that lie outside the scrolling view (they
/// would be clipped away anyway): their group is made transparent, which skips their whole subtree.
/// The tiles stay in the grid, so the layout is unchanged.
/// </summary>
public class TileCulling : Component
{
    public LibraryController? Controller;

    /// <summary>How far beyond the view tiles are still drawn, in window pixels.</summary>
    public float Margin = 40;

    /// <summary>Tiles left out in the last frame (for tests and the bench).</summary>
    public int Culled { get; private set; }

    protected override void LateUpdate()
    {
        if (Controller?.BookContainer?.Viewport is not { IsAlive: true } viewport)
        {
            return;
        }
        var view = viewport.Transform.WorldRect;
        view = new Engine.Mathematics.Rect(view.X - Margin, view.Y - Margin, view.Width + 2 * Margin, view.Height + 2 * Margin);
        var culled = 0;
        foreach (var panel in viewport.Children)
        {
            if (panel.GetComponent<BookPanel>() is not { } bookPanel)
            {
                continue;
            }
            foreach (var section in bookPanel.Sections)
            {
                foreach (var tile in section.DisplayBooks)
                {
                    if (!tile.IsAlive || tile.GetComponent<CanvasGroup>() is not { } group)
                    {
                        continue;
                    }
                    var visible = tile.Transform.WorldRect.Overlaps(view);
                    var alpha = visible ? 1f : 0f;
                    if (group.Alpha != alpha)
                    {
                        group.Alpha = alpha;
                    }
                    if (!visible)
                    {
                        culled++;
                    }
                }
            }
        }
        Culled = culled;
    }
}
