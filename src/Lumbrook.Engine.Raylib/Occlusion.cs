using Lumbrook.Engine.Rendering;
using Color = Lumbrook.Engine.Mathematics.Color;
using EngineRect = Lumbrook.Engine.Mathematics.Rect;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Finds the drawing steps of a frame that a later opaque quad covers completely (a page's white backing
/// under its picture, the clear under a full-window background), so they are not drawn, and the large steps
/// a later cover leaves only a strip of (a page's shadow), so only that strip is drawn: with software
/// rendering every pixel drawn costs, and most of a screen is covered two or three times over. A
/// one-colour background filling the window becomes the frame's clear, and the translucent shapes that
/// lie on it alone are drawn in the opaque colour they make there, without blending.
/// </summary>
internal sealed class Occlusion
{
    // Only large quads are worth testing against: a cover must hide something big to pay for the test.
    private const float MinimumCoverArea = 128 * 128;

    private readonly List<int> _covers = [];
    private bool[] _hidden = [];
    private EngineRect?[] _strips = [];
    private Color?[] _flat = [];

    /// <summary>
    /// The step that paints the whole window in one opaque colour before anything else shows (a screen's
    /// background), or -1: the frame is cleared with that colour instead of filling the window with a quad.
    /// </summary>
    public int ClearStep { get; private set; } = -1;

    /// <summary>
    /// For a translucent shape of one colour that lies on nothing but the window's one-colour background:
    /// the opaque colour it makes there, so that it is drawn without blending. Null otherwise.
    /// </summary>
    public Color? FlatColor(int index) => index < _flat.Length ? _flat[index] : null;

    /// <summary>True when the step at this index is covered by a later opaque quad.</summary>
    public bool IsHidden(int index) => index < _hidden.Length && _hidden[index];

    /// <summary>The part of the step at this index left uncovered, when a later cover leaves only a strip of it.</summary>
    public EngineRect? VisibleStrip(int index) => index < _strips.Length ? _strips[index] : null;

    /// <summary>Marks the hidden steps of this frame; true when an opaque quad covers the whole window.</summary>
    public bool Find(IReadOnlyList<DrawCommand> commands, TextureCache textures, int width, int height)
    {
        if (_hidden.Length < commands.Count)
        {
            _hidden = new bool[commands.Count * 2];
            _strips = new EngineRect?[commands.Count * 2];
            _flat = new Color?[commands.Count * 2];
        }
        Array.Clear(_hidden, 0, commands.Count);
        Array.Clear(_strips, 0, commands.Count);
        Array.Clear(_flat, 0, commands.Count);
        ClearStep = -1;
        _covers.Clear();
        var depth = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    depth++;
                    break;
                case DrawKind.PopClip:
                    depth = Math.Max(0, depth - 1);
                    break;
                default:
                    // A clipped cover may not cover what its rectangle says.
                    if (depth == 0 && c.Dest.Width * c.Dest.Height >= MinimumCoverArea && IsOpaque(c, textures))
                    {
                        _covers.Add(i);
                    }
                    break;
            }
        }
        if (_covers.Count == 0)
        {
            return false;
        }
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind is DrawKind.PushClip or DrawKind.PopClip)
            {
                continue;
            }
            foreach (var k in _covers)
            {
                if (k <= i)
                {
                    continue;
                }
                if (Contains(commands[k].Dest, c.Dest))
                {
                    _hidden[i] = true;
                    _strips[i] = null;
                    break;
                }
                if (_strips[i] is null && c.Dest.Width * c.Dest.Height >= MinimumCoverArea)
                {
                    _strips[i] = Strip(commands[k].Dest, c.Dest);
                }
            }
        }
        var screen = new EngineRect(0, 0, width, height);
        FindBackground(commands, screen);
        return _covers.Any(k => Contains(commands[k].Dest, screen));
    }

    /// <summary>
    /// Finds the last one-colour quad covering the window: when nothing before it shows, it becomes the
    /// clear colour; large translucent one-colour shapes after it that overlap nothing else drawn since are
    /// given the colour they make over it (decorations of a background).
    /// </summary>
    private void FindBackground(IReadOnlyList<DrawCommand> commands, EngineRect screen)
    {
        var background = -1;
        foreach (var k in _covers)
        {
            if (commands[k].Picture is null && Contains(commands[k].Dest, screen))
            {
                background = k;
            }
        }
        if (background < 0)
        {
            return;
        }
        var first = 0;
        while (first < background && (_hidden[first] || commands[first].Kind is DrawKind.PushClip or DrawKind.PopClip))
        {
            first++;
        }
        if (first == background)
        {
            ClearStep = background;
        }
        var under = commands[background].Color;
        for (var i = background + 1; i < commands.Count; i++)
        {
            var c = commands[i];
            if (_hidden[i] || c.Kind is not (DrawKind.Quad or DrawKind.RoundedRect or DrawKind.Ellipse) || c.Picture is not null
                || c.Color.A >= 1f || c.Color.A <= 0f || c.Dest.Width * c.Dest.Height < MinimumCoverArea)
            {
                continue;
            }
            var alone = true;
            for (var j = background + 1; j < i && alone; j++)
            {
                var other = commands[j];
                alone = _hidden[j] || other.Kind is DrawKind.PushClip or DrawKind.PopClip || !Overlaps(other.Dest, c.Dest, other.Thickness);
            }
            if (alone)
            {
                var a = c.Color.A;
                _flat[i] = new Color(under.R + ((c.Color.R - under.R) * a), under.G + ((c.Color.G - under.G) * a), under.B + ((c.Color.B - under.B) * a), 1f);
            }
        }
    }

    // A stroke's rectangle is its line's bounds: it reaches out by its thickness.
    private static bool Overlaps(EngineRect a, EngineRect b, float thickness)
    {
        var pad = thickness + 1;
        return a.Left - pad < b.Right && b.Left < a.Right + pad && a.Top - pad < b.Bottom && b.Top < a.Bottom + pad;
    }

    /// <summary>A quad that paints every pixel of its rectangle fully: an opaque colour, or an opaque picture (tinted or not) at full alpha.</summary>
    public static bool IsOpaque(in DrawCommand c, TextureCache textures) =>
        c.Kind == DrawKind.Quad && c.Color.A >= 1f && (c.Picture is null || textures.IsOpaque(c.Picture));

    /// <summary>
    /// What a cover leaves of a rectangle when it spans the rectangle's whole width (or height) and covers
    /// one end of it; null otherwise. The strip reaches a pixel into the cover, so no pixel goes missing.
    /// </summary>
    private static EngineRect? Strip(EngineRect cover, EngineRect r)
    {
        var spansWidth = MathF.Ceiling(cover.Left) <= MathF.Floor(r.Left) && MathF.Floor(cover.Right) >= MathF.Ceiling(r.Right);
        var spansHeight = MathF.Ceiling(cover.Top) <= MathF.Floor(r.Top) && MathF.Floor(cover.Bottom) >= MathF.Ceiling(r.Bottom);
        if (spansWidth && cover.Top <= r.Top && cover.Bottom > r.Top && cover.Bottom < r.Bottom)
        {
            var top = MathF.Floor(cover.Bottom) - 1;
            return new EngineRect(r.Left, top, r.Width, r.Bottom - top);
        }
        if (spansWidth && cover.Bottom >= r.Bottom && cover.Top < r.Bottom && cover.Top > r.Top)
        {
            return new EngineRect(r.Left, r.Top, r.Width, MathF.Ceiling(cover.Top) + 1 - r.Top);
        }
        if (spansHeight && cover.Left <= r.Left && cover.Right > r.Left && cover.Right < r.Right)
        {
            var left = MathF.Floor(cover.Right) - 1;
            return new EngineRect(left, r.Top, r.Right - left, r.Height);
        }
        if (spansHeight && cover.Right >= r.Right && cover.Left < r.Right && cover.Left > r.Left)
        {
            return new EngineRect(r.Left, r.Top, MathF.Ceiling(cover.Left) + 1 - r.Left, r.Height);
        }
        return null;
    }

    // Whole pixels only: a cover's edge pixels may be drawn or not depending on where the edge falls.
    private static bool Contains(EngineRect outer, EngineRect inner) =>
        MathF.Ceiling(outer.Left) <= MathF.Floor(inner.Left) && MathF.Ceiling(outer.Top) <= MathF.Floor(inner.Top)
        && MathF.Floor(outer.Right) >= MathF.Ceiling(inner.Right) && MathF.Floor(outer.Bottom) >= MathF.Ceiling(inner.Bottom);
}
