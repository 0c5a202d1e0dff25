using System.Numerics;

namespace ZandelStandardClasses;

/// <summary>A pair of whole numbers (a cell size or spacing set in a scene design).</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public Vector2 ToVector2() => new(X, Y);
}
