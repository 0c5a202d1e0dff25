using System.Globalization;

namespace Lumbrook;

public partial class BookController
{
    /// <summary>
    /// Prints the page numbers of the current spread, such as "2-3 / 8": the intro text while the spread
    /// lies wholly before numbering starts, the end text once it lies wholly after it ends.
    /// </summary>
    public void UpdatePageText()
    {
        var content = CurrentBookData.content;
        var lowest = LowestVisiblePageIndex();
        if (HighestVisiblePageIndex() < content.GetStartingIndex())
        {
            BookScene.SetIntroText();
            return;
        }
        if (content.GetEndPageIndex() < lowest)
        {
            BookScene.SetEndText();
            return;
        }
        if (lowest >= content.NumberOfPages)
        {
            BookScene.UpdatePageText(string.Empty);
            return;
        }
        var p = content.pages[lowest].PageNumber;
        var endNumber = content.GetEndPageNumber();
        var first = Math.Max(p, content.GetStartingNumber());
        // A page numbered below the start never prints a range that runs backwards.
        var last = Math.Max(first, Math.Min(p + BookScene.PagesDisplayedCount - 1, endNumber));
        BookScene.UpdatePageText(first == last
            ? string.Format(CultureInfo.InvariantCulture, "{0} / {1}", first, endNumber)
            : string.Format(CultureInfo.InvariantCulture, "{0}-{1} / {2}", first, last, endNumber));
    }
}
