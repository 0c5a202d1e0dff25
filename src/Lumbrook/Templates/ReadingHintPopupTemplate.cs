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
        var card = ReadingPopupParts.Card(ui, root, new Vector2(640, 440));
        var bulb = card.CreateChild("Bulb");
        bulb.Transform.AnchorMin = bulb.Transform.AnchorMax = new Vector2(0.5f, 0);
        UiBuilder.Place(bulb, Vector2.Zero, new Vector2(92, 92));
        ReadingIcon.On(bulb, "Icons/hint");
        var title = ReadingPopupParts.Title(ui, card, "Strings/Reading/HintTitle", Theme.Apricot);
        title.Transform.AnchorMin = new Vector2(0.1f, 0.11f);
        title.Transform.AnchorMax = new Vector2(0.9f, 0.25f);
        var hint = ui.Label(card, "HintText", string.Empty, new Vector2(0.08f, 0.27f), new Vector2(0.92f, 0.74f), Theme.BodySize + 2);
        hint.WordWrap = true;
        // Two hints of a spread may need a smaller size to fit.
        hint.AutoSize = true;
        hint.FontSizeMin = 18;
        hint.FontSizeMax = Theme.BodySize + 2;
        var okay = ReadingPopupParts.TextButton(ui, card, "Okay", "Strings/Reading/Okay", new Vector2(0.36f, 0.78f), new Vector2(0.64f, 0.92f), Theme.Teal);
        var close = ReadingPopupParts.IconButton(card, "Close", "Icons/close", new Vector2(1, 0), new Vector2(-14, 14), 64);
        var popUp = root.AddComponent(new HintPopup { HintText = hint, OkayButton = okay, CloseButton = close });
        return ReadingPopupParts.Animate(root, popUp);
    });
}
