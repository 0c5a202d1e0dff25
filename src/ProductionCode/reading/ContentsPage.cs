using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>The view of a contents page: one row per chapter, each leading to the chapter's first page.</summary>
public class ContentsPage : BasePage
{
    /// <summary>The template of one chapter row.</summary>
    public Template<ChapterRow>? ChapterRowTemplate;

    /// <summary>The parent of the rows.</summary>
    public ScreenObject? RowHolder;

    /// <summary>The page record.</summary>
    public ContentPageData? pageData;

    private readonly List<ChapterRow> _rows = [];

    /// <inheritdoc />
    public override FilterTagCollection SupportedBookTypes => Types(
        TagConstants.TYPE_KS2PICTURE, TagConstants.TYPE_NOVEL, TagConstants.TYPE_HYBRID, TagConstants.TYPE_PICTURE);

    /// <inheritdoc />
    public override string SupportedPageType => PageTypeNames.ContentsPage;

    /// <summary>The rows drawn so far.</summary>
    public IReadOnlyList<ChapterRow> Rows => _rows;

    /// <inheritdoc />
    public override void Init(BasePageData data)
    {
        pageData = data as ContentPageData;
        EnableBackground();
    }

    /// <summary>Creates one row per chapter, in the record's order (again from scratch when called twice).</summary>
    public void DrawChapterRows()
    {
        foreach (var row in _rows)
        {
            if (row.IsAlive)
            {
                row.Object.Destroy();
            }
        }
        _rows.Clear();
        if (pageData is null || ChapterRowTemplate is null || RowHolder is not { IsAlive: true } holder)
        {
            return;
        }
        foreach (var chapter in pageData.ChapterPages)
        {
            var row = ChapterRowTemplate.Instantiate(holder);
            // A chapter whose first page is missing from the book cannot be jumped to.
            row.Init(chapter.ChapterTitle, chapter.ChapterIndex, chapter.PageData, chapter.PageData is not null);
            _rows.Add(row);
        }
    }
}
