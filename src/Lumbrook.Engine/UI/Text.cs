using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Draws a text in its rectangle with the engine's own text engine: rich-text tags, alignment, word
/// wrap, overflow with ellipsis and auto-sizing. The layout is in canvas units and is recomputed only
/// when the text, a setting or the rectangle's size changes; glyphs are rasterised at the on-screen
/// size into the font library's atlas.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private Font? _font;
    private float _fontSize = 24;
    private Alignment _alignment = Alignment.TopLeft;
    private bool _wordWrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private bool _richText = true;
    private bool _bold;
    private bool _italic;
    private bool _autoSize;
    private float _fontSizeMin = 10;
    private float _fontSizeMax = 72;
    private float _lineSpacing = 1f;
    private int _version;
    private TextLayout? _layout;
    private (int Version, float W, float H) _layoutKey = (-1, 0, 0);
    private readonly List<(Picture Page, Rect Source, Rect Dest, Color? Color)> _quads = [];
    private (TextLayout? Layout, float Sx, float Sy) _quadKey;
    private float _preferredWidth;
    private int _preferredWidthVersion = -1;
    private float _preferredHeight;
    private (int Version, float Width) _preferredHeightKey = (-1, 0);

    /// <summary>The text, with rich-text tags when <see cref="RichText"/> is on.</summary>
    public string text { get => _text; set => Set(ref _text, value ?? string.Empty); }

    /// <summary>The font family; null uses the font library's default.</summary>
    public Font? Font { get => _font; set => Set(ref _font, value); }

    /// <summary>The base size in canvas units (one em).</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, MathF.Max(1, value)); }

    public Alignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    public bool WordWrap { get => _wordWrap; set => Set(ref _wordWrap, value); }

    public TextOverflow Overflow { get => _overflow; set => Set(ref _overflow, value); }

    public bool RichText { get => _richText; set => Set(ref _richText, value); }

    /// <summary>Shows the whole text in the bold face.</summary>
    public bool Bold { get => _bold; set => Set(ref _bold, value); }

    /// <summary>Shows the whole text in the italic face.</summary>
    public bool Italic { get => _italic; set => Set(ref _italic, value); }

    /// <summary>Chooses the largest size between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/> that fits.</summary>
    public bool AutoSize { get => _autoSize; set => Set(ref _autoSize, value); }

    public float FontSizeMin { get => _fontSizeMin; set => Set(ref _fontSizeMin, value); }

    public float FontSizeMax { get => _fontSizeMax; set => Set(ref _fontSizeMax, value); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>The font actually used.</summary>
    public Font ResolvedFont => _font ?? Library.DefaultFont ?? throw new InvalidOperationException("No font is loaded.");

    /// <summary>The layout for the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = Transform.Rect.Size;
            var key = (_version, size.X, size.Y);
            if (_layout is null || key != _layoutKey)
            {
                _layout = TextLayoutEngine.Layout(_text, Settings(size.X, size.Y));
                _layoutKey = key;
            }
            return _layout;
        }
    }

    /// <summary>The width of the text on one line (no wrapping), in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_preferredWidthVersion != _version)
            {
                _preferredWidth = TextLayoutEngine.Layout(_text, Settings(float.PositiveInfinity, float.PositiveInfinity) with
                {
                    WordWrap = false, AutoSize = false, Overflow = TextOverflow.Overflow,
                }).Width;
                _preferredWidthVersion = _version;
            }
            return _preferredWidth;
        }
    }

    /// <summary>The height of the text wrapped at the current width, in canvas units.</summary>
    public float PreferredHeight => PreferredHeightFor(Transform.Rect.Width);

    /// <summary>The height of the text wrapped at a width, in canvas units.</summary>
    public float PreferredHeightFor(float width)
    {
        if (_preferredHeightKey != (_version, width))
        {
            _preferredHeight = TextLayoutEngine.Layout(_text, Settings(width, float.PositiveInfinity) with
            {
                AutoSize = false, Overflow = TextOverflow.Overflow, Height = float.PositiveInfinity,
            }).Height;
            _preferredHeightKey = (_version, width);
        }
        return _preferredHeight;
    }

    public float MinWidth => 0;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>The text as shown, without tags.</summary>
    public string PlainText => _richText ? RichTextParser.StripTags(_text) : _text;

    /// <summary>The identifier of the link under a screen point, or null.</summary>
    public string? GetLinkAt(Vector2 screenPoint) => Layout.LinkAt(Transform.ScreenToLocal(screenPoint));

    /// <summary>Raised after the text or a setting changed.</summary>
    public event Action? Changed;

    /// <inheritdoc />
    protected internal override void Populate(DrawList list, Rect rect, Color color)
    {
        var layout = Layout;
        var scale = Transform.WorldScale;
        if (!ReferenceEquals(_quadKey.Layout, layout) || _quadKey.Sx != scale.X || _quadKey.Sy != scale.Y)
        {
            BuildQuads(layout, scale);
            _quadKey = (layout, scale.X, scale.Y);
        }
        var ox = rect.X;
        var oy = rect.Y;
        foreach (var (page, source, dest, glyphColor) in _quads)
        {
            var c = color;
            if (glyphColor is { } gc && IsMainPass)
            {
                c = gc * Tint;
                c = c.WithAlpha(c.A * GroupAlpha);
            }
            list.Quad(new Rect(MathF.Round(ox + dest.X), MathF.Round(oy + dest.Y), dest.Width, dest.Height), c, page, source);
        }
    }

    /// <inheritdoc />
    protected internal override bool OutlineInFront => false;

    /// <inheritdoc />
    protected internal override void PopulateOutline(DrawList list, Rect rect, Color color, float thickness)
    {
        foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            Populate(list, new Rect(rect.X + dx * thickness, rect.Y + dy * thickness, rect.Width, rect.Height), color);
        }
    }

    private FontLibrary Library => (Owner is null ? null : Engine.Services.Get<FontLibrary>()) ?? FontLibrary.Default;

    private TextSettings Settings(float width, float height) => new()
    {
        Font = ResolvedFont,
        FontSize = _fontSize,
        Width = _wordWrap || _overflow != TextOverflow.Overflow || _autoSize ? MathF.Max(0, width) : float.PositiveInfinity,
        Height = _overflow != TextOverflow.Overflow || _autoSize || _alignment.Vertical() > 0 ? MathF.Max(0, height) : float.PositiveInfinity,
        WordWrap = _wordWrap,
        Alignment = _alignment,
        Overflow = _overflow,
        RichText = _richText,
        Bold = _bold,
        Italic = _italic,
        LineSpacing = _lineSpacing,
        AutoSize = _autoSize,
        FontSizeMin = _fontSizeMin,
        FontSizeMax = _fontSizeMax,
    };

    private void BuildQuads(TextLayout layout, Vector2 scale)
    {
        _quads.Clear();
        var atlas = Library.Atlas;
        foreach (var g in layout.Glyphs)
        {
            var px = Math.Clamp((int)MathF.Round(g.Size * scale.Y), 1, 512);
            var entry = atlas.Get(g.Face, g.Glyph, px);
            if (entry.Page is null)
            {
                continue;
            }
            var ratioX = g.Size * scale.X / px;
            var ratioY = g.Size * scale.Y / px;
            var dest = new Rect(g.X * scale.X + entry.OffsetX * ratioX, g.Baseline * scale.Y + entry.OffsetY * ratioY,
                entry.Source.Width * ratioX, entry.Source.Height * ratioY);
            _quads.Add((entry.Page, entry.Source, dest, g.Color));
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        _version++;
        _layout = null;
        if (Owner is not null && IsAlive)
        {
            LayoutRebuilder.MarkLayoutForRebuild(Object);
        }
        Changed?.Invoke();
    }
}
