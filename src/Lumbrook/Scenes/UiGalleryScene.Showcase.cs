/*
 * Fills the gallery's showcase area with two grids that rearrange themselves with the orientation:
 * a strip of colour swatches on top and a scrolling card of tiles below. BuildShowcase sets up
 * both and calls Tile once for each tile; the two grids draw on the same colour array. The tile
 * grid's switcher is configured first but attached only after the tiles exist.
 */
using System.Numerics;
using GridLayoutGroupOrientationSwitcher;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;
using ZandelStandardClasses;
using Switcher = GridLayoutGroupOrientationSwitcher.GridLayoutGroupOrientationSwitcher;

namespace Lumbrook.App.Scenes;

internal static partial class UiGalleryScene
{
    private const int TileCount = 40;

    /// <summary>
    /// The strip shows each colour once and the tiles cycle through them. The row lengths in
    /// BuildShowcase suit six entries: a seventh would start a second row in landscape and a third
    /// in portrait.
    /// </summary>
    private static readonly Color[] Swatches = [Theme.Teal, Theme.Sun, Theme.Apricot, Theme.Coral, Theme.Sky, Theme.Plum];

    private static void BuildShowcase(UiBuilder ui, ScreenObject showcase)
    {
        // A strip of swatches on top: six in a row in landscape, two rows of three in portrait.
        var strip = ui.Rect(showcase, "Swatches", Vector2.Zero, new Vector2(1, 0.2f));
        UiBuilder.Inset(strip, Gap / 2, Gap / 2, Gap / 2, Gap / 2);
        var flex = strip.AddComponent<GridFlex>();
        flex.Spacing = new Vector2(8, 8);
        flex.Landscape = new GridFlex.FlexOrientationSettings { ItemsPerRow = 6, HeightBehaviour = FlexBehaviour.FitToContainerHeight };
        flex.Portrait = new GridFlex.FlexOrientationSettings { ItemsPerRow = 3, HeightBehaviour = FlexBehaviour.FitToContainerHeight };
        for (var i = 0; i < Swatches.Length; i++)
        {
            // The zero anchors are only placeholders, since GridFlex on the strip sets the
            // position and size of its children.
            var swatch = ui.Panel(strip, $"Swatch{i}", Vector2.Zero, Vector2.Zero, Swatches[i], 14);
            swatch.RaycastTarget = false;
        }

        var cell = Card(ui, showcase, "Library");
        // The card's cell starts where the strip ends, at a fifth of the height; change this
        // together with the strip's lower anchor of 0.2.
        cell.Transform.AnchorMin = new Vector2(0, 0.2f);
        var card = cell.FindChild("Card")!;
        var scroll = ui.ScrollView(card, "Scroll", Vector2.Zero, Vector2.One, Color.Clear);
        UiBuilder.Inset(scroll.Object, 14, 14, 14, 14);
        var content = scroll.Content!;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(14, 14);
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        // Landscape uses four flexible columns, so 40 tiles make 10 rows with cell height tied to
        // width. Portrait uses three fixed columns, 3 * 210 + 2 * 14 = 658 units wide without
        // padding, and 14 rows, the last holding one tile.
        var switcher = new Switcher
        {
            gridToModify = grid,
            landscapeConfig = new GridLayoutConfig
            {
                useFlex = true,
                spacing = new Vector2Int(14, 14),
                flexSettings = new GridLayoutGroupFlexibleContainers.FlexOrientationSettings
                {
                    columns = 4,
                    HeightBehaviour = GridFlexBehaviour.SetHeightToWidth,
                },
                childAlignment = Alignment.TopCenter,
            },
            portraitConfig = new GridLayoutConfig
            {
                cellSize = new Vector2Int(210, 150),
                spacing = new Vector2Int(14, 14),
                constraint = GridConstraint.FixedColumnCount,
                constraintCount = 3,
                childAlignment = Alignment.TopCenter,
            },
        };
        for (var i = 0; i < TileCount; i++)
        {
            Tile(ui, content, i);
        }
        // A component wakes as it is added to an active object, so this comes last, when the grid,
        // both configurations and the tiles are in place.
        content.AddComponent(switcher);
    }

    private static void Tile(UiBuilder ui, ScreenObject content, int index)
    {
        // The remainder wraps the index round the palette: tile 6 gets the first colour again,
        // tile 39 the fourth.
        var colour = Swatches[index % Swatches.Length];
        var tile = ui.Button(content, $"Tile{index}", null, Vector2.Zero, Vector2.Zero, colour.WithAlpha(0.9f));
        tile.Object.AddComponent<Shadow>().EffectDistance = new Vector2(0, 3);
        var outline = tile.Object.AddComponent<Outline>();
        outline.EffectColor = Theme.White.WithAlpha(0.7f);
        outline.Thickness = 3;
        // The index counts from zero but the title from one, so Tile0 reads "Book 1".
        var label = ui.Label(tile.Object, "Title", $"<b>Book {index + 1}</b>\n<size=80%>A story</size>", Vector2.Zero, Vector2.One,
            Theme.SmallSize + 2, Alignment.BottomCenter, Theme.White);
        UiBuilder.Inset(label.Object, 6, 6, 6, 10);
        label.Overflow = TextOverflow.Ellipsis;
        tile.Object.AddComponent<Lumbrook.AnimateOnClick>().butt = tile;
    }
}
