/*
 * Builds the popup that offers to carry on reading or start again. The card holds a question and a
 * group of two buttons; the group starts inactive and is passed to the ContinueReading component
 * with its buttons.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The continue-reading popup: "Carry on where you left off?" with start-again and carry-on buttons.</summary>
internal static class ReadingContinueTemplate
{
    public static Template<ContinueReading> Create() => new("ContinueReading", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, new Vector2(640, 360));
        // The label starts empty; its text arrives through ReadingLocalizedText once the asset has
        // loaded.
        var question = ui.Label(card, "Question", string.Empty, new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.5f), Theme.HeadingSize, color: Theme.Ink);
        question.WordWrap = true;
        question.Bold = true;
        ReadingLocalizedText.Show(question, "Strings/Reading/ContinueQuestion");
        var buttons = ui.Rect(card, "ReturnContinue", new Vector2(0.06f, 0.58f), new Vector2(0.94f, 0.88f));
        // These anchors are fractions of the button group, not the card: 0.47 to 0.53 leaves a gap
        // of about 34 in its width of 563.
        var again = ReadingPopupParts.TextButton(ui, buttons, "StartAgain", "Strings/Reading/StartAgain", new Vector2(0, 0), new Vector2(0.47f, 1), Theme.Coral);
        var carryOn = ReadingPopupParts.TextButton(ui, buttons, "CarryOn", "Strings/Reading/Continue", new Vector2(0.53f, 0), new Vector2(1, 1), Theme.Teal);
        buttons.SetActive(false);
        var popUp = root.AddComponent(new ContinueReading { ReturnToStartButton = again, ContinueButton = carryOn, ReturnContinue = buttons });
        return ReadingPopupParts.Animate(root, popUp);
    });
}
