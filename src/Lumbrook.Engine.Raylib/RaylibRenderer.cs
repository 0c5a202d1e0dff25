using System.Numerics;
using Lumbrook.Engine.Rendering;
using Raylib_cs;
using EngineColor = Lumbrook.Engine.Mathematics.Color;
using EngineRect = Lumbrook.Engine.Mathematics.Rect;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Carries out a <see cref="DrawList"/> in the open window. Everything is drawn with premultiplied alpha
/// (colours are converted here, pictures on upload), which blends exactly like straight alpha without the
/// dark fringes that smoothing gives straight-alpha pictures.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private readonly Stack<EngineRect> _clips = new();
    private readonly Occlusion _occlusion = new();

    public TextureCache Textures { get; } = new();

    /// <summary>Clears the frame and draws every command of the list; leaves no clip behind.</summary>
    public void Draw(DrawList list)
    {
        var commands = list.Commands;
        var clearCovered = _occlusion.Find(commands, Textures, RL.GetScreenWidth(), RL.GetScreenHeight());
        var clearStep = _occlusion.ClearStep;
        if (clearStep >= 0)
        {
            // Clearing is far cheaper than filling the window with a quad of the same colour.
            RL.ClearBackground(ToRaylib(commands[clearStep].Color));
        }
        else if (!clearCovered)
        {
            RL.ClearBackground(ToRaylib(list.ClearColor));
        }
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        var blending = true;
        for (var i = 0; i < commands.Count; i++)
        {
            if (_occlusion.IsHidden(i) || i == clearStep)
            {
                continue;
            }
            var command = commands[i];
            if (_occlusion.FlatColor(i) is { } flat)
            {
                command = command with { Color = flat };
            }
            // Opaque steps are drawn without blending: most of a screen's pixels, at a fraction of the cost.
            var opaque = _occlusion.FlatColor(i) is not null || Occlusion.IsOpaque(command, Textures);
            if (opaque == blending)
            {
                Rlgl.DrawRenderBatchActive();
                if (opaque)
                {
                    Rlgl.DisableColorBlend();
                }
                else
                {
                    Rlgl.EnableColorBlend();
                }
                blending = !opaque;
            }
            if (_occlusion.VisibleStrip(i) is { } strip)
            {
                // Only the strip a later cover leaves is drawn (within the clip in force).
                Scissor(_clips.Count > 0 ? _clips.Peek().Intersect(strip) : strip);
                Draw(command);
                if (_clips.Count > 0)
                {
                    Scissor(_clips.Peek());
                }
                else
                {
                    RL.EndScissorMode();
                }
                continue;
            }
            Draw(command);
        }
        if (!blending)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        if (_clips.Count > 0)
        {
            _clips.Clear();
            RL.EndScissorMode();
        }
        RL.EndBlendMode();
        Textures.EndFrame();
    }

    /// <summary>
    /// Before drawing: notes the size each whole picture is drawn at, so that large pictures reach the GPU
    /// at that size, shrunk on worker threads, before this frame shows them.
    /// </summary>
    /// <returns>True when a copy on the GPU was replaced, so the frame must be drawn even if its list is unchanged.</returns>
    public bool Prepare(DrawList list)
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Quad && c.Picture is { } picture && IsWhole(c.Source, picture))
            {
                Textures.Want(picture, c.Dest.Width, c.Dest.Height);
            }
        }
        return Textures.Prepare();
    }

    private static bool IsWhole(EngineRect source, Picture picture) =>
        MathF.Abs(source.X) < 0.5f && MathF.Abs(source.Y) < 0.5f
        && MathF.Abs(source.Width - picture.Width) < 0.5f && MathF.Abs(source.Height - picture.Height) < 0.5f;

    /// <summary>Accounts for a frame left on screen without drawing it again.</summary>
    public void RepeatLastFrame() => Textures.RepeatFrame();

    public void Dispose() => Textures.Dispose();

    private void Draw(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Quad:
                DrawQuad(command);
                break;
            case DrawKind.RoundedRect:
                RL.DrawRectangleRounded(ToRaylib(command.Dest), Roundness(command.Dest, command.Radius), CornerSegments(command.Radius), ToRaylib(command.Color));
                break;
            case DrawKind.RoundedRectOutline:
                DrawOutline(command);
                break;
            case DrawKind.Ellipse:
                DrawEllipse(command.Dest, ToRaylib(command.Color));
                break;
            case DrawKind.Stroke:
                DrawStroke(command.Dest, command.Thickness, ToRaylib(command.Color));
                break;
            case DrawKind.PushClip:
                var clip = _clips.Count == 0 ? command.Dest : _clips.Peek().Intersect(command.Dest);
                _clips.Push(clip);
                Scissor(clip);
                break;
            case DrawKind.PopClip:
                if (_clips.Count > 0)
                {
                    _clips.Pop();
                    if (_clips.Count > 0)
                    {
                        Scissor(_clips.Peek());
                    }
                    else
                    {
                        RL.EndScissorMode();
                    }
                }
                break;
        }
    }

    private void DrawQuad(in DrawCommand command)
    {
        var color = ToRaylib(command.Color);
        var dest = command.Dest;
        if (command.Picture is null)
        {
            RL.DrawRectangleRec(ToRaylib(dest), color);
            return;
        }
        var source = command.Source;
        var picture = command.Picture;
        var copyScale = Textures.CopySize(picture) is { } size ? size.Width / (float)picture.Width : 1f;
        var minification = dest.Width > 0 ? source.Width * copyScale / dest.Width : 1f;
        if (!Textures.TryGet(picture, minification, out var texture))
        {
            return;
        }
        if (texture.Width != picture.Width)
        {
            // A copy kept at the size it is drawn: the source rectangle in the copy's pixels.
            var sx = texture.Width / (float)picture.Width;
            var sy = texture.Height / (float)picture.Height;
            source = new EngineRect(source.X * sx, source.Y * sy, source.Width * sx, source.Height * sy);
        }
        // Drawn at its own size, a picture (a line of text, an icon) lands on whole pixels so it stays sharp.
        if (MathF.Abs(dest.Width - source.Width) < 0.01f && MathF.Abs(dest.Height - source.Height) < 0.01f)
        {
            dest = dest with { X = MathF.Round(dest.X), Y = MathF.Round(dest.Y) };
        }
        RL.DrawTexturePro(texture, ToRaylib(source), ToRaylib(dest), Vector2.Zero, 0f, color);
    }

    private static void DrawOutline(in DrawCommand command)
    {
        // The outline lies inside the rectangle: the window library draws it outwards from the rectangle given.
        var t = MathF.Min(command.Thickness, MathF.Min(command.Dest.Width, command.Dest.Height) / 2f);
        var inner = new EngineRect(command.Dest.X + t, command.Dest.Y + t, command.Dest.Width - 2 * t, command.Dest.Height - 2 * t);
        var radius = MathF.Max(0f, command.Radius - t);
        RL.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, radius), CornerSegments(radius), t, ToRaylib(command.Color));
    }

    /// <summary>A capsule: the outline of the two round ends joined by straight sides, filled as one fan so nothing overlaps.</summary>
    private static void DrawStroke(EngineRect line, float thickness, Color color)
    {
        var from = new Vector2(line.X, line.Y);
        var to = new Vector2(line.X + line.Width, line.Y + line.Height);
        var r = thickness / 2f;
        var angle = from == to ? 0f : MathF.Atan2(to.Y - from.Y, to.X - from.X);
        const int half = 16;
        var outline = new Vector2[2 * (half + 1)];
        for (var i = 0; i <= half; i++)
        {
            // Around the far end from one side to the other, then around the near end back again.
            var a = angle - MathF.PI / 2 + MathF.PI * i / half;
            outline[i] = to + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            outline[half + 1 + i] = from + new Vector2(MathF.Cos(a + MathF.PI), MathF.Sin(a + MathF.PI)) * r;
        }
        var centre = (from + to) / 2f;
        Rlgl.CheckRenderBatchLimit(3 * outline.Length);
        Rlgl.SetTexture(RL.GetShapesTexture().Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.Vertex2f(a.X, a.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void DrawEllipse(EngineRect dest, Color color)
    {
        var rx = dest.Width / 2f;
        var ry = dest.Height / 2f;
        var cx = dest.X + rx;
        var cy = dest.Y + ry;
        var segments = Math.Clamp((int)(MathF.Sqrt(MathF.Max(rx, ry)) * 6f), 16, 160);
        var step = MathF.Tau / segments;
        Rlgl.CheckRenderBatchLimit(3 * segments);
        Rlgl.SetTexture(RL.GetShapesTexture().Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * step;
            var a1 = a0 + step;
            Rlgl.Vertex2f(cx, cy);
            Rlgl.Vertex2f(cx + MathF.Cos(a1) * rx, cy + MathF.Sin(a1) * ry);
            Rlgl.Vertex2f(cx + MathF.Cos(a0) * rx, cy + MathF.Sin(a0) * ry);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Scissor(EngineRect clip)
    {
        var left = (int)MathF.Round(clip.Left);
        var top = (int)MathF.Round(clip.Top);
        var right = (int)MathF.Round(clip.Right);
        var bottom = (int)MathF.Round(clip.Bottom);
        RL.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static float Roundness(EngineRect rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static Rectangle ToRaylib(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The colour as premultiplied 8-bit channels.</summary>
    internal static Color ToRaylib(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Channel(c.R * a), Channel(c.G * a), Channel(c.B * a), Channel(a));
    }

    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Segments per rounded corner: enough that small corners look round, not cut.</summary>
    private static int CornerSegments(float radius) => (int)Math.Clamp(radius * 0.6f, 6, 32);
}
