using System.Numerics;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.App.Templates;

/// <summary>
/// The library's book tiles: a white card with the cover (square, or narrower for portrait covers) on a
/// soft placeholder, the title below in up to two lines, the new and favourite badges, and on progress
/// tiles a reading bar across the bottom of the cover. The "view more" and "view less" cells share the look.
/// </summary>
internal static class LibraryTileTemplates
{
    public const float TitleHeight = 70;

    /// <summary>What a cell adds to its width in height: the title and the margins, so the cover area is square.</summary>
    public const float CellExtraHeight = TitleHeight + 6;

    public static Template<LibraryItemDisplay> Tile(bool portrait, bool progress) =>
        new(portrait ? "PortraitBookTile" : "SquareBookTile", root => Build(root, portrait, progress));

    /// <summary>A cell of a progress section that expands or collapses it.</summary>
    public static Template<Button> Toggle(string name, string symbol, string address) => new(name, root =>
    {
        var ui = Builder(root);
        var card = Card(root);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = card;
        root.AddComponent(new TileHover());
        var circle = ui.Panel(root, "Circle", new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.4f), Theme.Teal, 48);
        UiBuilder.Place(circle.Object, Vector2.Zero, new Vector2(96, 96));
        circle.RaycastTarget = false;
        var sign = ui.Label(circle.Object, "Symbol", symbol, 60, Alignment.MiddleCenter, Theme.White);
        sign.Bold = true;
        var caption = ui.Label(root, "Caption", string.Empty, new Vector2(0, 1), new Vector2(1, 1), 22, Alignment.MiddleCenter, Theme.Ink);
        UiBuilder.Inset(caption.Object, 10, -TitleHeight, 10, 8);
        caption.Bold = true;
        LocalizedStringManager.Localize(caption, address);
        return button;
    });

    /// <summary>A tile whose behaviour is <typeparamref name="T"/> (the book-hiding screen's tiles).</summary>
    public static Template<LibraryItemDisplay> Tile<T>(bool portrait, string name) where T : LibraryItemDisplay, new() =>
        new(name, root => Build(root, portrait, progress: false, () => root.AddComponent(new T())));

    private static LibraryItemDisplay Build(ScreenObject root, bool portrait, bool progress, Func<LibraryItemDisplay>? make = null)
    {
        var ui = Builder(root);
        // Tiles scrolled out of view are left out of the drawing through their group.
        root.AddComponent<CanvasGroup>();
        var card = Card(root);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = card;
        root.AddComponent(new TileHover());

        var coverArea = ui.Fill(root, "CoverArea");
        UiBuilder.Inset(coverArea, 12, 12, 12, CellExtraHeight + 12);
        var frame = portrait ? ui.Rect(coverArea, "Frame", new Vector2(0.125f, 0), new Vector2(0.875f, 1)) : ui.Fill(coverArea, "Frame");
        var placeholder = frame.AddComponent<Image>();
        placeholder.Color = Theme.PaperShade;
        placeholder.CornerRadius = 14;
        placeholder.RaycastTarget = false;
        var cover = ui.Picture(frame, "Cover", Vector2.Zero, Vector2.One, null);
        cover.RaycastTarget = false;
        cover.Enabled = false;

        var title = ui.Label(root, "Title", string.Empty, new Vector2(0, 1), new Vector2(1, 1), 20, Alignment.MiddleCenter, Theme.Ink);
        UiBuilder.Inset(title.Object, 10, -TitleHeight, 10, 2);
        title.WordWrap = true;
        title.Overflow = TextOverflow.Ellipsis;
        title.Bold = true;

        var badgeNew = ui.Picture(root, "NewBadge", Vector2.Zero, Vector2.Zero, null);
        UiBuilder.Place(badgeNew.Object, new Vector2(-10, -10), new Vector2(60, 60), Vector2.Zero);
        badgeNew.RaycastTarget = false;
        var badgeFav = ui.Picture(root, "FavouriteBadge", new Vector2(1, 0), new Vector2(1, 0), null);
        UiBuilder.Place(badgeFav.Object, new Vector2(8, -8), new Vector2(52, 52), new Vector2(1, 0));
        badgeFav.RaycastTarget = false;

        LibraryItemDisplay tile;
        if (progress)
        {
            var bar = ui.Panel(frame, "ProgressBar", new Vector2(0.08f, 1), new Vector2(0.92f, 1), Theme.White.WithAlpha(0.92f), 8);
            UiBuilder.Inset(bar.Object, 0, -26, 0, 10);
            bar.RaycastTarget = false;
            var fill = ui.Panel(bar.Object, "Fill", Vector2.Zero, new Vector2(0.5f, 1), Theme.Teal, 8);
            fill.RaycastTarget = false;
            tile = root.AddComponent(new ProgressLibraryItem { ProgressBar = bar.Object, ProgressBarImage = fill });
        }
        else
        {
            tile = make?.Invoke() ?? root.AddComponent<LibraryItemDisplay>();
        }
        tile.Icon = button;
        tile.coverImage = cover;
        tile.NewImage = badgeNew;
        tile.FavImage = badgeFav;
        tile.TitleText = title;
        return tile;
    }

    private static UiBuilder Builder(ScreenObject root) => new(root.Scene) { TextColor = Theme.Ink, FontSize = 21 };

    private static Image Card(ScreenObject root)
    {
        var card = root.AddComponent<Image>();
        card.Color = Theme.White;
        card.CornerRadius = 22;
        root.AddComponent<Shadow>().EffectDistance = new Vector2(0, 5);
        root.AddComponent(new Outline { EffectColor = Theme.Teal, Thickness = 4 });
        return card;
    }

    /// <summary>A picture reference for a catalogue address (badges and icons), or null when the address is unknown.</summary>
    public static AssetReferencePicture? Picture(string address) =>
        AssetStore.Current?.Locate(address) is { } location ? new AssetReferencePicture(location.Guid) : null;
}
