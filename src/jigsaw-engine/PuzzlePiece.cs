using System.Collections;
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;

namespace JigsawEngine;

/// <summary>
/// The run-time record of one piece. Positions are in the puzzle's units (y up, z the depth), measured
/// from the puzzle's origin; the piece's screen rectangle follows them.
/// </summary>
public sealed class PuzzlePiece
{
    private readonly PuzzleController _puzzle;
    private Vector3 _position;
    private Routine? _move;

    public RectTransform transform;
    public Vector3 startPosition;
    public Quaternion startRotation = Quaternion.Identity;
    public Vector3 targetPosition;
    public PieceRenderer renderer;
    public Vector3 size;
    public Color materialAssembled;
    public Color materialDefault;

    internal PuzzlePiece(PuzzleController puzzle, RectTransform transform, PieceRenderer renderer, Vector3 position, Vector3 size)
    {
        _puzzle = puzzle;
        this.transform = transform;
        this.renderer = renderer;
        _position = position;
        startPosition = position;
        targetPosition = position;
        this.size = size;
        materialDefault = renderer.Material;
        materialAssembled = renderer.Material;
    }

    /// <summary>The piece's object name.</summary>
    public string Name => transform.Object.Name;

    /// <summary>True while the piece sits in its place (its shadow hidden).</summary>
    public bool IsAssembled { get; private set; } = true;

    /// <summary>True while a glide is running.</summary>
    public bool IsMoving => _move is { IsFinished: false };

    /// <summary>The position of the body's top-left corner, z the depth.</summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            _position = value;
            var u = _puzzle.unitSize;
            transform.AnchoredPosition = new Vector2(value.X * u, -value.Y * u);
        }
    }

    /// <summary>The piece's bounds in puzzle units: X, Y the bottom-left corner.</summary>
    public Rect Bounds
    {
        get
        {
            var pivot = renderer.Element?.pivot ?? new Vector2(0, 1);
            var left = _position.X - pivot.X * size.X;
            var bottom = _position.Y - pivot.Y * size.Y;
            return new Rect(left, bottom, size.X, size.Y);
        }
    }

    /// <summary>
    /// From the position (the body's top-left corner) to the centre of the piece's body: the point that
    /// follows the pointer while the piece is dragged, the same whichever knobs the piece has.
    /// </summary>
    public Vector2 GetPieceCenterOffset()
    {
        if (renderer.Element is { maskWidth: > 0, maskHeight: > 0 } e)
        {
            var bodyW = size.X * (e.maskWidth - e.pixelOffset.X - e.pixelOffset.Width) / e.maskWidth;
            var bodyH = size.Y * (e.maskHeight - e.pixelOffset.Y - e.pixelOffset.Height) / e.maskHeight;
            return new Vector2(bodyW / 2, -bodyH / 2);
        }
        return new Vector2(size.X / 2, -size.Y / 2);
    }

    /// <summary>True when a point in puzzle units lies on the piece: inside its bounds and on its opaque part.</summary>
    public bool Contains(Vector2 point)
    {
        var b = Bounds;
        if (point.X < b.X || point.Y < b.Y || point.X >= b.X + b.Width || point.Y >= b.Y + b.Height)
        {
            return false;
        }
        if (renderer.Element is not { } e || e.mask.Length == 0)
        {
            return true;
        }
        var mx = (int)((point.X - b.X) / b.Width * e.maskWidth);
        var my = (int)((point.Y - b.Y) / b.Height * e.maskHeight);
        return e.MaskAt(mx, my) > 0.1f;
    }

    /// <summary>Glides the piece to a target with a critically damped spring of the given smoothing time.</summary>
    public IEnumerator Move(Vector3 target, bool inLocalSpace, float movementTime)
    {
        _ = inLocalSpace;
        targetPosition = target;
        var velocity = Vector2.Zero;
        while (true)
        {
            var dt = _puzzle.Time.DeltaTime;
            var now = new Vector2(_position.X, _position.Y);
            var next = SmoothDamp(now, new Vector2(target.X, target.Y), ref velocity, Math.Max(0.0001f, movementTime), dt);
            Position = new Vector3(next, target.Z);
            if (Vector2.DistanceSquared(next, new Vector2(target.X, target.Y)) <= 0.01f)
            {
                break;
            }
            yield return null;
        }
        Position = target;
        if (target == startPosition)
        {
            Assemble();
        }
        _move = null;
    }

    internal void StartMove(Vector3 target, float time)
    {
        StopMove();
        _move = _puzzle.StartRoutine(Move(target, true, time));
        if (_move is { IsFinished: true })
        {
            _move = null;
        }
    }

    internal void StopMove()
    {
        if (_move is not null)
        {
            _puzzle.StopRoutine(_move);
            _move = null;
        }
    }

    /// <summary>In its place: shadow hidden, assembled material.</summary>
    public void Assemble()
    {
        IsAssembled = true;
        var o = transform.Object;
        if (o.Children.Count > 0)
        {
            o.Children[0].SetActive(false);
        }
        renderer.Material = materialAssembled;
        renderer.FillBody = true;
    }

    /// <summary>Out of its place: shadow shown again, its own material.</summary>
    public void Disassemble()
    {
        IsAssembled = false;
        var o = transform.Object;
        if (o.Children.Count > 0)
        {
            o.Children[0].SetActive(true);
        }
        renderer.Material = materialDefault;
        renderer.FillBody = false;
    }

    /// <summary>A critically damped spring step towards a target.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (Vector2.Dot(target - current, result - target) > 0)
        {
            result = target;
            velocity = Vector2.Zero;
        }
        return result;
    }
}
