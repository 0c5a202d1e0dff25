/*
 * Builds the popup that shows answers laid over puzzle pages. The template's callback makes the
 * card, a row with two answer slots and two buttons, then hands the created images and buttons to
 * an AnswerOverlayPopup on the root. Both slots come from the same helper and start with their
 * images disabled.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The answer popup of puzzle pages: each answer overlay over its page, side by side for a two-page spread.</summary>
internal static class ReadingAnswerPopupTemplate
{
    public static Template<AnswerOverlayPopup> Create() => new("AnswerPopup", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, new Vector2(760, 700));
        ReadingPopupParts.Title(ui, card, "Strings/Reading/AnswerTitle", Theme.Coral);
        // On the 760 by 700 card these anchors give an area of 684 by 469; the spacing of 16
        // leaves 668 for two visible slots to share.
        var answers = ui.Rect(card, "Answers", new Vector2(0.05f, 0.17f), new Vector2(0.95f, 0.84f));
        var row = answers.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = Alignment.MiddleCenter;
        row.ChildForceExpandWidth = true;
        var (firstPage, firstOverlay) = Answer(ui, answers, "FirstAnswer");
        var (secondPage, secondOverlay) = Answer(ui, answers, "SecondAnswer");
        var okay = ReadingPopupParts.TextButton(ui, card, "Okay", "Strings/Reading/Okay", new Vector2(0.38f, 0.87f), new Vector2(0.62f, 0.96f), Theme.Teal);
        // Centred 14 in from the card's top right corner, the 64-wide button reaches 18 past both
        // edges.
        var close = ReadingPopupParts.IconButton(card, "Close", "Icons/close", new Vector2(1, 0), new Vector2(-14, 14), 64);
        // SecondAnswer is the slot's holder, reached as the page image's parent because Answer
        // returns only images. A level inserted between them would make it name the wrong object.
        var popUp = root.AddComponent(new AnswerOverlayPopup
        {
            PageImage = firstPage,
            AnswerOverlayImage = firstOverlay,
            SecondAnswer = secondPage.Object.Parent,
            SecondPageImage = secondPage,
            SecondAnswerOverlayImage = secondOverlay,
            OkayButton = okay,
            CloseButton = close,
        });
        return ReadingPopupParts.Animate(root, popUp);
    });

    private static (Image Page, Image Overlay) Answer(UiBuilder ui, ScreenObject parent, string name)
    {
        var holder = ui.Rect(parent, name, Vector2.Zero, Vector2.One);
        var page = ui.Picture(holder, "Page", Vector2.Zero, Vector2.One, null);
        page.Enabled = false;
        // Made after the page and with the same full anchors, so the two rectangles coincide and
        // the overlay lies on top.
        var overlay = ui.Picture(holder, "Overlay", Vector2.Zero, Vector2.One, null);
        overlay.Enabled = false;
        return (page, overlay);
    }
}
