namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// A font family: a regular face and, where shipped, bold, italic and bold italic faces. A missing
/// style falls back to the nearest one that exists.
/// </summary>
public sealed class Font
{
    public Font(string name, FontFace regular, FontFace? bold = null, FontFace? italic = null, FontFace? boldItalic = null)
    {
        ArgumentNullException.ThrowIfNull(regular);
        Name = name;
        Regular = regular;
        Bold = bold ?? regular;
        Italic = italic ?? regular;
        BoldItalic = boldItalic ?? bold ?? italic ?? regular;
    }

    /// <summary>The family name.</summary>
    public string Name { get; }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace Italic { get; }

    public FontFace BoldItalic { get; }

    /// <summary>The face for a style.</summary>
    public FontFace GetFace(bool bold, bool italic) => bold ? (italic ? BoldItalic : Bold) : (italic ? Italic : Regular);

    /// <inheritdoc />
    public override string ToString() => Name;
}
