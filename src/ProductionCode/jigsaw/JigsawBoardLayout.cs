using System.Numerics;
using JigsawEngine;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// Fits the puzzle to the window: the picture as large as leaves room for the loose pieces to its left
/// and right, centred below the button bar, and the scatter areas set so that every scattered piece
/// lies inside the window. When the window changes, the loose pieces are scattered again inside it.
/// </summary>
public class JigsawBoardLayout : Component
{
    /// <summary>The rectangle the puzzle is fitted into (the puzzle's parent).</summary>
    public ScreenObject? Board;

    /// <summary>Height kept free for the buttons at the top, in canvas units.</summary>
    public float TopBar = 116;

    /// <summary>Margin kept at the window's edges, in canvas units.</summary>
    public float Margin = 14;

    /// <summary>Largest share of the free height the picture may take.</summary>
    public float MaxHeightShare = 0.94f;

    private PuzzleController? _puzzle;

    /// <summary>Fits the puzzle and sets its scatter areas (the game controller calls this before it scatters).</summary>
    public void Fit(PuzzleController puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        _puzzle = puzzle;
        if (puzzle.pieces.Length == 0 || Board is not { IsAlive: true } board)
        {
            return;
        }
        var area = board.Transform.Rect;
        var b = puzzle.puzzleBounds;
        // The largest piece there can be (a knob on every side), so that the fit is the same for every cut.
        var bodyW = 0f;
        var bodyH = 0f;
        var knob = 0f;
        foreach (var p in puzzle.pieces)
        {
            var centre = p.GetPieceCenterOffset();
            bodyW = MathF.Max(bodyW, centre.X * 2);
            bodyH = MathF.Max(bodyH, -centre.Y * 2);
            if (p.renderer.Element is { } e)
            {
                var body = e.maskWidth - e.pixelOffset.X - e.pixelOffset.Width;
                knob = MathF.Max(knob, MathF.Max(MathF.Max(e.pixelOffset.X, e.pixelOffset.Y), MathF.Max(e.pixelOffset.Width, e.pixelOffset.Height)) / body);
            }
        }
        var knobX = knob * bodyW;
        var knobTop = knob * bodyH;
        var maxW = bodyW + 2 * knobX;
        var maxH = bodyH + 2 * knobTop;
        var gap = maxW * 0.08f;
        var offsetX = gap + knobX;
        // Each side needs the offset, a piece and the half piece the right-hand area may reach past its end.
        var side = offsetX + maxW * 1.5f + maxW * 0.15f;
        var freeH = area.Height - TopBar - Margin;
        var kByHeight = freeH * MaxHeightShare / b.Height;
        var kByWidth = (area.Width - 2 * Margin) / (b.Width + 2 * side);
        var k = MathF.Max(0.01f, MathF.Min(kByHeight, kByWidth));
        var root = puzzle.Transform;
        root.LocalScale = new Vector2(k / puzzle.unitSize);
        var middle = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
        root.AnchoredPosition = new Vector2(-middle.X * k, middle.Y * k + (TopBar - Margin) / 2);

        // The free region in puzzle units (y up), around the puzzle's centre.
        var halfW = area.Width / 2 / k;
        var left = middle.X - halfW + Margin / k;
        var right = middle.X + halfW - Margin / k;
        var midY = middle.Y + (TopBar - Margin) / 2 / k;
        var top = midY + area.Height / 2 / k - TopBar / k;
        var bottom = midY - area.Height / 2 / k + Margin / k;
        var width = MathF.Min(b.X - offsetX - left, right - (b.X + b.Width) - offsetX - maxW / 2);
        var height = top - knobTop - (bottom + maxH);
        puzzle.autoHorizontalAreaOffset = false;
        puzzle.horizontalAreaOffset = new Vector3(offsetX, (top - knobTop + bottom + maxH) / 2 - middle.Y - maxH / 2, 0);
        puzzle.horizontalAreasSize = new Vector3(MathF.Max(width, maxW), MathF.Max(0, height), 0);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Engine.Screen.Changed -= OnScreenChanged;
        Engine.Screen.Changed += OnScreenChanged;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Engine.Screen.Changed -= OnScreenChanged;

    private void OnScreenChanged()
    {
        if (_puzzle is not { IsAlive: true } puzzle)
        {
            return;
        }
        Fit(puzzle);
        if (puzzle.movedPieces.Count > 0 && puzzle.currentPiece < 0)
        {
            puzzle.DecomposePuzzle(true, [.. puzzle.movedPieces]);
        }
    }
}
