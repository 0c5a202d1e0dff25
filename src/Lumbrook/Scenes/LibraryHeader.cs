/*
 * Builds the controls in the library's header as trees of screen objects and hands the caller the
 * component or button that drives each one. The four public builders do not depend on each other
 * and keep no state between calls; each adds children to the object it is given, which the caller
 * must have created and placed. The language menu and the profile drop-down share one pattern: a
 * panel hung below the holder's bottom edge, with an animator whose graph comes from DropGraph and
 * waits for the "Drop" parameter. This code never sets that parameter; it passes the animator to
 * the component that manages the panel.
 */
using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.App.Scenes;

/// <summary>The library's header controls: the back button, the age tabs, the language menu and the profile drop-down.</summary>
internal static class LibraryHeader
{
    /// <summary>
    /// Also sets the corner radius of the back and profile buttons (84 / 2 = 42) and the width of a
    /// language flag's button, so changing it reshapes all of these.
    /// </summary>
    public const float ControlSize = 84;
    public const float ProfileWidth = 168;

    /// <summary>The age tabs in display order: (label, fallback text, tags, lowest and highest age).</summary>
    public static readonly (string Address, string Text, string[] Tags, int Min, int Max)[] TabDesign =
    [
        ("Strings/Tabs/A0_2", "Ages 0-2", [TagConstants.DISPLAYAGE_A0_2], 0, 2),
        ("Strings/Tabs/A0_4", "Ages 0-4", [TagConstants.DISPLAYAGE_A0_2, TagConstants.DISPLAYAGE_A0_4], 0, 4),
        ("Strings/Tabs/A5_7", "Ages 5-7", [TagConstants.DISPLAYAGE_A5_7], 5, 7),
        ("Strings/Tabs/A8_12", "Ages 8-12", [TagConstants.DISPLAYAGE_A8_12], 8, 12),
    ];

    /// <summary>
    /// Both anchors are the parent's top left corner and no size or offset is set here, so the
    /// caller has to place the button. The two icons come back as out values because they share one
    /// spot and the caller has to switch between them.
    /// </summary>
    public static Button BackButton(UiBuilder ui, ScreenObject parent, out Image backIcon, out Image profileIcon)
    {
        var button = ui.Button(parent, "BackButton", null, Vector2.Zero, Vector2.Zero, Theme.Coral);
        // A radius of 42 gives a full circle only when the caller makes the button 84 by 84.
        button.ButtonRadius(ControlSize / 2);
        button.Object.AddComponent<Shadow>();
        button.Object.AddComponent(new AnimateOnClick { butt = button });
        var back = button.Object.CreateChild("BackIcon");
        Centre(back, 52);
        backIcon = ReadingIcon.On(back, "Icons/back");
        var home = button.Object.CreateChild("ProfileIcon");
        Centre(home, 52);
        profileIcon = ReadingIcon.On(home, "Icons/home");
        // The icons lie over the button's own graphic; without this they would be hit by the
        // pointer in its place.
        backIcon.RaycastTarget = profileIcon.RaycastTarget = false;
        // Starts with the home icon showing; whoever shows the back icon must hide the other, or
        // the two overlap.
        back.SetActive(false);
        return button;
    }

    /// <summary>
    /// Creates one tab for each TabDesign entry and returns them in that order. A tab gets a size
    /// and a left-middle anchor but no offset, so the row has to space its children out, or the
    /// tabs lie on top of each other.
    /// </summary>
    public static List<LumbrookTabButton> Tabs(UiBuilder ui, ScreenObject row)
    {
        var tabs = new List<LumbrookTabButton>();
        foreach (var (address, text, tags, min, max) in TabDesign)
        {
            var o = row.CreateChild("Tab " + text);
            o.Transform.AnchorMin = o.Transform.AnchorMax = new Vector2(0, 0.5f);
            o.Transform.Pivot = new Vector2(0, 0.5f);
            o.Transform.SizeDelta = new Vector2(200, 72);
            var background = ui.Panel(o, "Background", Vector2.Zero, Vector2.One, Theme.PaperShade, 24);
            background.RaycastTarget = false;
            var front = ui.Panel(o, "Front", Vector2.Zero, Vector2.One, Theme.White, 24);
            front.Object.AddComponent<Shadow>().EffectDistance = new Vector2(0, 4);
            // An invisible image over the whole 200 by 72 tab gives the button an area to be hit,
            // while the tint goes to the front panel.
            var hit = o.AddComponent<Image>();
            hit.Color = Color.Clear;
            var button = o.AddComponent<Button>();
            button.TargetGraphic = front;
            // A white tint leaves a graphic's own colour as it is, so a disabled tab is not
            // greyed.
            button.Colors = ColorBlock.Default with { DisabledColor = Color.White };
            var label = ui.Label(o, "Label", text, 24, Alignment.MiddleCenter, Theme.Ink);
            label.Bold = true;
            label.Overflow = TextOverflow.Ellipsis;
            UiBuilder.Inset(label.Object, 10, 0, 10, 0);
            // Each tag carries its position in the entry: "Ages 0-4" yields the 0-2 tag with 0 and
            // the 0-4 tag with 1, so that tab also covers the books for the youngest.
            var tagList = tags.Select((t, i) => new FilterTag(BookTagType.DISPLAYAGE, t, i)).ToArray();
            var tab = o.AddComponent(new LumbrookTabButton
            {
                button = button,
                TabData = new Tab { DisplayText = text, UseTags = true, FilterTagCollection = new FilterTagCollection(tagList), AgeRangeMin = min, AgeRangeMax = max },
                DisplayText = label,
                BackgroundImage = background,
                FrontImage = front,
                ClickedColour = Theme.Teal,
                UnClickedColour = Theme.White,
                ClickedTextColour = Theme.White,
                UnClickedTextColour = Theme.Ink,
            });
            // Comes after the tab exists because the loaded text is delivered to it; the fallback
            // text stands in the label until then.
            LocalizedStringManager.Load(o, address, tab.SetLocalizedDisplayText);
            tabs.Add(tab);
        }
        return tabs;
    }

