/*
 * Builds the library's panels from two shared helpers: Panel makes the root with its header, slide
 * animator and BookPanel component, and Section adds a column with an optional heading, an
 * optional empty text and a tile grid. Each template calls Panel first, then adds its sections to
 * the panel's list in the order they appear. Header and heading texts are filled in by the string
 * catalogue after the objects are made. Visibility is driven by the Move In and Move Out triggers,
 * starting from a transparent root.
 */
using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>
/// The library's three panels: all books (one grid), favourites (one grid, with its own empty text) and
/// progress (the books being read and the finished books, each with its heading and empty text).
/// A panel fades and slides in once its covers are in, and out when another replaces it.
/// </summary>
internal static class LibraryPanelTemplates
{
    /// <summary>
    /// Tiles per row in every section's grid, for a landscape and a portrait screen.
    /// </summary>
    public const int LandscapeColumns = 5;
    public const int PortraitColumns = 3;

    public static Template<BookPanel> AllBooks() => new("AllBooksPanel", root =>
    {
        var panel = Panel(root, "Strings/Panels/AllBooks", "Strings/Panels/AllBooksEmpty", progressTiles: false);
        // No section heading or empty text is needed with a single grid: the panel's own header
        // has a string for each case.
        panel.Sections.Add(Section<DefaultSection>(root, "Books", null, null));
        return panel;
    });

    public static Template<BookPanel> Favourites() => new("FavouritesPanel", root =>
    {
        var panel = Panel(root, "Strings/Panels/Favourites", "Strings/Panels/FavouritesEmpty", progressTiles: false);
        panel.Sections.Add(Section<DefaultSection>(root, "Favourites", null, null));
        return panel;
    });

    public static Template<BookPanel> Progress() => new("ProgressPanel", root =>
    {
        var panel = Panel(root, "Strings/Panels/Progress", "Strings/Panels/ProgressEmpty", progressTiles: true);
        var reading = Section<ProgressSection>(root, "InProgress", "Strings/Panels/InProgress", "Strings/Panels/InProgressEmpty");
        // The two sections are built alike; this value tells them apart.
        reading.ProgressType = ProgressTypes.Progress;
        var done = Section<ProgressSection>(root, "Completed", "Strings/Panels/Completed", "Strings/Panels/CompletedEmpty");
        done.ProgressType = ProgressTypes.Completed;
        foreach (var section in new[] { reading, done })
        {
            // Each section gets toggle templates of its own.
            section.ViewMoreTemplate = LibraryTileTemplates.Toggle("ViewMore", "+", "Strings/Panels/ViewMore");
            section.ViewLessTemplate = LibraryTileTemplates.Toggle("ViewLess", "−", "Strings/Panels/ViewLess");
            panel.Sections.Add(section);
        }
        return panel;
    });

