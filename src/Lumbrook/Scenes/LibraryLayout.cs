/*
 * Arranges a library-style screen from the size of its own rectangle, so it belongs on the canvas.
 * Apply chooses the header's shape and pins the controls, but works only when the size differs
 * from the one last laid out. PlaceTabs follows it every frame and centres the tabs inside the row
 * Apply has sized. The references are set at construction, and a null one is skipped.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>
/// Places the library's header for the window's width: one row (back, tabs, language, profile) when
/// everything fits side by side, else two rows with the tabs centred under the other controls.
/// </summary>
internal sealed class LibraryLayout : Component
{
    private const float Margin = 22;
    private const float RowHeight = 112;
    private const float TabSpacing = 6;
    /// <summary>
    /// Four tabs of 200 with three gaps of 6 make 818. It only decides between one row and two;
    /// PlaceTabs measures the real widths.
    /// </summary>
    private const float TabsWidth = 4 * 200 + 3 * TabSpacing;

    /// <summary>
    /// The size last laid out. It starts at zero, so a rectangle without a size yet places nothing
    /// and LateUpdate tries again.
    /// </summary>
    private Vector2 _size;

    public ScreenObject? Header { get; init; }
    public ScreenObject? Back { get; init; }
    public ScreenObject? TabRow { get; init; }
    public ScreenObject? Language { get; init; }
    public ScreenObject? Profile { get; init; }
    public ScreenObject? Books { get; init; }

    /// <summary>True when the header is one row.</summary>
    public bool OneRow { get; private set; }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate()
    {
        Apply();
        // Runs even when Apply returned early, because a tab can change width while the window
        // keeps its size.
        PlaceTabs();
    }

    // The tabs change width with their state and the orientation; they sit side by side, centred.
    private void PlaceTabs()
    {
        if (TabRow is null)
        {
            return;
        }
        var tabs = TabRow.Children;
        var total = 0f;
        foreach (var tab in tabs)
        {
            total += tab.Transform.SizeDelta.X;
        }
        total += TabSpacing * Math.Max(0, tabs.Count - 1);
        // Four tabs of 200 in a row of 1000 total 818, so they start at 91, 297, 503 and 709. Tabs
        // wider than the row start at 0 and run over on the right.
        var x = MathF.Max(0, (TabRow.Transform.Rect.Width - total) / 2);
        foreach (var tab in tabs)
        {
            var t = tab.Transform;
            if (t.AnchoredPosition.X != x || t.AnchoredPosition.Y != 0)
            {
                t.AnchoredPosition = new Vector2(x, 0);
            }
            x += t.SizeDelta.X + TabSpacing;
        }
    }

    private void Apply()
    {
        var size = Transform.Rect.Size;
        if (size == _size)
        {
            return;
        }
        _size = size;
        var control = LibraryHeader.ControlSize;
        var right = Margin + LibraryHeader.ProfileWidth + 14 + control;
        // Fits when 908 + 2 * control + ProfileWidth is at most the window's width; an exact fit
        // still counts as one row.
        OneRow = Margin + control + 16 + TabsWidth + 16 + right <= size.X;
        var headerHeight = OneRow ? RowHeight : RowHeight + 86;
        var top = (RowHeight - control) / 2;
        Pin(Back, new Vector2(0, 0), new Vector2(Margin, top), new Vector2(control, control), Vector2.Zero);
        Pin(Profile, new Vector2(1, 0), new Vector2(-Margin, top), new Vector2(LibraryHeader.ProfileWidth, control), new Vector2(1, 0));
        Pin(Language, new Vector2(1, 0), new Vector2(-Margin - LibraryHeader.ProfileWidth - 14, top), new Vector2(control, control), new Vector2(1, 0));
        if (OneRow)
        {
            var left = Margin + control + 16;
            var free = size.X - left - right - 16;
            Pin(TabRow, new Vector2(0, 0), new Vector2(left, top - 6), new Vector2(free, control + 12), Vector2.Zero);
        }
        else
        {
            // Starts at 104 and ends at 192, inside the two-row header's height of 198.
            Pin(TabRow, new Vector2(0, 0), new Vector2(0, RowHeight - 8), new Vector2(size.X, 88), Vector2.Zero);
        }
        if (Header is not null)
        {
            Header.Transform.AnchorMin = Vector2.Zero;
            Header.Transform.AnchorMax = new Vector2(1, 0);
            Header.Transform.Pivot = Vector2.Zero;
            Header.Transform.SizeDelta = new Vector2(0, headerHeight);
            Header.Transform.AnchoredPosition = Vector2.Zero;
        }
        if (Books is not null)
        {
            Books.Transform.AnchorMin = Vector2.Zero;
            Books.Transform.AnchorMax = Vector2.One;
            Books.Transform.Pivot = new Vector2(0.5f);
            UiBuilder.Inset(Books, 0, headerHeight, 0, 0);
        }
    }

    /// <summary>
    /// Both anchors share one point, so the size is absolute and doesn't stretch with the window.
    /// </summary>
    private static void Pin(ScreenObject? obj, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        if (obj is null)
        {
            return;
        }
        obj.Transform.AnchorMin = anchor;
        obj.Transform.AnchorMax = anchor;
        UiBuilder.Place(obj, position, size, pivot);
    }
}
