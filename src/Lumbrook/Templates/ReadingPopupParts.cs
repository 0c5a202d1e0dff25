using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.App.Templates;

/// <summary>What the reading scene's popups share: the card with its shadow, a title, round icon buttons and the animator.</summary>
internal static class ReadingPopupParts
{
    public static UiBuilder Builder(ScreenObject root) =>
        new(root.Scene) { TextColor = Theme.Ink, FontSize = Theme.BodySize, ButtonCornerRadius = Theme.ButtonRadius };

    /// <summary>A centred white card of the given size over a soft shadow; the root fills the popup layer.</summary>
    public static ScreenObject Card(UiBuilder ui, ScreenObject root, Vector2 size)
    {
        root.Transform.Stretch();
        root.AddComponent<CanvasGroup>();
        var shadow = ui.Panel(root, "CardShadow", new Vector2(0.5f), new Vector2(0.5f), Theme.Ink.WithAlpha(0.18f), Theme.CardRadius + 4);
        UiBuilder.Place(shadow.Object, new Vector2(0, 8), size + new Vector2(12, 12));
        var card = ui.Panel(root, "Card", new Vector2(0.5f), new Vector2(0.5f), Theme.White, Theme.CardRadius);
        UiBuilder.Place(card.Object, Vector2.Zero, size);
        return card.Object;
    }

    /// <summary>A heading near the top of the card, showing a localized text.</summary>
    public static Text Title(UiBuilder ui, ScreenObject card, string address, Color color)
    {
        var title = ui.Label(card, "Title", string.Empty, new Vector2(0.1f, 0.04f), new Vector2(0.9f, 0.2f), Theme.HeadingSize, color: color);
        title.Bold = true;
        return ReadingLocalizedText.Show(title, address);
    }

    /// <summary>A round icon button of the catalogue's icons, centred on a point of its parent.</summary>
    public static Button IconButton(ScreenObject parent, string name, string iconAddress, Vector2 anchor, Vector2 offset, float size)
    {
        var o = parent.CreateChild(name);
        o.Transform.AnchorMin = anchor;
        o.Transform.AnchorMax = anchor;
        UiBuilder.Place(o, offset, new Vector2(size, size));
        var image = ReadingIcon.On(o, iconAddress);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = ColorBlock.Default with { DisabledColor = new Color(1, 1, 1, 0.3f) };
        o.AddComponent(new AnimateOnClick { butt = button });
        return button;
    }

    /// <summary>A rounded button with a localized caption.</summary>
    public static Button TextButton(UiBuilder ui, ScreenObject card, string name, string address, Vector2 min, Vector2 max, Color color)
    {
        var button = ui.Button(card, name, string.Empty, min, max, color, captionColor: Theme.White);
        if (button.Object.FindChild("Label")?.GetComponent<Text>() is { } caption)
        {
            caption.Bold = true;
            ReadingLocalizedText.Show(caption, address);
        }
        return button;
    }

    /// <summary>The popup graph on a new animator of the root, given to the popup.</summary>
    public static T Animate<T>(ScreenObject root, T popUp) where T : PopUp
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = PopupAnimations.Build();
        popUp.SetAnimator(animator);
        return popUp;
    }
}