    /// <summary>
    /// Takes catalogue keys, not texts: success for the normal header and failure for the empty
    /// panel. With progressTiles both tile templates are the progress kind.
    /// </summary>
    internal static BookPanel Panel(ScreenObject root, string success, string failure, bool progressTiles)
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink };
        var t = root.Transform;
        // The anchors span the parent's width along its top edge, so a SizeDelta of 0 across means
        // full width. The height of 100 is only a start, since the fitter below sets it to the
        // preferred height of the column.
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = new Vector2(1, 0);
        t.Pivot = Vector2.Zero;
        t.SizeDelta = new Vector2(0, 100);
        t.AnchoredPosition = Vector2.Zero;
        var column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(28, 28, 18, 40);
        column.Spacing = 14;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The panel begins transparent, matching the Waiting state of the graph, and is seen only
        // after Move In.
        root.AddComponent<CanvasGroup>().Alpha = 0;

        var header = root.CreateChild("Header");
        header.AddComponent(new LayoutElement { MinHeight = 54, PreferredHeight = 54 });
        var headerText = ui.Label(header, "HeaderText", string.Empty, Theme.HeadingSize - 4, Alignment.MiddleLeft, Theme.Teal);
        headerText.Bold = true;
        // A long empty-panel text stays on its line in a narrow window.
        headerText.AutoSize = true;
        // Auto-sizing shrinks a long text from the heading size less 4 down to 20.
        headerText.FontSizeMin = 20;
        headerText.FontSizeMax = Theme.HeadingSize - 4;
        header.SetActive(false);

        var animator = root.AddComponent<Animator>();
        animator.Controller = SlideGraph();
        // KS1 books get the tile made with portrait false, KS2 books the one made with portrait
        // true.
        var panel = root.AddComponent(new BookPanel
        {
            KS1BookCardTemplate = LibraryTileTemplates.Tile(portrait: false, progressTiles),
            KS2BookCardTemplate = LibraryTileTemplates.Tile(portrait: true, progressTiles),
            Header = header,
            _HeaderText = headerText,
            ShowtextFromLoad = true,
            PanelAnimator = animator,
        });
        // The headings arrive from the catalogue a frame after the panel is made.
        LocalizedStringManager.Load(root, success, s => { panel.SuccessString = s; panel.UpdateHeader(); });
        // Each callback stores its own string and then refreshes the header, so the two may arrive
        // in either order.
        LocalizedStringManager.Load(root, failure, s => { panel.FailureString = s; panel.UpdateHeader(); });
        return panel;
    }

    /// <summary>
    /// Children are laid out in the order they are made: heading, empty text, grid. A null title or
    /// empty key leaves that label out altogether, so it takes no space in the column.
    /// </summary>
    internal static T Section<T>(ScreenObject panelRoot, string name, string? title, string? empty) where T : PanelSection, new()
    {
        var ui = new UiBuilder(panelRoot.Scene) { TextColor = Theme.Ink };
        var root = panelRoot.CreateChild(name);
        var column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        if (title is not null)
        {
            var heading = ui.Label(root, "Title", string.Empty, 28, Alignment.MiddleLeft, Theme.Ink);
            heading.Bold = true;
            heading.Object.AddComponent(new LayoutElement { MinHeight = 40, PreferredHeight = 40 });
            LocalizedStringManager.Localize(heading, title);
        }
        Text? message = null;
        if (empty is not null)
        {
            message = ui.Label(root, "Message", string.Empty, Theme.BodySize - 4, Alignment.MiddleLeft, Theme.InkSoft);
            message.WordWrap = true;
            message.Object.AddComponent(new LayoutElement { MinHeight = 44, PreferredHeight = 44 });
            LocalizedStringManager.Localize(message, empty);
        }
        var content = root.CreateChild("Content");
        // The extra height is shared with the tile templates, so that a grid cell has room for
        // what a tile shows besides its cover.
        var grid = content.AddComponent(new TileGrid { TitleHeight = LibraryTileTemplates.CellExtraHeight });
        grid.Spacing = new Vector2(22, 24);
        grid.Padding = new RectOffset(4, 4, 6, 10);
        grid.ChildAlignment = Alignment.TopLeft;
        grid.Constraint = GridConstraint.Flexible;
        grid.Landscape.ItemsPerRow = LandscapeColumns;
        grid.Portrait.ItemsPerRow = PortraitColumns;
        var section = root.AddComponent(new T { Content = content, BookGrid = grid });
        // Only a ProgressSection receives the message label, which stays null when no empty text
        // was asked for.
        if (section is ProgressSection progress)
        {
            progress.MessageText = message;
        }
        return section;
    }

    /// <summary>
    /// Nothing leads back to Waiting, and no transition leaves Out, so a panel that has slid away
    /// is not brought back by this graph.
    /// </summary>
    private static AnimatorController SlideGraph()
    {
        var c = new AnimatorController()
            .AddParameter("Move In", AnimatorParameterType.Trigger)
            .AddParameter("Move Out", AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        var waiting = layer.AddState("Waiting", new AnimationClip("waiting").Animate("", AnimatedProperty.Alpha, (0, 0)));
        // The empty path addresses the root itself: it fades in while moving from 60 units aside
        // to its place in 0.28 s.
        var shown = layer.AddState("In", new AnimationClip("in")
            .Animate("", AnimatedProperty.Alpha, Easing.EaseOut, (0, 0), (0.28f, 1))
            .Animate("", AnimatedProperty.PositionX, Easing.EaseOut, (0, 60), (0.28f, 0)));
        // Leaving goes on in the same direction, from 0 to -60, and is a little quicker than
        // arriving.
        var gone = layer.AddState("Out", new AnimationClip("out")
            .Animate("", AnimatedProperty.Alpha, Easing.EaseIn, (0, 1), (0.22f, 0))
            .Animate("", AnimatedProperty.PositionX, Easing.EaseIn, (0, 0), (0.22f, -60)));
        waiting.AddTransition(shown).When("Move In", ConditionMode.If);
        // Lets a panel be dismissed even if Move In has not been triggered yet.
        waiting.AddTransition(gone).When("Move Out", ConditionMode.If);
        shown.AddTransition(gone).When("Move Out", ConditionMode.If);
        return c;
    }
}
