/*
 * Fills the profile drop-down from the active child and turns presses on its three view buttons
 * into calls on the scene's LibraryController. Start wires the buttons, loads the icon and marks
 * the library view as current. Each press then runs through Switch, which changes the view before
 * updating the buttons and closing the drop-down. OnDestroy undoes the wiring and releases the
 * icon's load.
 */
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The profile drop-down of the library: the active child's name and icon, and the three view buttons
/// (all books, favourites, progress); the current view's button cannot be pressed.
/// </summary>
public class ProfileManagementDisplay : Component
{
    public Text? ProfileName;
    public Image? ProfileIcon;
    public ProfileButton? ProfileButton;
    public ProfileDropDownButton? LibraryButton;
    public ProfileDropDownButton? ProgressButton;
    public ProfileDropDownButton? FavouriteButton;
    public Animator? ProfileAnimator;
    public SpriteRefImageBinding? loadedSprite;

    protected override void Start()
    {
        if (LibraryButton is not null)
        {
            // Removing the handler first keeps one subscription per button even if Start runs
            // again; removing one that was not added does nothing.
            LibraryButton.OnClick -= ActiveLibraryView;
            LibraryButton.OnClick += ActiveLibraryView;
        }
        if (FavouriteButton is not null)
        {
            FavouriteButton.OnClick -= ActiveFavouritesView;
            FavouriteButton.OnClick += ActiveFavouritesView;
        }
        if (ProgressButton is not null)
        {
            ProgressButton.OnClick -= ActiveProgrossView;
            ProgressButton.OnClick += ActiveProgrossView;
        }
        // The child is read only here, so this class does not follow a later change of name or
        // icon.
        var child = ProfileManager.Instance?.ActiveChild;
        if (ProfileName is not null)
        {
            ProfileName.text = child?.Name ?? string.Empty;
        }
        // Without a child or an icon reference, the image is left as it is and loadedSprite is not
        // set.
        if (ProfileIcon is not null && !string.IsNullOrWhiteSpace(child?.iconRef))
        {
            AddressableImageLoader.LoadSpriteAdressablyIntoImage(child.iconRef, ProfileIcon, out var binding, null);
            // Kept so that OnDestroy can release the load's handle.
            loadedSprite = binding;
        }
        ProfileButton?.Init(this);
        SetupDefaultView();
    }

    /// <summary>Calls <see cref="DropDownButton.SetIcons"/> with <paramref name="interactable"/> on the three view buttons.</summary>
    public void ActiveIcons(bool interactable)
    {
        LibraryButton?.SetIcons(interactable);
        ProgressButton?.SetIcons(interactable);
        FavouriteButton?.SetIcons(interactable);
    }

    public void ActiveLibraryView() => Switch(c => c.ReturnToLibraryView(), LibraryButton);

    public void ActiveFavouritesView() => Switch(c => c.ToggleFavouritesView(), FavouriteButton);

    public void ActiveProgrossView() => Switch(c => c.ToggleProgressView(), ProgressButton);

    /// <summary>The screen opens on all books: that button is the one that cannot be pressed.</summary>
    public void SetupDefaultView()
    {
        ActiveIcons(true);
        LibraryButton?.SetIcons(false);
    }

    protected override void OnDestroy()
    {
        if (LibraryButton is not null)
        {
            LibraryButton.OnClick -= ActiveLibraryView;
        }
        if (FavouriteButton is not null)
        {
            FavouriteButton.OnClick -= ActiveFavouritesView;
        }
        if (ProgressButton is not null)
        {
            ProgressButton.OnClick -= ActiveProgrossView;
        }
        // There is nothing to release when no icon was loaded or its handle is no longer valid.
        if (loadedSprite?.OperationHandle is { } handle && handle.IsValid())
        {
            handle.Release();
        }
        loadedSprite = null;
    }

    /// <summary>
    /// Without a controller nothing changes, and the drop-down stays as it was. After a favourites
    /// press, FavouriteButton has received false and the other two true.
    /// </summary>
    private void Switch(Action<LibraryController> view, ProfileDropDownButton? pressed)
    {
        if (Engine.FindObjectOfType<LibraryController>() is not { } controller)
        {
            return;
        }
        view(controller);
        // All three are enabled before the pressed one is disabled; the reverse order would enable
        // it again.
        ActiveIcons(true);
        pressed?.SetIcons(false);
        ProfileAnimator?.SetBool("Drop", false);
    }
}
