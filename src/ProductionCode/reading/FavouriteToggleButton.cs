using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The favourite switch for the open book, on the panel beside its last page: a heart icon and a label.
/// Each change is written to the child's profile at once.
/// </summary>
public class FavouriteToggleButton : Component, IPointerClickHandler
{
    /// <summary>The label.</summary>
    public Text? Text;

    /// <summary>The icon element.</summary>
    public Image? ForegroundImage;

    public AssetReferencePicture? SelectedSprite;
    public AssetReferencePicture? DeselcetedSprite;

    public LocalizedString? UnfavouritedText;
    public LocalizedString? FavouritedText;

    private BookScene? _bookScene;
    private readonly List<SpriteRefImageBinding> loadedSprites = [];
    private int _iconRequest;

    private bool _withoutChild;

    /// <summary>
    /// True when the active child's favourites hold the open book. Without an active child there is no
    /// list to keep it in; the switch then only remembers its own position.
    /// </summary>
    public bool favourited => ProfileManager.Instance is { ActiveChild: not null } profiles
        ? BookId is { } id && profiles.Favourites.Contains(id)
        : _withoutChild;

    /// <summary>Shows the switch as on or off, marks or unmarks the book, and saves the child.</summary>
    public void SetVisibles(bool favourited)
    {
        _withoutChild = favourited;
        ShowIcon(favourited);
        var id = BookId;
        var profiles = ProfileManager.Instance;
        if (id is not null && profiles is not null)
        {
            var list = profiles.Favourites;
            if (favourited && !list.Contains(id))
            {
                list.Add(id);
            }
            else if (!favourited)
            {
                list.Remove(id);
            }
        }
        ShowLabel(favourited);
        profiles?.SaveChild();
    }

    /// <summary>Sets the labels (they arrive from the asset store) and shows the one in use.</summary>
    public void SetLabels(LocalizedString? unfavourited, LocalizedString? favouritedText)
    {
        UnfavouritedText = unfavourited ?? UnfavouritedText;
        FavouritedText = favouritedText ?? FavouritedText;
        ShowLabel(favourited);
    }

    /// <summary>Flips the switch.</summary>
    public void Toggle() => SetVisibles(!favourited);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData is { Button: PointerButton.Left })
        {
            Toggle();
        }
    }

    protected override void OnEnable()
    {
        _bookScene = Engine.FindObjectOfType<BookScene>();
        SetVisibles(favourited);
    }

    protected override void OnDestroy() => AddressableImageLoader.ReleaseSprites(loadedSprites);

    private static string? BookId => BookManager.Instance?._currentbook?.Id;

    private void ShowLabel(bool on)
    {
        // A label that has not arrived from the store yet is shown when it does (SetLabels).
        if (Text is not null && (on ? FavouritedText : UnfavouritedText) is { } label)
        {
            Text.text = LocalizedStringManager.GetString(label, TextMeshLocalizedLanguage.CurrentLanguage);
        }
    }

    private void ShowIcon(bool on)
    {
        if (ForegroundImage is null)
        {
            return;
        }
        var request = ++_iconRequest;
        // Loads finish in any order; a late one for the other state puts the right icon back.
        AddressableImageLoader.LoadSpriteIntoImage(on ? SelectedSprite : DeselcetedSprite, ForegroundImage, loadedSprites, () =>
        {
            if (request != _iconRequest)
            {
                ShowIcon(favourited);
            }
        });
    }
}
