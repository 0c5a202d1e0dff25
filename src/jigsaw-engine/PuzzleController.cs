using System.Numerics;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;

namespace JigsawEngine;

/// <summary>
/// The pieces of one puzzle, on the puzzle's root object: scatters them around the picture, drags the
/// piece under the pointer, snaps a dropped piece into its place when it is close enough, and tells when
/// every piece is in place. Positions are in puzzle units (picture pixels / pixels per unit), y up,
/// from the puzzle's origin; <see cref="unitSize"/> canvas units make one puzzle unit on screen.
/// </summary>
public sealed partial class PuzzleController : Component
{
    public const string BackgroundTag = "Puzzle_Background";
    public const string MainTag = "Puzzle_Main";

    public bool enablePositionSaving;
    public bool enablePiecesGroups;
    public bool assembleInAnyPlace;
    public bool randomizeRotation;
    public bool changeOnlyRotation;
    public bool fullyIn3D;
    public PuzzleAnchor anchoring;
    public bool decomposeToLeft = true;
    public bool decomposeToRight = true;
    public bool decomposeToTop;
    public bool decomposeToBottom;
    public Vector3 horizontalAreasSize = new(3, 6, 0);
    public bool autoHorizontalAreaOffset = true;
    public Vector3 horizontalAreaOffset;
    public Vector3 verticalAreasSize = new(6, 3, 0);
    public bool autoVerticalAreaOffset = true;
    public Vector3 verticalAreaOffset;
    public float movementTime = 0.12f;
    public float rotationSpeed = 90f;
    public bool gradualRotation;
    public float dragOffsetZ = 0.1f;
    public float dragTiltSpeed;
    public float mobileDragOffsetY;
    public bool alternativeDragging;
    public float allowedDistance = 0.5f;
    public float allowedRotation = 10f;
    public bool invertedRules;
    public PuzzlePiece[] pieces = [];
    public Rect puzzleBounds;
    public Color? pieceMaterial_assembled;
    public RectTransform? thisTransform;
    public PuzzleState state;
    public readonly List<int> movedPieces = [];
    public readonly List<int> overlappedPieces = [];
    public readonly List<int> ungroupedPieces = [];
    public Vector2 pieceCenterOffset;
    public Vector2 oldPointerPosition;
    public int currentPiece = -1;
    public RectTransform? currentObjectTransform;
    public float timeToRotate;
    public float grabTime;

    /// <summary>Canvas units per puzzle unit (the puzzle's root scale then fits it to the screen).</summary>
    public float unitSize = 100f;

    /// <summary>The piece being held, or null.</summary>
    public PuzzlePiece? CurrentPiece => currentPiece >= 0 && currentPiece < pieces.Length ? pieces[currentPiece] : null;

    /// <summary>Gathers the pieces (every child but a background) and measures the puzzle.</summary>
    public void Prepare()
    {
        if (invertedRules)
        {
            enablePiecesGroups = false;
        }
        thisTransform = Transform;
        var children = Object.Children;
        var list = new List<PuzzlePiece>(children.Count);
        foreach (var child in children)
        {
            if (child.Tag == BackgroundTag || child.GetComponent<PieceRenderer>() is not { } renderer)
            {
                continue;
            }
            var at = child.Transform.AnchoredPosition / unitSize;
            var p = new PuzzlePiece(this, child.Transform, renderer, new Vector3(at.X, -at.Y, 0), new Vector3(renderer.Size, 0));
            if (pieceMaterial_assembled is null)
            {
                pieceMaterial_assembled = renderer.Material;
            }
            p.materialAssembled = pieceMaterial_assembled.Value;
            list.Add(p);
        }
        pieces = [.. list];
        movedPieces.Clear();
        if (pieces.Length == 0)
        {
            Object.Tag = MainTag;
            Log.Warning("In some reason the amount of pieces is 0!");
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in pieces)
        {
            var b = p.Bounds;
            min = Vector2.Min(min, new Vector2(b.X, b.Y));
            max = Vector2.Max(max, new Vector2(b.X + b.Width, b.Y + b.Height));
        }
        puzzleBounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        if (autoHorizontalAreaOffset)
        {
            horizontalAreaOffset = new Vector3(pieces[0].size.X / 2, 0, 0);
        }
        if (autoVerticalAreaOffset)
        {
            verticalAreaOffset = new Vector3(0, pieces[0].size.Y / 2, 0);
        }
        Object.Tag = MainTag;
    }

    /// <summary>Scatters every piece again.</summary>
    public void ShufflePuzzle() => DecomposePuzzle(true, null);

