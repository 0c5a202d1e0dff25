namespace JigsawEngine;

/// <summary>Where a puzzle's origin lies: its top-left corner or its centre.</summary>
public enum PuzzleAnchor
{
    TopLeft = 0,
    Center = 1,
}
