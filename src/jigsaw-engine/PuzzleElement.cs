using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;
using System.Numerics;

namespace JigsawEngine;

/// <summary>
/// One cut piece: its four edge kinds (1 knob out, -1 notch in, 0 straight), its picture, the mask that
/// gave the picture its alpha, and where the body's top-left corner lies in the picture.
/// </summary>
public sealed class PuzzleElement
{
    public int top;
    public int left;
    public int bottom;
    public int right;

    /// <summary>The piece's picture, its alpha taken from the mask.</summary>
    public Picture? texture;

    /// <summary>The body's top-left corner, normalised, y up (0 bottom, 1 top).</summary>
    public Vector2 pivot;

    /// <summary>Knob depths in mask pixels: X left, Y top, Width right, Height bottom; 0 for a side without a knob.</summary>
    public Rect pixelOffset;

    /// <summary>Mask values 0..1, row-major, bottom row first. Pieces with the same edges share one array.</summary>
    public float[] mask = [];

    public int maskWidth;
    public int maskHeight;

    /// <summary>The mask value at a mask pixel (0 outside).</summary>
    public float MaskAt(int x, int y) =>
        x < 0 || y < 0 || x >= maskWidth || y >= maskHeight ? 0 : mask[y * maskWidth + x];
}
