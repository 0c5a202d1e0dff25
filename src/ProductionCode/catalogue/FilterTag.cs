namespace Lumbrook;

/// <summary>One tag of a book: its kind, its text and an ordering key used by the library's ordering.</summary>
public class FilterTag
{
    public BookTagType TagType;
    public string Tag = string.Empty;

    /// <summary>Orders books within a display age; -1 when never given.</summary>
    public int CustomOrder = -1;

    public FilterTag()
    {
    }

    public FilterTag(BookTagType tagType, string tag)
        : this(tagType, tag, -1)
    {
    }

    public FilterTag(BookTagType tagType, string tag, int customOrder)
    {
        TagType = tagType;
        Tag = tag;
        CustomOrder = customOrder;
    }

    /// <inheritdoc />
    public override string ToString() => $"{TagType}:{Tag}({CustomOrder})";
}
