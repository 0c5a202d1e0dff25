/*
 * Holds fixed opaque colours and two pure helpers, one turning hex text into a colour and one
 * blending two colours, with no state that changes after start-up.
 */
using System.Globalization;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>The warm palette shared by every picture, and colour parsing.</summary>
internal static class Colors
{
    public static readonly SKColor Ink = new(0x3b, 0x2a, 0x20);
    public static readonly SKColor Paper = new(0xff, 0xf7, 0xe8);
    public static readonly SKColor PanelFill = new(0xff, 0xfa, 0xef);
    public static readonly SKColor PanelEdge = new(0xe9, 0xb8, 0x7a);
    public static readonly SKColor Accent = new(0xe8, 0x6a, 0x3a);
    public static readonly SKColor Sun = new(0xff, 0xc9, 0x3c);
    public static readonly SKColor Grass = new(0x76, 0xc0, 0x5e);
    public static readonly SKColor Answer = new(0xe5, 0x2e, 0x4d);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static SKColor Parse(string? text, SKColor fallback)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return fallback;
        }

        var hex = text.TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"Not a colour: {text} (write #RRGGBB or #RRGGBBAA)");
        }

        // Six digits carry no alpha, so they move up a byte and get 0xff below: E86A3A becomes
        // E86A3AFF, and both lengths then unpack as red, green, blue, alpha from the top byte
        // down.
        if (hex.Length == 6)
        {
            value = (value << 8) | 0xff;
        }

        return new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// Expects t from 0 (gives a) to 1 (gives b). The casts drop the fraction: red 59 towards 255
    /// at 0.3 is 117.8, stored as 117.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
