namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Picture sizes and type sizes for each kind of book, matched to how the reader shows its pages.</summary>
internal sealed record PageLayout(int PageWidth, int PageHeight, int ThumbWidth, int ThumbHeight, bool PortraitThumbnail, float FontSize, float MinFontSize)
{
    /// <summary>Page pictures are 1200 px on the long side; covers and previews 800 px.</summary>
    public static PageLayout For(string bookType, string displayAge) => bookType switch
    {
        "TYPE_PICTURE" => new PageLayout(1200, 1200, 800, 800, false, displayAge switch
        {
            "DISPLAYAGE_A0_2" => 68,
            "DISPLAYAGE_A0_4" => 60,
            _ => 52,
        }, 40),
        "TYPE_KS2PICTURE" => new PageLayout(876, 1200, 584, 800, true, 38, 32),
        "TYPE_NOVEL" => new PageLayout(782, 1200, 522, 800, true, 36, 30),
        "TYPE_KNOTWISE" => new PageLayout(782, 1200, 800, 800, false, 46, 36),
        _ => throw new InvalidDataException($"No page layout for book type {bookType}"),
    };
}
