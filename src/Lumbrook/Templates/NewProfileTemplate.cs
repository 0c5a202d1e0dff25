/*
 * Builds the profile editor's popup: it creates the card and the NewProfile component, then fills
 * in the component's references part by part. The header, breadcrumb and exit parts are assigned
 * before NewProfileSlides builds the slides, because the slides ask the popup to refresh its
 * header when their titles arrive. The foot buttons follow, then keyboard support, and last
 * ReadingPopupParts.Animate is given the finished popup.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.App.Templates;

/// <summary>
/// The profile editor: a card with a coloured header (title, breadcrumb dots, exit cross), the slides in
/// its body and the back, forward and confirm buttons along its foot. It fits a portrait window too.
/// </summary>
internal static class NewProfileTemplate
{
    public static readonly Vector2 CardSize = new(740, 680);
    /// <summary>
    /// The name slide passes this to its input field as the character limit.
    /// </summary>
    public const int NameCharacterLimit = 12;

    public static Template<NewProfile> Create() => new("NewProfile", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, CardSize);
        var popup = root.AddComponent<NewProfile>();
        popup.DefaultColor = Theme.Teal;
        popup.DeactivatedNavColor = Theme.White.WithAlpha(0.45f);

        var header = ui.Panel(card, "Header", new Vector2(0, 0), new Vector2(1, 0), Theme.Teal, Theme.CardRadius);
        UiBuilder.Place(header.Object, Vector2.Zero, new Vector2(0, 130), new Vector2(0.5f, 0));
        popup.HeaderImage = header;
        var title = ui.Label(header.Object, "HeaderTitle", string.Empty, new Vector2(0.12f, 0.08f), new Vector2(0.88f, 0.68f), Theme.HeadingSize, color: Theme.White);
        title.Bold = true;
        title.Overflow = TextOverflow.Ellipsis;
        popup.HeaderTitle = title;

        var crumbs = ui.Rect(header.Object, "BreadCrumb", new Vector2(0.5f, 0.82f), new Vector2(0.5f, 0.82f));
        // Five cells of 34 make 170. The inset of 8 on each side leaves 18, the same as the
        // height, so a corner radius of 9 makes each dot round. The count has to agree with the
        // number of slides.
        UiBuilder.Place(crumbs, Vector2.Zero, new Vector2(5 * 34, 18));
        for (var i = 0; i < 5; i++)
        {
            var dot = ui.Panel(crumbs, "Dot" + i, new Vector2(i / 5f, 0), new Vector2((i + 1) / 5f, 1), Theme.White, 9);
            UiBuilder.Inset(dot.Object, 8, 0, 8, 0);
        }
        popup.BreadCrumb = crumbs;

        // The ring is 80 across and the button in it 68, so a rim of 6 shows all round.
        var exitRing = ui.Panel(card, "ExitRing", new Vector2(1, 0), new Vector2(1, 0), Theme.Teal, 40);
        UiBuilder.Place(exitRing.Object, new Vector2(-58, 58), new Vector2(80, 80));
        popup.ExitImageCross = exitRing;
        popup.ExitButton = ReadingPopupParts.IconButton(exitRing.Object, "ExitButton", "Icons/close", new Vector2(0.5f), Vector2.Zero, 68);

        var body = ui.Rect(card, "Slides", new Vector2(0, 0), new Vector2(1, 1));
        // The top inset clears the 130 header by 20, and the bottom one clears the foot buttons,
        // which reach up to 104. On the 740 by 680 card this leaves 680 by 410 for the slides.
        UiBuilder.Inset(body, 30, 150, 30, 120);
        popup.SlideObjects = NewProfileSlides.Build(ui, body, popup);

        var back = ReadingPopupParts.IconButton(card, "BackButton", "Icons/previous", new Vector2(0, 1), new Vector2(80, -62), 84);
        var forward = ReadingPopupParts.IconButton(card, "ForwardButton", "Icons/next", new Vector2(1, 1), new Vector2(-80, -62), 84);
        popup.BackButton = back;
        popup.ForwardButton = forward;
        var confirm = ui.Button(card, "ConfirmButton", string.Empty, new Vector2(1, 1), new Vector2(1, 1), Theme.Teal, captionColor: Theme.White);
        // Confirm is anchored to the same bottom right corner as the forward button and covers its
        // area, so moving one affects how they overlap.
        UiBuilder.Place(confirm.Object, new Vector2(-36, -24), new Vector2(280, 80), new Vector2(1, 1));
        confirm.Colors = ColorBlock.Default with { DisabledColor = new Color(1, 1, 1, 0.35f) };
        if (confirm.Object.FindChild("Label")?.GetComponent<Text>() is { } caption)
        {
            caption.Bold = true;
            ProfileTexts.Show(caption, ProfileTexts.Confirm);
        }
        popup.ConfirmButton = confirm;
        popup.ConfirmImageCross = confirm.Object.GetComponent<Image>();

        root.AddComponent(new NewProfileKeyboard { Popup = popup });
        return ReadingPopupParts.Animate(root, popup);
    });
}
