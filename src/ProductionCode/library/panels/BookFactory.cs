using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>Creates the library's book tiles, handing them the badge pictures.</summary>
public class BookFactory : Singleton<BookFactory>
{
    public AssetReferencePicture? NewBanner;
    public AssetReferencePicture? FavouriteBanner;

    /// <summary>Creates a tile from <paramref name="template"/> under <paramref name="parent"/> for <paramref name="book"/>.</summary>
    public LibraryItemDisplay CreateLibraryBook(BookData book, ScreenObject parent, Template<LibraryItemDisplay> template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var tile = template.Instantiate(parent);
        tile.Init(book, NewBanner, FavouriteBanner);
        return tile;
    }
}
