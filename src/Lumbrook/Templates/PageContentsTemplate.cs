/*
 * Supplies two templates that belong together: the contents page and the row for one chapter.
 * Create builds the page with an empty list and gives ContentsPage both the list's holder and the
 * template from Row to fill it with. Everything on the sheet is measured in design units, which
 * PageSheetScaler scales to the real page.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.App.Templates;

/// <summary>The contents page view: a cream page listing the chapters, and the template of one chapter row.</summary>
internal static class PageContentsTemplate
{
    /// <summary>Units of the page's width in which the rows are designed.</summary>
    public const float DesignWidth = 170;

    public static Template<ContentsPage> Create() => new("ContentsPage", root =>
    {
        var (white, edge) = PageViewTemplates.Sheet(root, Theme.Paper);
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink };
        var sheet = root.CreateChild("Sheet");
        // On a page 340 units wide the scale is 340 / 170 = 2, so a row of 27 design units appears
        // 54 high.
        sheet.AddComponent(new PageSheetScaler { DesignWidth = DesignWidth });
        // A small ornament above the list.
        var ornament = ui.Panel(sheet, "Ornament", new Vector2(0.5f, 0), new Vector2(0.5f, 0), Theme.Sun, 2);
        UiBuilder.Place(ornament.Object, new Vector2(0, 22), new Vector2(46, 4));
        var holder = ui.Fill(sheet, "Rows");
        UiBuilder.Inset(holder, 16, 36, 16, 12);
        var list = holder.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 7;
        // Keeps the rows of a short list at their own height instead of spreading them down the
        // page. Ten chapters need 10 × 27 + 9 × 7 = 333 units.
        list.ChildForceExpandHeight = false;
        list.ChildControlHeight = true;
        // Sheet made the edge shading before the list was added, so it has to be moved to the end
        // to be drawn over the list.
        edge.SetAsLastSibling();
        return root.AddComponent(new ContentsPage { whitePanel = white, RowHolder = holder, ChapterRowTemplate = Row() });
    });

    /// <summary>One row: "Chapter n" above the title, led out with dots to its page number.</summary>
    public static Template<ChapterRow> Row() => new("ChapterRow", root =>
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink };
        root.AddComponent(new LayoutElement { PreferredHeight = 27, MinHeight = 27 });
        var hit = root.AddComponent<Image>();
        // Fully transparent, but it spans the row, so a tap between the texts can still reach the
        // button.
        hit.Color = Theme.Sun.WithAlpha(0);
        var button = root.AddComponent<Button>();
        // Fractions run from the top: the chapter number takes the upper 42 percent of the row,
        // about 11 of 27 units, and the title the rest.
        var number = ui.Label(root, "ChapterNumber", string.Empty, new Vector2(0, 0), new Vector2(1, 0.42f), 7.5f, Alignment.BottomLeft, Theme.Teal);
        var title = ui.Label(root, "ChapterTitle", string.Empty, new Vector2(0, 0.42f), new Vector2(0.86f, 1), 9.5f, Alignment.MiddleLeft);
        // One line, cut off at 86 percent of the width, keeps a long title clear of the page
        // number.
        title.WordWrap = false;
        title.Overflow = TextOverflow.Truncate;
        var page = ui.Label(root, "PageNumber", string.Empty, new Vector2(0.86f, 0.44f), new Vector2(1, 0.98f), 9.5f, Alignment.MiddleRight);
        page.WordWrap = false;
        // Shrinks between 7 and 4 so that a number with more digits still fits the narrow last 14
        // percent.
        page.AutoSize = true;
        page.FontSizeMin = 4;
        page.FontSizeMax = 7;
        return root.AddComponent(new ChapterRow
        {
            chapterNumberTM = number,
            chapterTitleTM = title,
            pageNumberTM = page,
            RowButton = button,
        });
    });
}
