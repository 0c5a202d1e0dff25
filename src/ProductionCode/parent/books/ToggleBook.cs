using Lumbrook.Engine.Mathematics;

namespace Lumbrook;

/// <summary>
/// A tile of the book-hiding screen: no badges; a hidden book's cover is tinted, and each tap flips the
/// tint in step with the stored state. A book hidden for every child is locked in the one-child view.
/// </summary>
public class ToggleBook : LibraryItemDisplay
{
    /// <summary>True while the tile shows its book as hidden.</summary>
    public bool toggle;

    public Color DisabledColour = new(0.45f, 0.45f, 0.5f, 0.55f);
    public Color LockedColour = new(0.35f, 0.32f, 0.4f, 0.4f);

    /// <summary>True once the tile no longer reacts (its book is hidden for every child).</summary>
    public bool IsLocked { get; private set; }

    public override void Init(BookData book, Lumbrook.Engine.Assets.AssetReferencePicture? newBadge, Lumbrook.Engine.Assets.AssetReferencePicture? favouriteBadge)
    {
        base.Init(book, newBadge, favouriteBadge);
        OnClick -= Clicked;
        OnClick += Clicked;
        if (ProfileManager.Instance is { ActiveChild: not null } profiles && profiles.GloballyDisabled.Contains(book.Id))
        {
            LockToggle();
        }
    }

    protected override void SetupImages(List<KeyValuePair<Lumbrook.Engine.Assets.AssetReferencePicture, Lumbrook.Engine.UI.Image>> pictures,
        Lumbrook.Engine.Assets.AssetReferencePicture? newBadge, Lumbrook.Engine.Assets.AssetReferencePicture? favouriteBadge)
    {
        NewImage?.Object.SetActive(false);
        FavImage?.Object.SetActive(false);
        toggle = _data is not null && ProfileManager.Instance?.Disabled.Contains(_data.Id) == true;
        if (toggle)
        {
            Tint(DisabledColour);
        }
    }

    private void Clicked(BookData book)
    {
        if (toggle)
        {
            Enable();
        }
        else
        {
            Disable();
        }
    }

    /// <summary>Shows the cover as visible.</summary>
    public void Enable()
    {
        toggle = false;
        Tint(Color.White);
    }

    /// <summary>Shows the cover as hidden.</summary>
    public void Disable()
    {
        toggle = true;
        Tint(DisabledColour);
    }

    /// <summary>Stops the tile reacting to taps and tints it as locked.</summary>
    public void LockToggle()
    {
        IsLocked = true;
        Icon?.OnClick.RemoveAllListeners();
        if (Icon is not null)
        {
            Icon.Interactable = false;
        }
        Tint(LockedColour);
    }

    private void Tint(Color colour)
    {
        if (coverImage is not null)
        {
            coverImage.Color = colour;
        }
    }
}
