using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Draws an input field's selection and blinking caret over its text. The field creates it on a child
/// of its text object that fills the text's rectangle.
/// </summary>
public sealed class InputCaret : Graphic
{
    /// <summary>Blink period in seconds (on for half of it).</summary>
    public float BlinkPeriod { get; set; } = 1.06f;

    /// <summary>The field whose caret this is.</summary>
    public InputField? Field { get; internal set; }

    /// <inheritdoc />
    protected internal override void Populate(DrawList list, Rect rect, Color color)
    {
        if (Field is not { IsAlive: true } field || Object.Parent?.GetComponent<Text>() is not { } text)
        {
            return;
        }
        var (caret, anchor, focused) = field.CaretState;
        if (!focused)
        {
            return;
        }
        var layout = text.Layout;
        var scale = Transform.WorldScale;
        var alpha = color.A;
        if (caret != anchor)
        {
            var from = layout.CaretPosition(Math.Min(caret, anchor));
            var to = layout.CaretPosition(Math.Max(caret, anchor));
            for (var line = from.Line; line <= to.Line && line < layout.LineCount; line++)
            {
                var l = layout.Lines[line];
                var x0 = line == from.Line ? from.X : l.X;
                var x1 = line == to.Line ? to.X : l.X + l.Width;
                var sel = field.SelectionColor;
                list.Quad(new Rect(rect.X + x0 * scale.X, rect.Y + l.Top * scale.Y, MathF.Max(1, (x1 - x0) * scale.X), l.Height * scale.Y),
                    sel.WithAlpha(sel.A * alpha));
            }
            return;
        }
        var phase = Time.UnscaledTime % Math.Max(0.1, BlinkPeriod);
        if (phase > BlinkPeriod / 2)
        {
            return;
        }
        var (x, lineIndex) = layout.CaretPosition(caret);
        var height = layout.LineCount > 0 ? layout.Lines[Math.Min(lineIndex, layout.LineCount - 1)].Height : text.FontSize * 1.2f;
        var top = layout.LineCount > 0 ? layout.Lines[Math.Min(lineIndex, layout.LineCount - 1)].Top : 0;
        var c = field.CaretColor;
        list.Quad(new Rect(MathF.Round(rect.X + x * scale.X), rect.Y + top * scale.Y, MathF.Max(1, field.CaretWidth * scale.X), height * scale.Y),
            c.WithAlpha(c.A * alpha));
    }
}
