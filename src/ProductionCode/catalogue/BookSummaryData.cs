using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>The text and picture of a book's summary.</summary>
public class BookSummaryData
{
    public string description = string.Empty;
    public AssetReferencePicture? previewImage;
}
