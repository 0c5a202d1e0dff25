using System.Text.Json.Serialization;

namespace Lumbrook;

/// <summary>A contents page: the book's chapters with the pages they begin on.</summary>
public class ContentPageData : BasePageData
{
    public List<ChapterData> ChapterPages = [];

    /// <inheritdoc />
    [JsonIgnore]
    public override string type => PageTypeNames.ContentsPage;

    /// <summary>One chapter of the contents page.</summary>
    public class ChapterData
    {
        public string ChapterTitle = string.Empty;

        /// <summary>0-based; shown as index + 1.</summary>
        public int ChapterIndex;

        /// <summary>The page of the same book the chapter begins on.</summary>
        [JsonIgnore]
        public BasePageData? PageData;

        // Book files give the chapter's first page as an index into the book's pages; the book
        // record turns it into the page itself once all pages are read.
        [JsonInclude]
        [JsonPropertyName("PageData")]
        internal int? pageIndex = null;

        public ChapterData()
        {
        }

        public ChapterData(string chapterTitle, int chapterIndex, BasePageData pageData)
        {
            ChapterTitle = chapterTitle;
            ChapterIndex = chapterIndex;
            PageData = pageData;
        }
    }
}
