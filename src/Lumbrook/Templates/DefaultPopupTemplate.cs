using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.App.Templates;

/// <summary>The general information popup: a rounded card with the message, an okay button and the version line.</summary>
internal static class DefaultPopupTemplate
{
    public static Template<DefaultPopup> Create() => new("DefaultPopup", root =>
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink, FontSize = Theme.BodySize, ButtonCornerRadius = Theme.ButtonRadius };
        root.Transform.Stretch();
        root.AddComponent<CanvasGroup>();
        // A soft shadow under the card keeps it apart from the light overlay behind popups.
        var shadow = ui.Panel(root, "CardShadow", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Theme.Ink.WithAlpha(0.18f), Theme.CardRadius + 4);
        UiBuilder.Place(shadow.Object, new Vector2(0, 8), new Vector2(652, 412));
        var card = ui.Panel(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Theme.White, Theme.CardRadius);
        UiBuilder.Place(card.Object, Vector2.Zero, new Vector2(640, 400));
        var description = ui.Label(card.Object, "Description", string.Empty, new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.62f), Theme.BodySize);
        description.WordWrap = true;
        var okay = ui.Button(card.Object, "Okay", "Okay", new Vector2(0.35f, 0.66f), new Vector2(0.65f, 0.84f), Theme.Teal, captionColor: Theme.White);
        // The caption follows the child's language once the catalogue's text has arrived.
        if (okay.Object.FindChild("Label")?.GetComponent<Text>() is { } caption)
        {
            LocalizedStringManager.Localize(caption, "Strings/Reading/Okay");
        }
        var version = ui.Label(card.Object, "VersionText", string.Empty, new Vector2(0.05f, 0.87f), new Vector2(0.95f, 0.97f), Theme.SmallSize, color: Theme.InkSoft);

        var popUp = root.AddComponent<DefaultPopup>();
        popUp.Description = description;
        popUp.OkayButton = okay;
        popUp.VersionText = version;
        var animator = root.AddComponent<Animator>();
        animator.Controller = PopupAnimations.Build();
        popUp.SetAnimator(animator);
        return popUp;
    });
}
