/*
 * Builds the hint popup from the shared card, title, buttons and animator, adding a bulb icon and
 * a wrapped label. The label starts empty and goes to the HintPopup component, as the template
 * loads no hint itself.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The hint popup of puzzle pages: a light bulb, the title, the hint and an okay button.</summary>
internal static class ReadingHintPopupTemplate
{
    public static Template<HintPopup> Create() => new("HintPopup", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, new Vector2(620, 420));
        ReadingPopupParts.Title(ui, card, "Strings/Reading/HintTitle", Theme.Apricot);
        var bulb = card.CreateChild("Bulb");
        bulb.Transform.AnchorMin = bulb.Transform.AnchorMax = new Vector2(0.5f, 0);
        // The bulb's centre lies 6 above the card's top edge, so its 84 units reach 48 above the
        // edge and 36 below it.
        UiBuilder.Place(bulb, new Vector2(0, -6), new Vector2(84, 84));
        ReadingIcon.On(bulb, "Icons/hint");
        // The label takes 496 by about 193 of the 620 by 420 card, ending above the okay button.
        var hint = ui.Label(card, "HintText", string.Empty, new Vector2(0.1f, 0.24f), new Vector2(0.9f, 0.7f), Theme.BodySize + 2);
        hint.WordWrap = true;
        var okay = ReadingPopupParts.TextButton(ui, card, "Okay", "Strings/Reading/Okay", new Vector2(0.35f, 0.76f), new Vector2(0.65f, 0.92f), Theme.Teal);
        var close = ReadingPopupParts.IconButton(card, "Close", "Icons/close", new Vector2(1, 0), new Vector2(-14, 14), 64);
        var popUp = root.AddComponent(new HintPopup { HintText = hint, OkayButton = okay, CloseButton = close });
        return ReadingPopupParts.Animate(root, popUp);
    });
}
