namespace Lumbrook;

/// <summary>What a library panel asks for: an age tab's tags, favourites only, hidden books or not, languages.</summary>
public class BookDataSearch
{
    /// <summary>The display text of the chosen age tab.</summary>
    public string AgeDisplay = string.Empty;

    /// <summary>Keep only the active child's favourites.</summary>
    public bool Favourited;

    /// <summary>The progress view is shown (the query itself ignores it).</summary>
    public bool Progress;

    /// <summary>When false, hidden books are left out.</summary>
    public bool ShowDisabledContent;

    /// <summary>The tags to filter by; an age tab may replace its tag list.</summary>
    public FilterTagCollection FilterTagCollection = new();

    /// <summary>The panel template that shows the result (the library's own; the query does not read it).</summary>
    public object? SelectedPanelTemplate;

    /// <summary>Keep only books in these languages (by name); null or empty means every language.</summary>
    public List<string>? Languages;

    public BookDataSearch(bool favourited, bool progress, bool showDisabledContent, object? selectedPanel, List<string>? languages)
    {
        Favourited = favourited;
        Progress = progress;
        ShowDisabledContent = showDisabledContent;
        SelectedPanelTemplate = selectedPanel;
        Languages = languages;
    }
}
