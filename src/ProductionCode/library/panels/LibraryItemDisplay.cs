using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>A book tile: the cover, the new and favourite badges; a press raises <see cref="OnClick"/> with the book.</summary>
public class LibraryItemDisplay : Component
{
    public Button? Icon;
    public Image? coverImage;
    public Image? NewImage;
    public Image? FavImage;

    /// <summary>Raised once the tile's pictures are in.</summary>
    public event Action? LoadingComplete;

    /// <summary>Raised with the book when the tile is pressed.</summary>
    public event Action<BookData>? OnClick;

    public BookData? _data;
    public List<SpriteRefImageBinding> loadedSprites = [];

    /// <summary>The book's title on the tile (optional).</summary>
    public Text? TitleText;

    /// <summary>True once the pictures are in.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Shows <paramref name="book"/> and loads its pictures.</summary>
    public virtual void Init(BookData book, AssetReferencePicture? newBadge, AssetReferencePicture? favouriteBadge)
    {
        ArgumentNullException.ThrowIfNull(book);
        _data = book;
        Object.Name = "Book " + book.Id;
        if (Icon is not null)
        {
            Icon.OnClick.RemoveAllListeners();
            Icon.OnClick.AddListener(() => OnClick?.Invoke(book));
        }
        if (TitleText is not null)
        {
            TitleText.text = book.title;
        }
        var pictures = new List<KeyValuePair<AssetReferencePicture, Image>>();
        if (coverImage is not null && book.thumbnail is not null)
        {
            pictures.Add(new(book.thumbnail, coverImage));
        }
        SetupImages(pictures, newBadge, favouriteBadge);
        // A picture missing from the catalogue would hold the whole panel back for ever: the tile
        // shows without it (its plain cover colour) and counts as loaded.
        foreach (var missing in pictures.Where(p => !p.Key.RuntimeKeyIsValid()).ToList())
        {
            ZandelStandardClasses.ZandelDebug.OutputWarningLog($"The picture {missing.Key} of book '{book.Id}' is not in the catalogue; its tile shows without it.");
            pictures.Remove(missing);
        }
        AddressableImageLoader.LoadSpritesIntoImages(pictures, loadedSprites, LoadedImagesComplete);
    }

    /// <summary>Adds the badges the book earns to the pictures to load, and shows their images.</summary>
    protected virtual void SetupImages(List<KeyValuePair<AssetReferencePicture, Image>> pictures, AssetReferencePicture? newBadge, AssetReferencePicture? favouriteBadge)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var book = _data!;
        if (NewImage is not null)
        {
            var show = book.New && newBadge is not null;
            if (show)
            {
                pictures.Add(new(newBadge!, NewImage));
            }
            NewImage.Object.SetActive(show);
        }
        if (FavImage is not null)
        {
            var show = favouriteBadge is not null && ProfileManager.Instance?.Favourites.Contains(book.Id) == true;
            if (show)
            {
                pictures.Add(new(favouriteBadge!, FavImage));
            }
            FavImage.Object.SetActive(show);
        }
    }

    protected override void OnDestroy() => AddressableImageLoader.ReleaseSprites(loadedSprites);

    private void LoadedImagesComplete()
    {
        IsLoaded = true;
        LoadingComplete?.Invoke();
    }
}
