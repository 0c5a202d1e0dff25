/*
 * Supplies the build steps for the favourite panel and returns its PagePositioner as the
 * template's component. The card holds a sheet scaled from a design width of 200, with a closing
 * line, a heart and a label stacked on it. The texts start empty and are filled from string
 * resources, while FavouriteToggleButton is given the heart, its two pictures and the label.
 */
using System.Numerics;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The panel beside the last page: a page-shaped card with the favourite heart and its label.</summary>
internal static class PageFavouritePanelTemplate
{
    public static Template<PagePositioner> Create() => new("FavouritePanel", root =>
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink };
        root.AddComponent<CanvasGroup>();
        var positioner = root.AddComponent(new PagePositioner());
        var card = ui.Panel(root, "Card", Vector2.Zero, Vector2.One, Theme.Paper, Theme.CardRadius);
        var shadow = card.Object.AddComponent<Shadow>();
        shadow.EffectColor = Theme.Ink.WithAlpha(0.18f);
        shadow.EffectDistance = new Vector2(0, 7);
        UiBuilder.Inset(card.Object, 28, 24, 4, 24);
        var sheet = card.Object.CreateChild("Sheet");
        // A card 300 units wide gives a scale of 1.5, so the heart's 96-unit square appears 144
        // wide.
        sheet.AddComponent(new PageSheetScaler { DesignWidth = 200 });
        var end = ui.Label(sheet, "TheEnd", string.Empty, new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.19f), 22, Alignment.MiddleCenter, Theme.Teal);
        end.Bold = true;
        ReadingLocalizedText.Show(end, "Strings/EndText");
        // Both anchors are the same point, halfway across and 46 percent along the height, so the
        // size comes entirely from Place.
        var switchArea = ui.Rect(sheet, "FavouriteSwitch", new Vector2(0.5f, 0.46f), new Vector2(0.5f, 0.46f));
        UiBuilder.Place(switchArea, Vector2.Zero, new Vector2(96, 96));
        var heart = ui.Fill(switchArea, "Heart").AddComponent<Image>();
        heart.PreserveAspect = true;
        // Starts switched off, as it has no picture of its own yet.
        heart.Enabled = false;
        var label = ui.Label(sheet, "FavouriteLabel", string.Empty, new Vector2(0.08f, 0.66f), new Vector2(0.92f, 0.84f), 14, Alignment.TopCenter, Theme.Plum);
        label.WordWrap = true;
        var toggle = switchArea.AddComponent(new FavouriteToggleButton
        {
            Text = label,
            ForegroundImage = heart,
            SelectedSprite = new AssetReferencePicture("Icons/favourite-on"),
            DeselcetedSprite = new AssetReferencePicture("Icons/favourite-off"),
        });
        // Each load delivers one label through its own callback and passes null in the other's
        // place. Both callbacks use the toggle, so it has to exist before either load starts.
        ReadingLocalizedText.Load(switchArea, "Strings/Favourite/Unfavourited", text => toggle.SetLabels(text, null));
        ReadingLocalizedText.Load(switchArea, "Strings/Favourite/Favourited", text => toggle.SetLabels(null, text));
        return positioner;
    });
}
