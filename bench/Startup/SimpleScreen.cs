/*
 * Draws a fixed menu-like picture for the idle measurements. Render uses only constants and two
 * pictures created once, so every frame issues the same commands in the same order.
 */
using Lumbrook.Engine;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Bench.Startup;

/// <summary>A still screen like a simple menu: a background, a panel with a clip, tiles, rounded buttons, "text" quads.</summary>
internal sealed class SimpleScreen : IEngineSystem
{
    private readonly Picture _tile = Picture.Solid(128, 128, new Color(0.3f, 0.6f, 0.9f), "tile");
    private readonly Picture _atlas = Picture.Solid(256, 256, Color.White.WithAlpha(0.8f), "glyphs");

    public void Render(DrawList list)
    {
        list.ClearColor = new Color(0.98f, 0.96f, 0.9f);
        list.Quad(new Rect(0, 0, 1280, 80), new Color(0.2f, 0.4f, 0.7f));
        list.PushClip(new Rect(40, 120, 1200, 600));
        for (var i = 0; i < 12; i++)
        {
            // Six columns by two rows: i = 7 lands at x = 255, y = 420.
            var x = 60 + (i % 6) * 195;
            var y = 140 + (i / 6) * 280;
            list.RoundedRect(new Rect(x, y, 180, 260), Color.White, 16);
            list.Quad(new Rect(x + 10, y + 10, 160, 160), Color.White, _tile);
            // Twelve quads 13 apart end at x + 167, inside the 180-wide tile.
            for (var g = 0; g < 12; g++)
            {
                list.Quad(new Rect(x + 12 + g * 13, y + 190, 12, 18), Color.Black, _atlas, new Rect(g * 16, 0, 12, 18));
            }
        }
        // The ellipse and outline below lie outside the clip, so it must be popped before they are
        // drawn.
        list.PopClip();
        list.Ellipse(new Rect(1180, 10, 60, 60), new Color(1f, 0.8f, 0.2f));
        list.RoundedRectOutline(new Rect(500, 740, 280, 50), Color.Black, 25, 3);
    }
}
