namespace JigsawEngine;

/// <summary>The outcome of one frame of input on a puzzle.</summary>
public enum PuzzleState
{
    None = 0,
    DragPiece = 1,

    /// <summary>A dropped piece was close enough to its place and glides into it.</summary>
    ReturnPiece = 2,
    DropPiece = 3,
    RotatePiece = 4,
    PuzzleAssembled = 5,
}
