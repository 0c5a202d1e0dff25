/*
 * Builds a card with two groups of buttons: edit and delete, and the confirming question with
 * cancel and confirm. Both groups are made up front and handed to the EditProfile component, so it
 * can swap them by switching one on and the other off. The keyboard helper is added near the end,
 * once the popup's buttons are set.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The edit-or-delete popup of profile management; delete turns the card into a confirming question.</summary>
internal static class EditProfileTemplate
{
    public static Template<EditProfile> Create() => new("EditProfile", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, new Vector2(600, 380));
        var popup = root.AddComponent<EditProfile>();
        popup.ExitButtons.Add(ReadingPopupParts.IconButton(card, "ExitButton", "Icons/close", new Vector2(1, 0), new Vector2(-50, 50), 64));

        var name = ui.Label(card, "ProfileName", string.Empty, new Vector2(0.12f, 0.05f), new Vector2(0.88f, 0.24f), Theme.HeadingSize, color: Theme.Teal);
        name.Bold = true;
        name.Overflow = Lumbrook.Engine.UI.Typography.TextOverflow.Ellipsis;
        popup.ProfileName = name;

        var editDelete = ui.Fill(card, "EditDelete");
        popup.EditButton = ReadingPopupParts.TextButton(ui, editDelete, "EditButton", ProfileTexts.Edit, new Vector2(0.1f, 0.34f), new Vector2(0.9f, 0.56f), Theme.Teal);
        popup.DeleteButton = ReadingPopupParts.TextButton(ui, editDelete, "DeleteButton", ProfileTexts.Delete, new Vector2(0.1f, 0.64f), new Vector2(0.9f, 0.86f), Theme.Coral);
        popup.EditDelete = editDelete;

        var cancelConfirm = ui.Fill(card, "CancelConfirm");
        var question = ui.Label(cancelConfirm, "Question", string.Empty, new Vector2(0.08f, 0.26f), new Vector2(0.92f, 0.58f), Theme.BodySize);
        question.WordWrap = true;
        ProfileTexts.Show(question, ProfileTexts.DeleteQuestion);
        popup.CancelButton = ReadingPopupParts.TextButton(ui, cancelConfirm, "CancelButton", ProfileTexts.Cancel, new Vector2(0.06f, 0.64f), new Vector2(0.47f, 0.86f), Theme.Teal);
        popup.ConfirmButton = ReadingPopupParts.TextButton(ui, cancelConfirm, "ConfirmDeleteButton", ProfileTexts.ConfirmDelete, new Vector2(0.53f, 0.64f), new Vector2(0.94f, 0.86f), Theme.Coral);
        popup.CancelConfirm = cancelConfirm;
        // The groups overlap on the card (0.34 to 0.86 and 0.26 to 0.86 of its height), so they
        // must not be active together; the popup starts with edit and delete showing.
        cancelConfirm.SetActive(false);
        // The spread copies the exit buttons into Skip at this moment, so a button added to
        // ExitButtons afterwards would not be in it.
        root.AddComponent(new PopupButtonKeys { Popup = popup, Skip = [.. popup.ExitButtons], Escape = popup.Close, FocusColour = Theme.Ink });
        return ReadingPopupParts.Animate(root, popup);
    });
}
