/*
 * Puts the word search scene together and wires its parts; the game itself runs in the components
 * created here. Build makes the grid, the two word panels, the drag line and the focus ring first,
 * then the top bar, and hands them to the generator, the layout and the keyboard controls. These
 * share the same objects, so replacing one means passing the new one to each component that holds
 * it. The generator joins the scene near the end, when its references are filled in.
 */
using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.App.WordSearch;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The word search "WordSearch": a square grid of letter tiles in the space the word line leaves (the
/// line beside the grid in landscape, above it in portrait), the drag line over the grid, the top bar
/// with back, the found sound and the completion popup. Keys: arrows and Enter or Space tap letters,
/// Escape goes back; moving the mouse brings the top bar down.
/// </summary>
internal static class WordSearchScene
{
    public static string Name => WordSearchSceneNames.WordSearch;

    /// <summary>Letters per row and column: big tiles for small fingers, room for long words.</summary>
    public const int GridSize = 10;

    /// <summary>The most words hidden in one grid.</summary>
    public const int MaxWordCount = 8;

    /// <summary>
    /// Taken from the reading controls, so the two bars keep the same height.
    /// </summary>
    public const float BarHeight = ReadingControlsTemplate.BarHeight;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (ScreenOrientationManager.Instance is null)
        {
            scene.CreateObject("ScreenOrientationManager").AddComponent<ScreenOrientationManager>();
        }
        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var canvas = ui.Canvas("WordSearchCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        var background = ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, BookSceneDesign.Backdrop);

        var gridArea = ui.Fill(canvas, "GridArea");
        var gridObject = ui.Rect(gridArea, "Grid", new Vector2(0.5f), new Vector2(0.5f));
        var fitter = gridObject.AddComponent<AspectRatioFitter>();
        // With a ratio of 1 this gives the largest square that fits the area: 1000 by 700 leaves a
        // grid of 700 by 700.
        fitter.AspectMode = AspectMode.FitInParent;
        fitter.AspectRatio = 1;
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Ten columns have nine gaps, so this spacing takes 54 units from each side of the grid.
        grid.Spacing = new Vector2(6, 6);
        gridObject.AddComponent(new GridFormatting { PaddingValue = 0 });

        // Both panels start over the whole canvas; WordSearchLayout and ResizeGrid receive the
        // pair further down.
        var horizontal = ui.Panel(canvas, "WordListHorizontal", Vector2.Zero, Vector2.One, Theme.White.WithAlpha(0.92f), Theme.CardRadius).Object;
        var vertical = ui.Panel(canvas, "WordListVertical", Vector2.Zero, Vector2.One, Theme.White.WithAlpha(0.92f), Theme.CardRadius).Object;
        // There is one word line for both panels. It starts in the horizontal one, and
        // WordSearchLayout gets it along with the two.
        var words = ui.Label(horizontal, "WordLine", string.Empty, Theme.HeadingSize, Alignment.MiddleCenter, Theme.Ink);
        words.RichText = true;
        words.WordWrap = true;
        words.Bold = true;
        words.AutoSize = true;
        words.FontSizeMin = 18;
        words.FontSizeMax = 44;
        words.LineSpacing = 1.3f;
        UiBuilder.Inset(words.Object, 24, 20, 24, 20);

        // A child of the canvas and not of the grid, so the grid's layout does not count it as a
        // tile; made after the grid, so it is drawn over the letters.
        var lineObject = ui.Fill(canvas, "DragLine");
        var line = lineObject.AddComponent<DragLine>();
        line.Color = Theme.Teal.WithAlpha(0.38f);
        // The line covers the whole canvas and would otherwise catch the touches meant for the
        // tiles.
        line.RaycastTarget = false;

        var ringObject = gridObject.CreateChild("FocusRing");
        // The ring is a child of the grid, and without this it would take up a letter's cell.
        ringObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        var ring = ringObject.AddComponent<RingGraphic>();
        ring.Color = Theme.Coral;
        ringObject.SetActive(false);

        var resize = gridObject.AddComponent(new ResizeGrid { wordListHorizontalSafeArea = horizontal, wordListVerticalSafeArea = vertical });
        var bar = TopBar(ui, canvas);
        // Built as a plain object first and attached further down, so its fields are set before it
        // becomes part of the scene.
        var generator = new WordSearchGenerator
        {
            ResizeGrid = resize,
            wordSearchSize = GridSize,
            maxWordCount = MaxWordCount,
            wordColours = WordSearchTemplates.WordColours,
            wordsUI = words,
            CellTemplate = WordSearchTemplates.Cell(),
            gridLayout = grid,
            lineRenderer = line,
            CompletePopupTemplate = WordSearchTemplates.CompletePopup(),
        };
        // Set here because the bar is made after the resize component.
        resize.m_HeaderTransform = bar.Object.Transform;
        canvas.AddComponent(new WordSearchLayout { GridArea = gridArea, Horizontal = horizontal, Vertical = vertical, WordLine = words.Object, Resize = resize });
        // A tap beside the grid brings the bar down or sends it up.
        background.Object.AddComponent(new TapToToggle { Bar = bar });
        canvas.AddComponent(new WordSearchKeyboardControls { Generator = generator, TabBar = bar, FocusRing = ringObject });

        var holder = scene.CreateObject("WordSearchGenerator");
        holder.AddComponent(generator);
        holder.AddComponent(new FoundSoundLoader { Generator = generator });
    }

    /// <summary>
    /// Builds a fixed strip along the top edge and a panel of the same size inside it; the animator
    /// sits on the inner panel, so the strip stays put while the panel slides.
    /// </summary>
    private static WordSearchTabBar TopBar(UiBuilder ui, ScreenObject canvas)
    {
        var area = ui.Rect(canvas, "TopBar", Vector2.Zero, new Vector2(1, 0));
        // Anchors and pivot at zero height mean the top edge, so the strip hangs down from it by
        // its full height.
        area.Transform.Pivot = new Vector2(0.5f, 0);
        area.Transform.SizeDelta = new Vector2(0, BarHeight);
        var slider = ui.Rect(area, "TabBarPanel", Vector2.Zero, new Vector2(1, 0));
        slider.Transform.Pivot = new Vector2(0.5f, 0);
        slider.Transform.SizeDelta = new Vector2(0, BarHeight);
        var size = ReadingControlsTemplate.ButtonSize;
        // The offset is to the button's centre: half its size plus 24 leaves a margin of 24 on the
        // left.
        var back = ReadingPopupParts.IconButton(slider, "BackButton", "Icons/back", new Vector2(0, 0.5f), new Vector2(24 + size / 2, 0), size);
        var animator = slider.AddComponent<Engine.Animation.Animator>();
        // The two positions are hidden and shown. The hidden one lies 10 units further up than the
        // bar is high, so no edge of it stays in view.
        animator.Controller = ReadingSlideAnimations.Build("ShowControls", -BarHeight - 10, 0);
        var bar = slider.AddComponent(new WordSearchTabBar { _Animator = animator });
        back.OnClick.AddListener(bar.HandleBackButtonClicked);
        return bar;
    }
}
