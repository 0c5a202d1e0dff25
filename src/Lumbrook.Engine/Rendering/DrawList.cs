using System.Numerics;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.Rendering;

/// <summary>
/// The drawing of one frame as an ordered list of commands, back to front. The engine fills it and
/// the backend (or a test) reads it; it is reused between frames.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new(1024);
    private readonly Stack<Rect> _clips = new();

    /// <summary>The background colour the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.White;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The current clip rectangle, or null when nothing clips.</summary>
    public Rect? CurrentClip => _clips.Count == 0 ? null : _clips.Peek();

    /// <summary>
    /// A fingerprint of the frame's drawing: equal for two lists that draw the same commands with the same
    /// picture contents. A backend uses it to leave an unchanged frame on screen instead of drawing it again.
    /// </summary>
    public int Fingerprint()
    {
        var h = new HashCode();
        h.Add(ClearColor);
        foreach (var c in _commands)
        {
            h.Add(c.Kind);
            h.Add(c.Dest);
            h.Add(c.Color);
            h.Add(c.Source);
            h.Add(c.Radius);
            h.Add(c.Thickness);
            if (c.Picture is { } p)
            {
                h.Add(p.Id);
                h.Add(p.Version);
                h.Add(p.Smooth);
            }
        }
        return h.ToHashCode();
    }

    public void Clear()
    {
        _commands.Clear();
        _clips.Clear();
    }

    /// <summary>Adds a quad; fully transparent or empty quads, or quads outside the clip, are skipped.</summary>
    public void Quad(Rect dest, Color color, Picture? picture = null, Rect source = default)
    {
        if (!Visible(dest, color))
        {
            return;
        }
        if (picture is not null && source.Width == 0 && source.Height == 0)
        {
            source = new Rect(0, 0, picture.Width, picture.Height);
        }
        _commands.Add(new DrawCommand(DrawKind.Quad, dest, color, picture, source));
    }

    public void RoundedRect(Rect dest, Color color, float radius)
    {
        if (Visible(dest, color))
        {
            _commands.Add(new DrawCommand(radius <= 0 ? DrawKind.Quad : DrawKind.RoundedRect, dest, color, Radius: radius));
        }
    }

    public void RoundedRectOutline(Rect dest, Color color, float radius, float thickness)
    {
        if (Visible(dest, color) && thickness > 0)
        {
            _commands.Add(new DrawCommand(DrawKind.RoundedRectOutline, dest, color, Radius: radius, Thickness: thickness));
        }
    }

    public void Ellipse(Rect dest, Color color)
    {
        if (Visible(dest, color))
        {
            _commands.Add(new DrawCommand(DrawKind.Ellipse, dest, color));
        }
    }

    /// <summary>Adds a stroke with round ends from one point to another.</summary>
    public void Stroke(Vector2 from, Vector2 to, Color color, float thickness)
    {
        var half = thickness / 2;
        var bounds = new Rect(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half, MathF.Abs(to.X - from.X) + thickness, MathF.Abs(to.Y - from.Y) + thickness);
        if (thickness > 0 && Visible(bounds, color))
        {
            _commands.Add(new DrawCommand(DrawKind.Stroke, new Rect(from.X, from.Y, to.X - from.X, to.Y - from.Y), color, Thickness: thickness));
        }
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count == 0 ? rect : _clips.Peek().Intersect(rect);
        _clips.Push(clip);
        _commands.Add(new DrawCommand(DrawKind.PushClip, clip, Color.White));
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            return;
        }
        _clips.Pop();
        _commands.Add(new DrawCommand(DrawKind.PopClip, default, Color.White));
    }

    private bool Visible(Rect dest, Color color)
    {
        if (color.A <= 0.001f || dest.Width <= 0 || dest.Height <= 0)
        {
            return false;
        }
        return _clips.Count == 0 || _clips.Peek().Overlaps(dest);
    }
}
