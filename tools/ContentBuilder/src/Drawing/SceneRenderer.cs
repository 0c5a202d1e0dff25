using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Draws a scene (background, then each piece in order) into a rectangle of a canvas.</summary>
internal sealed class SceneRenderer(ClipArt clips)
{
    public ClipArt Clips { get; } = clips;

    public void Draw(SKCanvas canvas, SceneDefinition scene, SKRect rect, int seed, string where)
    {
        var rng = new Random(seed);
        canvas.Save();
        canvas.ClipRect(rect);
        canvas.Translate(rect.Left, rect.Top);
        var w = rect.Width;
        var h = rect.Height;
        try
        {
            Backgrounds.Draw(canvas, scene.Background, w, h, rng);
            DrawItems(canvas, scene.Art, w, h, rng);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or FileNotFoundException)
        {
            throw new InvalidDataException($"{where}: {e.Message}", e);
        }
        finally
        {
            canvas.Restore();
        }
    }

    /// <summary>Draws pieces on a transparent canvas (answer overlays).</summary>
    public void DrawItems(SKCanvas canvas, IEnumerable<ArtItem> items, float w, float h, Random rng)
    {
        foreach (var item in items)
        {
            if (item.Clip is not null)
            {
                var height = item.H * h;
                var cx = item.X * w;
                var bottom = item.Y * h;
                if (!item.NoShadow)
                {
                    var width = Clips.WidthAt(item.Clip, height);
                    using var shadow = new SKPaint { Color = new SKColor(0x2a, 0x3a, 0x20, 0x38), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * 0.03f) };
                    canvas.DrawOval(cx, bottom - height * 0.015f, width * 0.42f, height * 0.05f, shadow);
                }

                if (item.Alpha < 1 || item.Hue != 0 || item.Tint is not null)
                {
                    using var filter = item.Tint is not null ? SKColorFilter.CreateBlendMode(Colors.Parse(item.Tint, SKColors.White), SKBlendMode.Modulate)
                        : item.Hue != 0 ? SKColorFilter.CreateColorMatrix(HueMatrix(item.Hue)) : null;
                    using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * item.Alpha)), ColorFilter = filter };
                    canvas.SaveLayer(layer);
                    Clips.Draw(canvas, item.Clip, cx, bottom, height, item.Flip, item.Rotate);
                    canvas.Restore();
                }
                else
                {
                    Clips.Draw(canvas, item.Clip, cx, bottom, height, item.Flip, item.Rotate);
                }
            }
            else if (item.Shape is not null)
            {
                Shapes.Draw(canvas, item, w, h, rng);
            }
            else
            {
                throw new InvalidDataException("A piece of art needs a \"clip\" or a \"shape\"");
            }
        }
    }

    /// <summary>The colour matrix that turns hues by the given angle while keeping brightness.</summary>
    private static float[] HueMatrix(float degrees)
    {
        var a = degrees * MathF.PI / 180;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        const float r = 0.213f, g = 0.715f, b = 0.072f;
        return
        [
            r + c * (1 - r) + s * -r, g + c * -g + s * -g, b + c * -b + s * (1 - b), 0, 0,
            r + c * -r + s * 0.143f, g + c * (1 - g) + s * 0.14f, b + c * -b + s * -0.283f, 0, 0,
            r + c * -r + s * -(1 - r), g + c * -g + s * g, b + c * (1 - b) + s * b, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }
}
