namespace Lumbrook.ContentBuilder.Stories;

/// <summary>
/// One piece of a scene: a clip-art file or a drawn shape. Positions are fractions of the picture:
/// <see cref="X"/> is the centre from the left, <see cref="Y"/> the bottom edge from the top,
/// <see cref="H"/> the height (for round shapes, the diameter).
/// </summary>
internal sealed class ArtItem
{
    public string? Clip { get; set; }

    public string? Shape { get; set; }

    public float X { get; set; } = 0.5f;

    public float Y { get; set; } = 0.9f;

    public float H { get; set; } = 0.3f;

    /// <summary>Width for shapes that have one (clouds, rugs, paths); fraction of the picture width.</summary>
    public float W { get; set; }

    public bool Flip { get; set; }

    public float Rotate { get; set; }

    /// <summary>Colour as #RRGGBB for shapes.</summary>
    public string? Color { get; set; }

    /// <summary>Count for scattered shapes (stars, flowers, sparkles).</summary>
    public int Count { get; set; } = 1;

    /// <summary>Points for paths, as x, y fraction pairs.</summary>
    public List<float> Points { get; set; } = [];

    /// <summary>A maze's gaps in its outer wall, way in first: a side and a cell ("left 0", "right 5").</summary>
    public List<string> Doors { get; set; } = [];

    /// <summary>Leave out the soft ground shadow drawn under clip art (for things in the air).</summary>
    public bool NoShadow { get; set; }

    /// <summary>Turns a clip's colours round the colour wheel by this many degrees (a red dragon from a green one).</summary>
    public float Hue { get; set; }

    /// <summary>Colours a clip as #RRGGBB multiplies it: white parts take the colour, black outlines stay black.</summary>
    public string? Tint { get; set; }

    /// <summary>Paints the inside of a line-drawn clip (all its lines enclose) in this #RRGGBB before drawing it, so it is not see-through.</summary>
    public string? Fill { get; set; }

    /// <summary>Opacity from 0 to 1.</summary>
    public float Alpha { get; set; } = 1;
}
