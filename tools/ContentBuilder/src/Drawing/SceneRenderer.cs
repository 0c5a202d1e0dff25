/*
 * Paints a scene into a rectangle in one pass: Draw sets up the clip, the coordinates and the
 * random source, paints the background, and passes the pieces to DrawItems. One Random runs
 * through the background and the pieces in order, so the same seed repeats the picture, while
 * adding or moving a piece that draws random numbers can change those after it. Later pieces cover
 * earlier ones.
 */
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
        // The clip comes before the shift because rect is in the caller's coordinates. After the
        // shift, (0, 0) is the rectangle's corner.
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
            // Adds the place in the book to errors caused by content and keeps the first exception
            // inside; other exception types pass through unchanged.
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
                // Positions are fractions, with Y at the foot of the piece: X 0.5, Y 0.9 and H 0.3
                // on a 1200 px square give centre 600, foot 1080 and height 360.
                var height = item.H * h;
                var cx = item.X * w;
                var bottom = item.Y * h;
                if (!item.NoShadow)
                {
                    // The shadow's width follows the clip's width at this height, so wide clips
                    // get wide shadows.
                    var width = Clips.WidthAt(item.Clip, height);
                    using var shadow = new SKPaint { Color = new SKColor(0x2a, 0x3a, 0x20, 0x38), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * 0.03f) };
                    canvas.DrawOval(cx, bottom - height * 0.015f, width * 0.42f, height * 0.05f, shadow);
                }

                // A faded clip is drawn into its own layer and blended once, so its overlapping
                // parts do not show through each other. The ground shadow lies outside the layer
                // and keeps its strength.
                if (item.Alpha < 1)
                {
                    using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * item.Alpha)) };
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
}
