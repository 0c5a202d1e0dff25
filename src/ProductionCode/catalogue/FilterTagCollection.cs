namespace Lumbrook;

/// <summary>
/// An ordered list of tags with its look-ups. Every scan runs from the first entry; tag texts match
/// exactly (case-sensitive).
/// </summary>
public class FilterTagCollection
{
    public List<FilterTag> FilterTags;

    public FilterTagCollection()
    {
        FilterTags = [];
    }

    /// <summary>A collection holding the given tags in order (the tags are shared, not copied).</summary>
    public FilterTagCollection(FilterTag[] tags)
    {
        FilterTags = [.. tags];
    }

    /// <summary>True when some entry's text equals <paramref name="tag"/>.</summary>
    public bool Contains(string tag) => FindFilterTag(tag) is not null;

    // The scans below are plain loops: the library runs them for every book on every panel refresh.
    // A record file may leave holes (null entries) in the list; they are skipped.

    /// <summary>The first entry whose text equals <paramref name="tag"/>, or null.</summary>
    public FilterTag? FindFilterTag(string tag)
    {
        var tags = FilterTags;
        if (tags is null)
        {
            return null;
        }
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i] is { } f && string.Equals(f.Tag, tag, StringComparison.Ordinal))
            {
                return f;
            }
        }
        return null;
    }

    /// <summary>The first entry of that kind, or null.</summary>
    public FilterTag? FindFilterTag(BookTagType bookTagType)
    {
        var tags = FilterTags;
        if (tags is null)
        {
            return null;
        }
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i] is { } f && f.TagType == bookTagType)
            {
                return f;
            }
        }
        return null;
    }

    /// <summary>A new list of every entry of that kind, in collection order.</summary>
    public List<FilterTag> FindFilterTags(BookTagType bookTagType)
    {
        var result = new List<FilterTag>();
        var tags = FilterTags;
        if (tags is null)
        {
            return result;
        }
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i] is { } f && f.TagType == bookTagType)
            {
                result.Add(f);
            }
        }
        return result;
    }

    /// <summary>
    /// For each tag of <paramref name="toFind"/> in order, this collection's first entry with the same
    /// kind and text, when there is one. A tag asked for twice yields its match twice.
    /// </summary>
    public List<FilterTag> CompareTags(List<FilterTag> toFind)
    {
        var result = new List<FilterTag>();
        if (toFind is null)
        {
            return result;
        }
        foreach (var wanted in toFind)
        {
            if (wanted is not null && FindMatch(wanted) is { } match)
            {
                result.Add(match);
            }
        }
        return result;
    }

    /// <summary>This collection's first entry with the same kind and text as <paramref name="wanted"/>, or null.</summary>
    public FilterTag? FindMatch(FilterTag wanted)
    {
        var tags = FilterTags;
        if (tags is null || wanted is null)
        {
            return null;
        }
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i] is { } f && f.TagType == wanted.TagType && string.Equals(f.Tag, wanted.Tag, StringComparison.Ordinal))
            {
                return f;
            }
        }
        return null;
    }
}
