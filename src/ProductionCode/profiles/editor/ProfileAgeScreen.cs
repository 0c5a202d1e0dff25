/*
 * Builds a tile for each offered age and keeps the pairs in Ages, which the other methods work
 * from. Init must come before Open, which marks the tile matching the model's age. A selected tile
 * calls AgeChosen through Click, and that clears the other tiles, raises OnAgeChanged and enables
 * forward.
 */
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>The age slide: one tile per offered age, in the age's own colour, labelled "&lt;2", "3", ... "12+".</summary>
public class ProfileAgeScreen : BaseScreen<MultiSlidePopup>, ITileSlide
{
    public ProfileCustomisationData? profileOptions;
    public Template<ProfileSelectionIcon>? tileTemplate;
    public ScreenObject? gridContentHolder;
    public readonly Dictionary<ProfileSelectionIcon, int> Ages = [];
    public readonly UiEvent<int> OnAgeChanged = new();

    /// <summary>
    /// Each read copies the keys into a new list, so take it once before a loop.
    /// </summary>
    public IReadOnlyList<ProfileSelectionIcon> OrderedTiles => [.. Ages.Keys];

    public int Columns => SlideTiles.Columns(gridContentHolder);

    public override void Init(MultiSlidePopup controller)
    {
        base.Init(controller);
        if (profileOptions is null || tileTemplate is null || gridContentHolder is null)
        {
            return;
        }
        foreach (var entry in profileOptions.profileAgeRangeOptions)
        {
            var tile = tileTemplate.Instantiate(gridContentHolder);
            tile.Object.Name = "Age " + entry.age;
            if (tile.Icon is not null)
            {
                tile.Icon.Sprite = null;
                tile.Icon.Color = entry.col;
            }
            if (tile.Contents is not null)
            {
                if (DataConstants.UserAgeRangeIntToStr.TryGetValue(entry.age, out var label))
                {
                    tile.Contents.text = label;
                }
                else
                {
                    ZandelDebug.OutputErrorLog("No age label for the offered age " + entry.age);
                }
            }
            Ages[tile] = entry.age;
            tile.Click = AgeChosen;
        }
    }

    public override void Open()
    {
        base.Open();
        // Tiles keep their ring until told otherwise, so a choice from an earlier visit is cleared
        // first.
        foreach (var tile in Ages.Keys)
        {
            tile.OnDeselect();
        }
        // Without a match the default pair has a null key, so no tile is selected and forward is
        // disabled below.
        var match = Ages.FirstOrDefault(p => p.Value == Controller?.Model.AgeBracket).Key;
        // Selecting runs AgeChosen, so OnAgeChanged listeners also hear the stored age on opening.
        match?.OnSelect();
        SlideTiles.SetForward(Controller, match is not null);
    }

    public override void UpdateSelectionColour(Color colour)
    {
        foreach (var tile in Ages.Keys)
        {
            tile.ChangeSelectionColour(colour);
        }
    }

    private void AgeChosen(ProfileSelectionIcon chosen)
    {
        foreach (var tile in Ages.Keys.Where(t => t != chosen))
        {
            tile.OnDeselect();
        }
        OnAgeChanged.Invoke(Ages[chosen]);
        SlideTiles.SetForward(Controller, true);
    }
}
