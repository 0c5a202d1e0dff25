using System.Text.Json.Serialization;
using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>
/// A book record: one language edition of a book with its tags, cover, summary, word list and pages.
/// Records are shared by reference from the asset store and never copied.
/// </summary>
public class BookData : IJsonOnDeserialized
{
    /// <summary>The book's identifier, shared by all its language editions.</summary>
    public string BookID = string.Empty;

    public LanguageData? Language;
    public string title = string.Empty;

    /// <summary>Kept for families' reference; not read by the screens.</summary>
    public int Rating;

    public BookThumbnailType Thumbnail;
    public FilterTagCollection FilterTagCollection = new();
    public AssetReferencePicture? thumbnail;
    public BookSummaryData summary = new();
    public BookContentData content = new();
    public bool HasAudioBook;
    public bool New;

    /// <summary>The words of the word search; empty means the book has none.</summary>
    public List<string> WordSearchContent = [];

    /// <summary>The edition's identity: <see cref="BookID"/> followed directly by the language name.</summary>
    [JsonIgnore]
    public string Id => Language is null ? BookID : BookID + Language.LanguageName;

    /// <summary>The text of the book's first AUTHOR tag, or null.</summary>
    public string? GetAuthor() => FilterTagCollection?.FindFilterTag(BookTagType.AUTHOR)?.Tag;

    /// <summary>False only for the Knotwise puzzle books, which are read in one orientation.</summary>
    public bool CanAutoRotate() => GetAuthor() != TagConstants.AUTHOR_ZANDELKNOTWISE;

    /// <summary>A file may give null for a part of the book; the record keeps an empty part instead.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        BookID ??= string.Empty;
        title ??= string.Empty;
        FilterTagCollection ??= new FilterTagCollection();
        FilterTagCollection.FilterTags ??= [];
        FilterTagCollection.FilterTags.RemoveAll(t => t is null);
        summary ??= new BookSummaryData();
        content ??= new BookContentData();
        content.pages ??= [];
        WordSearchContent ??= [];
        WordSearchContent.RemoveAll(w => w is null);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Id} \"{title}\"";
}
