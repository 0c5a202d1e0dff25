namespace Lumbrook;

/// <summary>One age tab of the library: its label, whether and by which tags it filters, and the child ages it is the default for.</summary>
public class Tab
{
    /// <summary>The label when no localized label is given; also the search's age display.</summary>
    public string DisplayText = string.Empty;

    /// <summary>The tab filters the library by its tags.</summary>
    public bool UseTags;

    /// <summary>The tab's tags, typically display-age tags.</summary>
    public FilterTagCollection FilterTagCollection = new();

    /// <summary>Highest child age bracket for which this tab is the default.</summary>
    public int AgeRangeMax;

    /// <summary>Lowest child age bracket for which this tab is the default.</summary>
    public int AgeRangeMin;
}
