/*
 * Builds the grown-ups' settings screen on a single canvas: a header, a column of four choices and
 * a version label. The local function Choice makes the column's buttons, each call taking the next
 * slot down. The finished buttons go to SettingsController, which handles them, and to
 * ButtonKeyboardFocus, which shares the controller's HandleBack for Escape. The preloaded strings
 * come before both the controller and the feedback popup template, as each takes their Localize
 * method.
 */
using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;
using ZandelPopupManager;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The parents' area: a header with back, four large choices (profiles, hiding books, feedback, help and
/// contact) and the version line. Keys: arrows and Tab move the ring, Enter or Space press, Escape goes back.
/// </summary>
internal static class SettingsScene
{
    /// <summary>
    /// Only the feedback popup's texts and the version line; the header and the choices get theirs
    /// through ReadingLocalizedText.
    /// </summary>
    private static readonly string[] Texts =
    [
        "Strings/Feedback/Title", "Strings/Feedback/Placeholder", "Strings/Feedback/Email", "Strings/Feedback/Send",
        "Strings/Feedback/Thanks", "Strings/Feedback/NoText", "Strings/Feedback/Unexpected", "Strings/Feedback/Connection",
        "Strings/Settings/Version",
    ];

    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius, FontSize = Theme.BodySize };
        var canvas = ui.Canvas("SettingsCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Theme.Paper);
        var header = ui.Panel(canvas, "Header", new Vector2(0, 0), new Vector2(1, 0), Theme.Plum);
        // With the pivot on the top edge, the height of 120 extends downwards from the top of the
        // window; the zero width delta keeps it as wide as the canvas.
        header.Object.Transform.Pivot = new Vector2(0.5f, 0);
        header.Object.Transform.SizeDelta = new Vector2(0, 120);
        var back = ui.Button(header.Object, "BackButton", null, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Theme.Teal);
        UiBuilder.Place(back.Object, new Vector2(70, 0), new Vector2(88, 88));
        ReadingIcon.On(ui.Rect(back.Object, "Icon", new Vector2(0.18f, 0.18f), new Vector2(0.82f, 0.82f)), "Icons/home");
        var title = ui.Label(header.Object, "Title", "Grown-ups' corner", new Vector2(0.15f, 0), new Vector2(0.85f, 1), Theme.HeadingSize, color: Theme.White);
        ReadingLocalizedText.Show(title, "Strings/Settings/Header");

        var strings = canvas.AddComponent(new PreloadedStrings { Addresses = Texts });

        // Four choices in a column centred below the header, whatever the window's shape.
        var column = ui.Rect(canvas, "Choices", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // Four buttons of 104 and three gaps of 24 give a height of 488.
        UiBuilder.Place(column, new Vector2(0, 20), new Vector2(620, 4 * 104 + 3 * 24));
        var row = 0;

        // Uses the shared row counter, so the order of the calls is the order on screen.
        Button Choice(string name, string english, string address, string icon, Color color)
        {
            // Each row starts 128 (104 + 24) below the last, as a fraction of 488: 0, 0.262, 0.525
            // and 0.787. The fourth button ends exactly at 1, so a fifth needs the 4 and 3 changed
            // in each copy of the sum. The float literal keeps the division from being cut to a
            // whole number.
            var top = row++ * 128f / (4 * 104 + 3 * 24);
            var button = ui.Button(column, name, null, new Vector2(0, top), new Vector2(1, top + 104f / (4 * 104 + 3 * 24)), color);
            ReadingIcon.On(ui.Rect(button.Object, "Icon", new Vector2(0.03f, 0.15f), new Vector2(0.16f, 0.85f)), icon);
            // The English text stands in the label until the localized one is shown.
            var caption = ui.Label(button.Object, "Label", english, new Vector2(0.19f, 0), new Vector2(0.97f, 1), Theme.BodySize, Alignment.MiddleLeft, Theme.White);
            caption.Overflow = TextOverflow.Ellipsis;
            ReadingLocalizedText.Show(caption, address);
            return button;
        }

        var profiles = Choice("ManageProfilesButton", "Manage profiles", "Strings/Settings/ManageProfiles", "Icons/settings", Theme.Teal);
        var books = Choice("ManageBooksButton", "Hide books", "Strings/Settings/HideBooks", "Icons/read", Theme.Coral);
        var feedback = Choice("FeedbackButton", "Send us your feedback", "Strings/Settings/Feedback", "Icons/listen", Theme.Apricot);
        var help = Choice("HelpButton", "Help and contact", "Strings/Settings/Contact", "Icons/hint", Theme.Ink);

        // Starts empty; the controller receives both this label and the version text for it.
        var version = ui.Label(canvas, "VersionNumber", string.Empty, new Vector2(0.1f, 0.93f), new Vector2(0.9f, 0.99f), Theme.SmallSize, color: Theme.InkSoft);

        // Added to a canvas that is already active, so its fields are still unset during
        // AddComponent and are filled straight afterwards.
        var controller = canvas.AddComponent<SettingsController>();
        controller.backButton = back;
        controller.manageProfilesButton = profiles;
        controller.manageBooksButton = books;
        controller.feedbackButton = feedback;
        controller.helpButton = help;
        controller.versionNumber = version;
        controller.VersionText = AppInfo.Version;
        controller.ContactPage = ContactPage.Address();
        controller.Localize = strings.Localize;
        controller.FeedbackTemplate = FeedbackPopupTemplate.Create(strings.Localize);

        var keys = canvas.AddComponent<ButtonKeyboardFocus>();
        // The choices are listed from top to bottom, with the back button last although it stands
        // above them.
        keys.Buttons = [profiles, books, feedback, help, back];
        // Evaluated at each call, so it follows popups as they open and close. It is false when
        // there is no popup manager, and true while a popup is open, so the keys don't work the
        // buttons behind it.
        keys.Paused = () => PopUpManager.Instance is { } manager && manager.PopUps.Count > 0;
        keys.Escape = controller.HandleBack;
    }
}
