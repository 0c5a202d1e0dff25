/*
 * Lays out a card with a message and one button, then hands the label, button and caption to the
 * DeviceMutedPopUp component. Constant texts fill the card at once, and the two localized strings
 * replace them when they load.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using ZandelDeviceVolumeChecker;

namespace Lumbrook.App.Templates;

/// <summary>The turn-the-sound-up notice: a card with the message and one button, in the child's language.</summary>
internal static class DeviceMutedPopupTemplate
{
    public static Template<DeviceMutedPopUp> Create() => new("DeviceMutedPopUp", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, new Vector2(640, 360));
        var description = ui.Label(card, "Description", DeviceMutedPopUp.KDeviceMutedText, new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.6f), Theme.BodySize);
        description.WordWrap = true;
        var okay = ui.Button(card, "Okay", DeviceMutedPopUp.KDeviceMutedConfirmButtonText, new Vector2(0.3f, 0.68f), new Vector2(0.7f, 0.88f), Theme.Teal, captionColor: Theme.White);
        // The caption is found by its child name "Label"; if there is none it stays null and the
        // bold setting is skipped.
        var caption = okay.Object.FindChild("Label")?.GetComponent<Lumbrook.Engine.UI.Text>();
        if (caption is not null)
        {
            caption.Bold = true;
        }
        var popUp = root.AddComponent(new DeviceMutedPopUp { descriptionField = description, confirmButtonText = caption, confirmButton = okay });
        // Loading starts only after the popup exists, because both callbacks write into it.
        ReadingLocalizedText.Load(root, "Strings/Narration/DeviceMuted", text => popUp.SetDescriptionText(Localized(text)));
        ReadingLocalizedText.Load(root, "Strings/Narration/Okay", text => popUp.SetConfirmButtonText(Localized(text)));
        return ReadingPopupParts.Animate(root, popUp);
    });

    /// <summary>
    /// Reads the current language when a callback runs, not when the template is created.
    /// </summary>
    private static string Localized(LocalizedString text) => LocalizedStringManager.GetString(text, TextMeshLocalizedLanguage.CurrentLanguage);
}
