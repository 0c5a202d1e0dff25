/*
 * Builds the common frame of the profile screens and returns it as a Screen record for the calling
 * scene to finish. The caller adds its own controller to the list's object, then asks CornerButton
 * for the buttons it needs. Each of those also joins the keyboard's Extras, so Build must come
 * first. Setting Keys.Escape is left to the caller.
 */
using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>What the three profile screens share: the backdrop, the title, the scrolling grid of profiles and the keys.</summary>
internal static class ProfileScreenParts
{
    /// <summary>
    /// Carries the same UiBuilder onwards, so corner buttons get the text colour and corner radius
    /// set in Build.
    /// </summary>
    public sealed record Screen(UiBuilder Ui, ScreenObject Canvas, SelectProfile List, ProfileListKeyboard Keys);

    public static Screen Build(Scene scene, string name, string titleAddress)
    {
        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var canvas = ui.Canvas(name + "Canvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Theme.Paper);
        ui.Panel(canvas, "Hills", new Vector2(0, 0.86f), new Vector2(1, 1), Theme.Teal.WithAlpha(0.18f));
        var sun = ui.Panel(canvas, "Sun", new Vector2(0, 0), new Vector2(0, 0), Theme.Sun.WithAlpha(0.55f), 90);
        // The sun spans -40 to 140 on both axes, so the corner cuts it off; its radius of 90 is
        // half its size, which makes it round.
        UiBuilder.Place(sun.Object, new Vector2(-40, -40), new Vector2(180, 180), Vector2.Zero);
        var title = ui.Label(canvas, "Title", string.Empty, new Vector2(0.05f, 0.02f), new Vector2(0.95f, 0.14f), Theme.HeadingSize * 1.2f, color: Theme.Teal);
        title.Bold = true;
        ProfileTexts.Show(title, titleAddress);

        var scroll = ui.ScrollView(canvas, "Profiles", new Vector2(0, 0.15f), Vector2.One, Color.Clear);
        UiBuilder.Inset(scroll.Object, 24, 0, 24, 0);
        // The scroll view's own content is kept here and must exist, because the grid is built on
        // it.
        var content = scroll.Content!;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = ProfileButtonTemplates.CellSize;
        grid.Spacing = new Vector2(28, 28);
        grid.Padding = new RectOffset(16, 16, 16, 40);
        grid.ChildAlignment = Alignment.TopCenter;
        // Lets the content grow with its rows, so the view has something to scroll when the
        // profiles don't fit.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // Takes over the vertical anchors of the title and grid. Its wide-window values repeat the
        // ones above (0.02, 0.14 and 0.15), so change both places together.
        canvas.AddComponent(new ProfileHeaderLayout { Title = title.Transform, Grid = scroll.Transform });

        var controllerObject = scene.CreateObject(name + "Controller");
        // The object is already active, so whatever the list runs during AddComponent sees the
        // fields below still unset.
        var list = controllerObject.AddComponent<SelectProfile>();
        list.ContentTransform = content;
        list.profileButtonTemplate = ProfileButtonTemplates.Profile();
        list.createButtonTemplate = ProfileButtonTemplates.CreateButton();
        var keys = controllerObject.AddComponent<ProfileListKeyboard>();
        keys.List = list;
        keys.FocusColour = Theme.Ink;
        return new Screen(ui, canvas, list, keys);
    }

    /// <summary>A round icon button in a corner of the screen with a caption beside it, or alone.</summary>
    public static Button CornerButton(Screen screen, string name, string icon, bool right, string? captionAddress = null)
    {
        var ui = screen.Ui;
        // The side sets anchor, pivot and the sign of the offset together: on the right, a
        // captioned button covers 24 to 314 in from the edge.
        var anchor = new Vector2(right ? 1 : 0, 0);
        // Without a caption the width equals the height of 84, and the radius of 42 makes a
        // circle; with one, the ends are half circles.
        var width = captionAddress is null ? 84 : 290;
        var button = ui.Button(screen.Canvas, name, null, anchor, anchor, Theme.White, null);
        UiBuilder.Place(button.Object, new Vector2(right ? -24 : 24, 20), new Vector2(width, 84), new Vector2(right ? 1 : 0, 0));
        button.Object.GetComponent<Image>()!.CornerRadius = 42;
        var iconObject = ui.Rect(button.Object, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        UiBuilder.Place(iconObject, new Vector2(8, 0), new Vector2(68, 68), new Vector2(0, 0.5f));
        // Presses on the icon must reach the button beneath it.
        ReadingIcon.On(iconObject, icon).RaycastTarget = false;
        if (captionAddress is not null)
        {
            var caption = ui.Label(button.Object, "Label", string.Empty, new Vector2(0, 0), new Vector2(1, 1), Theme.BodySize, Alignment.MiddleLeft, Theme.Ink);
            // The icon ends at 76, so the text starts 12 after it and has 186 of the 290 left;
            // longer captions end in an ellipsis.
            UiBuilder.Inset(caption.Object, 88, 0, 16, 0);
            caption.Bold = true;
            caption.WordWrap = false;
            caption.Overflow = Lumbrook.Engine.UI.Typography.TextOverflow.Ellipsis;
            ProfileTexts.Show(caption, captionAddress);
        }
        button.Object.AddComponent(new AnimateOnClick { butt = button });
        screen.Keys.Extras.Add(button);
        return button;
    }
}