    /// <summary>
    /// Scatters the pieces (those in <paramref name="filter"/> when given) over the allowed sides of the
    /// picture; unless <paramref name="allowForUnassembled"/>, only an assembled puzzle is scattered.
    /// </summary>
    public void DecomposePuzzle(bool allowForUnassembled, IReadOnlyCollection<int>? filter)
    {
        if (!allowForUnassembled && !IsAssembled())
        {
            return;
        }
        SharedRandom.Seed(Seed ?? TimeSource.GetUtcNow().Millisecond);
        var sides = new List<int>(4);
        if (decomposeToLeft) sides.Add(0);
        if (decomposeToRight) sides.Add(1);
        if (decomposeToTop) sides.Add(2);
        if (decomposeToBottom) sides.Add(3);
        if (sides.Count == 0)
        {
            return;
        }
        ReleaseCurrent();
        var b = puzzleBounds;
        var c = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
        var bMin = new Vector2(b.X, b.Y);
        var bMax = new Vector2(b.X + b.Width, b.Y + b.Height);
        var hs = horizontalAreasSize;
        var ho = horizontalAreaOffset;
        var vs = verticalAreasSize;
        var vo = verticalAreaOffset;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (filter is not null && !filter.Contains(i))
            {
                continue;
            }
            var s = pieces[i].size;
            var depth = (i + 1) * -0.001f;
            var side = sides[SharedRandom.Range(0, sides.Count)];
            float x, y;
            switch (side)
            {
                case 0:
                    x = SharedRandom.Range(bMin.X - ho.X - hs.X, bMin.X - ho.X - s.X);
                    y = SharedRandom.Range(c.Y + ho.Y - hs.Y / 2 + s.Y / 2, c.Y + ho.Y + hs.Y / 2 + s.Y / 2);
                    break;
                case 1:
                    x = SharedRandom.Range(bMax.X + ho.X, bMax.X + ho.X + hs.X - s.X / 2);
                    y = SharedRandom.Range(c.Y + ho.Y - hs.Y / 2 + s.Y / 2, c.Y + ho.Y + hs.Y / 2 + s.Y / 2);
                    break;
                case 2:
                    x = SharedRandom.Range(c.X + vo.X - vs.X / 2, c.X + vo.X + vs.X / 2 - s.X);
                    y = SharedRandom.Range(bMax.Y + vo.Y + s.Y, bMax.Y + vo.Y + vs.Y);
                    break;
                default:
                    x = SharedRandom.Range(c.X + vo.X - vs.X / 2, c.X + vo.X + vs.X / 2 - s.X);
                    y = SharedRandom.Range(bMin.Y - vo.Y, bMin.Y - vo.Y - vs.Y + s.Y);
                    break;
            }
            pieces[i].Disassemble();
            // Later pieces lie in front.
            pieces[i].transform.Object.SetAsLastSibling();
            MovePiece(i, new Vector3(x, y, depth), false, movementTime / 2);
        }
    }

    /// <summary>Moves a piece: at once for time 0, over <see cref="movementTime"/> for a negative time, else gliding over the time given.</summary>
    public void MovePiece(int index, Vector3 target, bool useLocalSpace, float time)
    {
        _ = useLocalSpace;
        if (index < 0 || index >= pieces.Length)
        {
            Log.Warning("<color=red>WARNING</color>: No suitable piece for returning (all in place or grouped)");
            return;
        }
        var piece = pieces[index];
        if (time < 0)
        {
            time = movementTime;
        }
        if (target == piece.startPosition)
        {
            movedPieces.Remove(index);
            ungroupedPieces.Remove(index);
            piece.Assemble();
            // Pieces in place lie under the loose ones.
            piece.transform.Object.SetSiblingIndex(FirstPieceSibling());
        }
        else if (!movedPieces.Contains(index))
        {
            movedPieces.Add(index);
        }
        if (time == 0)
        {
            piece.StopMove();
            piece.Position = target;
        }
        else
        {
            piece.StartMove(target, time);
        }
    }

    /// <summary>Sends a piece (a random loose one for -1) back to its place over <paramref name="time"/>.</summary>
    public void ReturnPiece(int index, float time)
    {
        if (index == -1)
        {
            var loose = movedPieces.Where(i => !IsPieceInPlace(pieces[i], allowedDistance, allowedRotation)).ToList();
            index = loose.Count == 0 ? -1 : loose[SharedRandom.Range(0, loose.Count)];
        }
        if (index < 0 || index >= pieces.Length)
        {
            Log.Warning("<color=red>WARNING</color>: No suitable piece for returning (all in place or grouped)");
            return;
        }
        MovePiece(index, pieces[index].startPosition, true, time);
    }

    /// <summary>True when no piece is out of its place.</summary>
    public bool IsAssembled() => movedPieces.Count == 0;

    /// <summary>True when the piece lies within <paramref name="distance"/> of its place.</summary>
    public bool IsPieceInPlace(PuzzlePiece piece, float distance, float rotation)
    {
        ArgumentNullException.ThrowIfNull(piece);
        _ = rotation;
        var d = fullyIn3D
            ? Vector3.Distance(piece.Position, piece.startPosition)
            : Vector2.Distance(new Vector2(piece.Position.X, piece.Position.Y), new Vector2(piece.startPosition.X, piece.startPosition.Y));
        return d < distance;
    }

    /// <summary>Shows or hides every piece.</summary>
    public void SetPiecesActive(bool active)
    {
        foreach (var p in pieces)
        {
            p.transform.Object.SetActive(active);
        }
    }

    /// <summary>A fixed seed for scattering (tests and measurements); null seeds from the clock.</summary>
    public int? Seed { get; set; }

    private int FirstPieceSibling()
    {
        var children = Object.Children;
        return children.Count > 0 && children[0].Tag == BackgroundTag ? 1 : 0;
    }

    /// <summary>Where the scattering seed comes from when <see cref="Seed"/> is null.</summary>
    public TimeProvider TimeSource { get; set; } = TimeProvider.System;
}