    /// <summary>
    /// Builds the holder's two parts, the active language's place and the panel of choices, but no
    /// flags: the panel component receives the flag template and both holders to fill.
    /// </summary>
    public static LanguageDropDownPanel LanguageMenu(UiBuilder ui, ScreenObject holder)
    {
        var active = holder.CreateChild("ActiveLanguage");
        active.Transform.Stretch();
        var drop = ui.Panel(holder, "LanguageOptions", new Vector2(0, 1), new Vector2(1, 1), Theme.White, 26);
        drop.Object.AddComponent<Shadow>();
        var dropT = drop.Object.Transform;
        // The pivot on the top edge keeps that edge fixed, 10 below the holder, while the graph
        // scales the height, so the panel unfolds downwards.
        dropT.Pivot = new Vector2(0.5f, 0);
        dropT.AnchoredPosition = new Vector2(0, 10);
        // As wide as the holder; the height of 20 is just the column's padding, 10 above and 10
        // below, with no room counted for flags.
        dropT.SizeDelta = new Vector2(0, 20);
        var options = drop.Object.CreateChild("Options");
        options.Transform.Stretch();
        var column = options.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(0, 0, 10, 10);
        column.ChildAlignment = Alignment.TopCenter;
        // The column only positions the flags; their size stays the one set in FlagButton.
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        var animator = drop.Object.AddComponent<Animator>();
        animator.Controller = DropGraph();
        var menu = holder.AddComponent(new LanguageDropDownPanel
        {
            LanguageDropdownButtonTemplate = FlagButton(),
            ActiveLanguageButtonHolder = active,
            LanguageButtonOptionsHolder = options,
            DropdownContentsParent = drop.Object,
            PanelAnimator = animator,
        });
        return menu;
    }

    /// <summary>
    /// The button fills the holder and the panel of three views hangs below it. Name and picture
    /// start empty and are handed to the display component, which is added last, once every part it
    /// refers to exists.
    /// </summary>
    public static ProfileManagementDisplay ProfileDropDown(UiBuilder ui, ScreenObject holder)
    {
        var button = ui.Button(holder, "ProfileButton", null, Vector2.Zero, Vector2.One, Theme.White);
        button.ButtonRadius(ControlSize / 2);
        button.Object.AddComponent<Shadow>();
        // The radius of 34 is half of the 68 set on the next line, which makes the panel a circle.
        var iconBack = ui.Panel(button.Object, "IconCircle", new Vector2(0, 0.5f), new Vector2(0, 0.5f), Theme.Sky.WithAlpha(0.45f), 34);
        UiBuilder.Place(iconBack.Object, new Vector2(44, 0), new Vector2(68, 68));
        iconBack.RaycastTarget = false;
        var icon = ui.Picture(iconBack.Object, "ProfileIcon", Vector2.Zero, Vector2.One, null);
        icon.RaycastTarget = false;
        var name = ui.Label(button.Object, "ProfileName", string.Empty, 24, Alignment.MiddleLeft, Theme.Ink);
        UiBuilder.Inset(name.Object, 86, 0, 14, 0);
        name.Bold = true;
        name.Overflow = TextOverflow.Ellipsis;

        var drop = ui.Panel(holder, "ViewOptions", new Vector2(1, 1), new Vector2(1, 1), Theme.White, 26);
        drop.Object.AddComponent<Shadow>();
        // The height is three rows of 72, two gaps of 10 and a margin of 14 at top and bottom: 216
        // + 20 + 28 = 264. A further view needs another 82. The top right pivot lines the panel up
        // with the holder's right edge, so its width extends to the left.
        UiBuilder.Place(drop.Object, new Vector2(0, 10), new Vector2(300, 3 * 72 + 2 * 10 + 28), new Vector2(1, 0));
        var library = ViewButton(ui, drop.Object, "AllBooksButton", "Icons/home", "Strings/Panels/AllBooks", 0);
        var favourites = ViewButton(ui, drop.Object, "FavouritesButton", "Icons/favourite-on", "Strings/Panels/Favourites", 1);
        var progress = ViewButton(ui, drop.Object, "ProgressButton", "Icons/read", "Strings/Panels/Progress", 2);
        var animator = drop.Object.AddComponent<Animator>();
        animator.Controller = DropGraph();
        var profileButton = button.Object.AddComponent<ProfileButton>();
        return holder.AddComponent(new ProfileManagementDisplay
        {
            ProfileName = name,
            ProfileIcon = icon,
            ProfileButton = profileButton,
            LibraryButton = library,
            FavouriteButton = favourites,
            ProgressButton = progress,
            ProfileAnimator = animator,
        });
    }

