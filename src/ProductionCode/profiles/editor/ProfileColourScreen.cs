/*
 * Offers the colours as swatches and keeps each tile's colour in Colours. Init fills that table,
 * Open marks the swatch matching the model, and ColourChosen answers a selection by recolouring
 * this slide's rings, clearing the other tiles and raising OnColorChange for listeners elsewhere.
 * Forward is enabled only while a swatch is chosen.
 */
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>The colour slide: one swatch per offered colour; the choice recolours every ring at once.</summary>
public class ProfileColourScreen : BaseScreen<MultiSlidePopup>, ITileSlide
{
    public Template<ProfileSelectionIcon>? tileTemplate;
    public ProfileCustomisationData? profileOptions;
    public ScreenObject? gridContentHolder;
    public readonly Dictionary<ProfileSelectionIcon, Color> Colours = [];
    public readonly UiEvent<Color> OnColorChange = new();

    public IReadOnlyList<ProfileSelectionIcon> OrderedTiles => [.. Colours.Keys];

    public int Columns => SlideTiles.Columns(gridContentHolder);

    public override void Init(MultiSlidePopup controller)
    {
        base.Init(controller);
        if (profileOptions is null || tileTemplate is null || gridContentHolder is null)
        {
            return;
        }
        foreach (var colour in profileOptions.profileColourOptions)
        {
            var tile = tileTemplate.Instantiate(gridContentHolder);
            tile.Object.Name = "Colour " + colour.ToHex();
            if (tile.Icon is not null)
            {
                tile.Icon.Sprite = null;
                tile.Icon.Color = colour;
            }
            Colours[tile] = colour;
            tile.Click = ColourChosen;
        }
    }

    public override void Open()
    {
        base.Open();
        foreach (var tile in Colours.Keys)
        {
            tile.OnDeselect();
        }
        var picked = Controller?.Model.ColourPicked;
        // The match is on hex text, case included, so ColourPicked has to be written the way ToHex
        // writes it.
        var match = Colours.FirstOrDefault(p => p.Value.ToHex() == picked).Key;
        // This goes through ColourChosen, so the rings take the stored colour and OnColorChange is
        // raised on opening too.
        match?.OnSelect();
        SlideTiles.SetForward(Controller, match is not null);
    }

    public override void UpdateSelectionColour(Color colour)
    {
        foreach (var tile in Colours.Keys)
        {
            tile.ChangeSelectionColour(colour);
        }
    }

    private void ColourChosen(ProfileSelectionIcon chosen)
    {
        var colour = Colours[chosen];
        foreach (var tile in Colours.Keys)
        {
            // The chosen tile marked itself selected before calling here, so its ring gets the
            // full colour; an unselected one gets it at 0.4 alpha for hovering.
            tile.ChangeSelectionColour(colour);
            if (tile != chosen)
            {
                tile.OnDeselect();
            }
        }
        OnColorChange.Invoke(colour);
        SlideTiles.SetForward(Controller, true);
    }
}
