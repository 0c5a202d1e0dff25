/*
 * Fills two grids with picture tiles and keeps each tile's reference in Icons. Init builds the
 * tiles and starts loading their pictures, Activate puts the grid for the model's age in front,
 * and Open marks the stored picture. A selection reaches IconChosen, which clears the other tiles,
 * raises OnIconChanged and enables confirm. The loaded sprites gather in loadedSprites until
 * Release hands them back.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The icon slide, the last: two grids of pictures, one meant for younger and one for older children.
/// The grid for the chosen age comes first; both stay available. A choice enables confirm.
/// </summary>
public class ProfileIconSelectionScreen : BaseScreen<MultiSlidePopup>, ITileSlide
{
    public Template<ProfileSelectionIcon>? tileTemplate;
    public readonly List<SpriteRefImageBinding> loadedSprites = [];
    public ProfileCustomisationData? profileOptions;
    public ScreenObject? gridContentHolder;
    public ScreenObject? gridContentHolderKS1;
    public ScreenObject? gridContentHolderKS2;
    public readonly UiEvent<AssetReferencePicture> OnIconChanged = new();
    public readonly Dictionary<ProfileSelectionIcon, AssetReferencePicture> Icons = [];
    public MultiSlidePopup? newProfile;
    /// <summary>
    /// The limit itself counts as younger: age 6 puts the KS1 grid first, age 7 the KS2 grid.
    /// </summary>
    public int ks1AgeUpperLimit = 6;

    /// <summary>The tiles in the order shown: the grid placed first, then the other.</summary>
    public IReadOnlyList<ProfileSelectionIcon> OrderedTiles =>
    [
        .. Icons.Keys.OrderBy(t => t.Object.Parent?.SiblingIndex ?? 0).ThenBy(t => t.Object.SiblingIndex),
    ];

    /// <summary>
    /// Up and Down use the KS1 grid's width in both grids, so the two need equal column counts for
    /// straight moves.
    /// </summary>
    public int Columns => SlideTiles.Columns(gridContentHolderKS1);

    public override void Init(MultiSlidePopup controller)
    {
        base.Init(controller);
        newProfile = controller;
        if (profileOptions is null || tileTemplate is null)
        {
            return;
        }
        AddTiles(profileOptions.profileImageOptionsKS1, gridContentHolderKS1);
        AddTiles(profileOptions.profileImageOptionsKS2, gridContentHolderKS2);
    }

    public override void Activate()
    {
        // Without a controller the comparison is false and the KS1 grid leads. Moving the holder
        // also changes OrderedTiles, which sorts by the holders' sibling index, so the arrow keys
        // follow the new order.
        var older = Controller?.Model.AgeBracket > ks1AgeUpperLimit;
        (older ? gridContentHolderKS2 : gridContentHolderKS1)?.SetAsFirstSibling();
    }

    public override void Open()
    {
        base.Open();
        foreach (var tile in Icons.Keys)
        {
            tile.OnDeselect();
        }
        var iconRef = Controller?.Model.IconRef;
        // A profile without a picture matches no tile, so confirm stays disabled until one is
        // chosen.
        var match = Icons.FirstOrDefault(p => !string.IsNullOrEmpty(iconRef) && p.Value.AssetGUID == iconRef).Key;
        // Selecting also raises OnIconChanged with the stored picture, through IconChosen.
        match?.OnSelect();
        SlideTiles.SetConfirm(Controller, match is not null);
    }

    public override void UpdateSelectionColour(Color colour)
    {
        foreach (var tile in Icons.Keys)
        {
            tile.ChangeSelectionColour(colour);
        }
    }

    public override void Release() => AddressableImageLoader.ReleaseSprites(loadedSprites);

    /// <summary>
    /// Destroying the slide gives the sprites back even when Release was not called beforehand.
    /// </summary>
    protected override void OnDestroy() => Release();

    private void AddTiles(List<AssetReferencePicture> references, ScreenObject? holder)
    {
        if (holder is null)
        {
            return;
        }
        foreach (var reference in references)
        {
            // Init has already returned if the template is null, so call this only from behind
            // that check.
            var tile = tileTemplate!.Instantiate(holder);
            tile.Object.Name = "Icon " + IconName(reference);
            // The reference is stored before Click is set, because IconChosen looks the tile up
            // here.
            Icons[tile] = reference;
            tile.Click = IconChosen;
            if (tile.Icon is not null)
            {
                AddressableImageLoader.LoadSpriteIntoImage(reference, tile.Icon, loadedSprites, null);
            }
        }
    }

    // Named after the picture's file ("Icon cat"), so a tile can be found by what it shows.
    private static string IconName(AssetReferencePicture reference)
    {
        var address = AssetStore.Current?.Locate(reference.AssetGUID)?.Address;
        // "sets/pets/cat" has its last slash at 8, so the name starts at 9: "cat". With no slash
        // the search gives -1 and the whole address is kept; with no address the asset's GUID
        // serves.
        return string.IsNullOrEmpty(address) ? reference.AssetGUID : address[(address.LastIndexOf('/') + 1)..];
    }

    private void IconChosen(ProfileSelectionIcon chosen)
    {
        foreach (var tile in Icons.Keys.Where(t => t != chosen))
        {
            tile.OnDeselect();
        }
        OnIconChanged.Invoke(Icons[chosen]);
        SlideTiles.SetConfirm(Controller, true);
    }
}