    /// <summary>
    /// Makes one line of the profile panel; row counts from 0 at the top and must fit the height
    /// the panel was given.
    /// </summary>
    private static ProfileDropDownButton ViewButton(UiBuilder ui, ScreenObject parent, string name, string icon, string caption, int row)
    {
        var button = ui.Button(parent, name, null, new Vector2(0, 0), new Vector2(1, 0), Theme.Teal);
        // The step of 82 is a row of 72 plus the gap of 10: row 2 starts at 14 + 164 = 178 and
        // ends at 250, leaving the margin of 14. The width is relative to the panel, 300 - 28 =
        // 272.
        UiBuilder.Place(button.Object, new Vector2(14, 14 + row * 82), new Vector2(-28, 72), Vector2.Zero);
        button.Colors = ColorBlock.Default with { DisabledColor = Color.White };
        var iconObject = button.Object.CreateChild("Icon");
        iconObject.Transform.AnchorMin = iconObject.Transform.AnchorMax = new Vector2(0, 0.5f);
        UiBuilder.Place(iconObject, new Vector2(38, 0), new Vector2(44, 44));
        var image = ReadingIcon.On(iconObject, icon);
        image.RaycastTarget = false;
        var label = ui.Label(button.Object, "Label", string.Empty, 22, Alignment.MiddleLeft, Theme.White);
        UiBuilder.Inset(label.Object, 72, 0, 10, 0);
        label.Bold = true;
        label.Overflow = TextOverflow.Ellipsis;
        LocalizedStringManager.Localize(label, caption);
        return button.Object.AddComponent(new ProfileViewButton
        {
            IconButton = button,
            Icon = image,
            Caption = label,
            ActiveColour = Theme.Teal,
            DeactiveColour = Theme.White,
            IsButtonInteractable = false,
        });
    }

    /// <summary>
    /// The build steps sit in a lambda held by the template, so each button made from it gets its
    /// own objects. The flag image has no picture yet; the component gets it as Icon.
    /// </summary>
    private static Template<LanguageDropDownButton> FlagButton() => new("LanguageButton", root =>
    {
        root.Transform.SizeDelta = new Vector2(ControlSize, 76);
        root.AddComponent(new LayoutElement { MinHeight = 76, PreferredHeight = 76 });
        // Takes taps over the whole 84 by 76 area, including the rim around the flag of 60.
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = root.AddComponent<Button>();
        var flagObject = root.CreateChild("Flag");
        Centre(flagObject, 60);
        var flag = flagObject.AddComponent<Image>();
        flag.PreserveAspect = true;
        flag.CornerRadius = 8;
        flag.RaycastTarget = false;
        button.TargetGraphic = flag;
        root.AddComponent(new AnimateOnClick { butt = button });
        return root.AddComponent(new LanguageDropDownButton { Icon = flag, IconButton = button });
    });

    /// <summary>A drop-down's graph: folded away (scale 0, so it takes no taps) until "Drop", then unfolding down.</summary>
    private static AnimatorController DropGraph()
    {
        // A new controller is made on each call, so the two drop-downs share no graph.
        var c = new AnimatorController().AddParameter("Drop", AnimatorParameterType.Bool);
        var layer = c.BaseLayer;
        var folded = layer.AddState("Folded", new AnimationClip("folded").Animate("", AnimatedProperty.ScaleY, (0, 0)));
        var open = layer.AddState("Open", new AnimationClip("open").Animate("", AnimatedProperty.ScaleY, Easing.EaseOut, (0, 0), (0.16f, 1)));
        var closing = layer.AddState("Closing", new AnimationClip("closing").Animate("", AnimatedProperty.ScaleY, Easing.EaseIn, (0, 1), (0.12f, 0)));
        folded.AddTransition(open).When("Drop", ConditionMode.If);
        open.AddTransition(closing).When("Drop", ConditionMode.IfNot);
        // Lets the panel reopen from Closing, which has no way back to Folded and needs none: its
        // last key, at 0.12 seconds, is the same zero scale.
        closing.AddTransition(open).When("Drop", ConditionMode.If);
        return c;
    }

    private static void Centre(ScreenObject o, float size)
    {
        o.Transform.AnchorMin = o.Transform.AnchorMax = new Vector2(0.5f);
        UiBuilder.Place(o, Vector2.Zero, new Vector2(size, size));
    }

    /// <summary>
    /// Does nothing when the button's target graphic is missing or is not an image, since only an
    /// image has a corner radius here.
    /// </summary>
    private static void ButtonRadius(this Button button, float radius)
    {
        if (button.TargetGraphic is Image image)
        {
            image.CornerRadius = radius;
        }
    }
}
