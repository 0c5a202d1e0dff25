using System.Numerics;
using Lumbrook.Engine.Objects;

namespace JigsawEngine;

public sealed partial class PuzzleController
{
    private bool _wasDown;

    /// <summary>
    /// One frame of input: a press picks the topmost loose piece under the pointer, holding drags it by
    /// its centre, releasing drops it (snapping it home when close enough). The pointer is in puzzle units.
    /// </summary>
    public PuzzleState ProcessPuzzle(Vector2 pointerPosition, bool dragInput, float rotationDirection)
    {
        _ = rotationDirection;
        if (IsAssembled())
        {
            currentPiece = -1;
            _wasDown = dragInput;
            return state = PuzzleState.PuzzleAssembled;
        }
        state = PuzzleState.None;
        var pressed = dragInput && !_wasDown;
        _wasDown = dragInput;
        if (currentPiece < 0)
        {
            if (pressed && PieceAt(pointerPosition) is { } index)
            {
                Grab(index, pointerPosition);
                state = PuzzleState.DragPiece;
            }
        }
        else if (dragInput)
        {
            Follow(pointerPosition);
        }
        else
        {
            state = Drop();
        }
        oldPointerPosition = pointerPosition;
        return state;
    }

    /// <summary>The index of the topmost loose piece under a point, or null.</summary>
    public int? PieceAt(Vector2 point)
    {
        // The loose pieces' draw order is their order in movedPieces: the last one is in front.
        for (var k = movedPieces.Count - 1; k >= 0; k--)
        {
            var i = movedPieces[k];
            if (pieces[i].Contains(point))
            {
                return i;
            }
        }
        return null;
    }

    /// <summary>Converts a screen point (window pixels) to puzzle units.</summary>
    public Vector2 ScreenToPuzzle(Vector2 screen)
    {
        var t = Transform;
        var origin = t.WorldRect.Position + t.WorldRect.Size * t.Pivot;
        var s = t.WorldScale;
        var local = new Vector2((screen.X - origin.X) / (s.X == 0 ? 1 : s.X), (screen.Y - origin.Y) / (s.Y == 0 ? 1 : s.Y));
        return new Vector2(local.X / unitSize, -local.Y / unitSize);
    }

    /// <summary>Converts a point in puzzle units to a screen point (window pixels).</summary>
    public Vector2 PuzzleToScreen(Vector2 point)
    {
        var t = Transform;
        var origin = t.WorldRect.Position + t.WorldRect.Size * t.Pivot;
        var s = t.WorldScale;
        return new Vector2(origin.X + point.X * unitSize * s.X, origin.Y - point.Y * unitSize * s.Y);
    }

    private void Grab(int index, Vector2 pointer)
    {
        var piece = pieces[index];
        piece.StopMove();
        currentPiece = index;
        currentObjectTransform = piece.transform;
        pieceCenterOffset = piece.GetPieceCenterOffset();
        movedPieces.Remove(index);
        movedPieces.Add(index);
        piece.transform.Object.SetAsLastSibling();
        piece.renderer.Lifted = true;
        var z = piece.Position.Z - dragOffsetZ;
        piece.Position = new Vector3(pointer - pieceCenterOffset, z);
        grabTime = (float)Time.Time;
    }

    private void Follow(Vector2 pointer)
    {
        var piece = pieces[currentPiece];
        piece.Position = new Vector3(pointer - pieceCenterOffset, piece.Position.Z);
    }

    private PuzzleState Drop()
    {
        var index = currentPiece;
        var piece = pieces[index];
        ReleaseCurrent();
        piece.Position = new Vector3(piece.Position.X, piece.Position.Y, piece.Position.Z + dragOffsetZ);
        if (IsPieceInPlace(piece, allowedDistance, allowedRotation))
        {
            ReturnPiece(index, movementTime);
            return PuzzleState.ReturnPiece;
        }
        return PuzzleState.DropPiece;
    }

    private void ReleaseCurrent()
    {
        if (CurrentPiece is { } held)
        {
            held.renderer.Lifted = false;
        }
        currentPiece = -1;
        currentObjectTransform = null;
    }

    /// <summary>Root objects of the pieces, for callers that need them by name.</summary>
    public ScreenObject? FindPiece(string name) => pieces.FirstOrDefault(p => p.Name == name)?.transform.Object;
}
