using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>A choice tile of the editor: a ring behind a rounded picture or swatch, with an optional label.</summary>
internal static class ProfileTileTemplate
{
    public static Template<ProfileSelectionIcon> Create() => new("ProfileTile", root =>
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink };
        // A clear picture over the whole tile catches the pointer.
        root.AddComponent<Image>().Color = Color.Clear;
        var ring = ui.Panel(root, "SelectionRing", Vector2.Zero, Vector2.One, Theme.Teal, 26);
        ring.RaycastTarget = false;
        ring.Enabled = false;
        var icon = ui.Panel(root, "Icon", Vector2.Zero, Vector2.One, Theme.White, 20);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        UiBuilder.Inset(icon.Object, 8, 8, 8, 8);
        var shadow = icon.Object.AddComponent<Shadow>();
        shadow.EffectColor = Theme.Ink.WithAlpha(0.25f);
        shadow.EffectDistance = new Vector2(0, 4);
        var label = ui.Label(root, "Contents", string.Empty, Theme.HeadingSize);
        label.Bold = true;
        var tile = root.AddComponent<ProfileSelectionIcon>();
        tile.SelectionRing = ring;
        tile.Icon = icon;
        tile.Contents = label;
        tile.IconShadow = shadow;
        return tile;
    });
}
