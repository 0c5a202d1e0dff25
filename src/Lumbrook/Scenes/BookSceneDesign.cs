using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;
using ReadingScene = Lumbrook.BookScene;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The reading scene "Book": the open book's spread centred on a soft background (two pages meeting at
/// the centre line in landscape, one page in portrait), large page-turn buttons, the page-number line,
/// the sliding controls (back, contents), the help bar, the puzzle buttons and the favourite panel
/// beside the last page. Keys: right arrow, Page Down and space turn forward; left arrow and Page Up turn
/// back; Home returns to the cover; Escape goes back; + and − zoom, 0 unzooms. A tap on the spread, or moving
/// the mouse, shows the controls; a double tap zooms the spread and a drag moves the zoomed spread.
/// </summary>
internal static class BookSceneDesign
{
    public const string Name = ReadingSceneNames.Book;

    /// <summary>A double tap shows the pages at twice their size: a picture's details, a line of text up close.</summary>
    public const float DoubleTapZoom = 2;

    /// <summary>A pinch may shrink the book to this share of its size, and grow it to three times.</summary>
    public const float SmallestZoom = 0.6f;

    public const float LargestZoom = 3;

    /// <summary>Seconds of the double-tap zoom animation: long enough to see the book grow.</summary>
    public const float ZoomSeconds = 0.25f;

    public static readonly Color Backdrop = Color.FromBytes(0xE6, 0xF0, 0xEE);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The book follows turns of the window through the orientation manager; the app normally starts one.
        if (ScreenOrientationManager.Instance is null)
        {
            var watch = scene.CreateObject("ScreenOrientationManager");
            watch.AddComponent<ScreenOrientationManager>();
        }
        PageFactory.TemplateFolder = PageViewTemplates.Folder;

        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var canvas = ui.Canvas("BookCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        Background(ui, canvas);

        var spread = ui.Fill(canvas, "Spread");
        var tapArea = spread.AddComponent<Image>();
        tapArea.Color = Color.Clear;
        // The pages sit in one object that zooming scales and panning moves, inside the laid-out spread.
        var zoomed = ui.Fill(spread, "Book");
        var left = ui.Rect(zoomed, "LeftPage", Vector2.Zero, new Vector2(0.5f, 1));
        var right = ui.Rect(zoomed, "RightPage", new Vector2(0.5f, 0), Vector2.One);
        var middle = ui.Fill(zoomed, "MiddlePage");

        var pageText = PageNumberLine(ui, canvas);
        var previous = ReadingPopupParts.IconButton(canvas, "PreviousButton", "Icons/previous", new Vector2(0, 0.5f), Vector2.Zero, BookSceneLayout.TurnButtonSize);
        var next = ReadingPopupParts.IconButton(canvas, "NextButton", "Icons/next", new Vector2(1, 0.5f), Vector2.Zero, BookSceneLayout.TurnButtonSize);
        previous.Interactable = false;
        next.Interactable = false;
        var answer = ReadingPopupParts.IconButton(canvas, "AnswerButton", "Icons/answer", new Vector2(1, 0), new Vector2(-24 - 42, 24 + 42), 84);
        var hint = ReadingPopupParts.IconButton(canvas, "HintButton", "Icons/hint", new Vector2(1, 0), new Vector2(-24 - 42 - 100, 24 + 42), 84);
        answer.Object.SetActive(false);
        hint.Object.SetActive(false);

        var controls = ReadingControlsTemplate.Build(canvas);
        WordSearchEntry(controls.Panel.Object);
        ReadingHelpBarTemplate.Build(canvas);
        canvas.AddComponent(new BookSceneLayout { Spread = spread, Previous = previous.Object, Next = next.Object });

        var book = new ReadingScene
        {
            FavouritePanelTemplate = PageFavouritePanelTemplate.Create(),
            ContinueReadingTemplate = ReadingContinueTemplate.Create(),
            NextButton = next,
            PreviousButton = previous,
            LeftSpawnPosition = left,
            RightSpawnPosition = right,
            MiddleSpawnPosition = middle,
            PageText = pageText,
            HintButton = hint,
            AnswerButton = answer,
            HintPopup = ReadingHintPopupTemplate.Create(),
            AnswerPopup = ReadingAnswerPopupTemplate.Create(),
        };
        controls.Back.OnClick.AddListener(() => ReadingKeyboardControls.GoBack(book, controls.Panel));
        controls.Contents.OnClick.AddListener(() =>
        {
            controls.Panel.ReturnToContents();
            // Without the narration scene nobody answers the panel's notification.
            if (!scene.Engine.Scenes.IsLoaded(ReadingSceneNames.AudioScene))
            {
                book.ReturnToContents();
            }
        });
        spread.AddComponent(new ReadingSpreadTap { ControlsPanel = controls.Panel });
        spread.AddComponent(new BookSceneGestures
        {
            Book = zoomed,
            DoubleTapScaleValue = DoubleTapZoom,
            MinimumBookSizeScaleValue = SmallestZoom,
            MaximumBookSizeScaleValue = LargestZoom,
            LerpSpeed = ZoomSeconds,
        });
        canvas.AddComponent(new ReadingPointerControls { ControlsPanel = controls.Panel });
        // The probe sees a key press before the keys are handled, so it can time the turn from there.
        if (Reading.ReadingBenchProbe.IsActive)
        {
            canvas.AddComponent<Reading.ReadingBenchProbe>();
        }
        canvas.AddComponent(new ReadingKeyboardControls { BookScene = book, ControlsPanel = controls.Panel });

        // Attached last: it wakes at once and its controller reaches for everything above.
        var holder = scene.CreateObject("BookScene");
        holder.AddComponent(book);
        ReadingLocalizedText.Load(holder, "Strings/IntroText", text => book.SetPageTexts(text, null));
        ReadingLocalizedText.Load(holder, "Strings/EndText", text => book.SetPageTexts(null, text));
        ReadingLocalizedText.Load(holder, "Strings/Reading/RotateDevice", text => book.RotateTipString = text);
    }

    /// <summary>The way into the book's word search, at the far end of the controls bar.</summary>
    private static void WordSearchEntry(ScreenObject bar)
    {
        var size = ReadingControlsTemplate.ButtonSize;
        var button = ReadingPopupParts.IconButton(bar, "WordSearchButton", "Icons/wordsearch", new Vector2(1, 0.5f), new Vector2(-24 - size / 2, 0), size);
        button.Object.AddComponent(new WordSearchButton { wordSearchPanel = button.Object, Button = button });
    }

    private static void Background(UiBuilder ui, ScreenObject canvas)
    {
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Backdrop);
        // Large soft shapes in the corners keep the backdrop calm but not flat.
        var sun = ui.Panel(canvas, "GlowTopRight", new Vector2(1, 0), new Vector2(1, 0), Theme.Sun.WithAlpha(0.16f), 1000);
        UiBuilder.Place(sun.Object, new Vector2(-60, 40), new Vector2(520, 520));
        var sky = ui.Panel(canvas, "GlowBottomLeft", new Vector2(0, 1), new Vector2(0, 1), Theme.Sky.WithAlpha(0.22f), 1000);
        UiBuilder.Place(sky.Object, new Vector2(80, -30), new Vector2(640, 640));
    }

    private static Text PageNumberLine(UiBuilder ui, ScreenObject canvas)
    {
        var pill = ui.Panel(canvas, "PageNumberLine", new Vector2(0.5f, 1), new Vector2(0.5f, 1), Theme.White.WithAlpha(0.88f), 24);
        pill.RaycastTarget = false;
        UiBuilder.Place(pill.Object, new Vector2(0, -20), new Vector2(260, 48), new Vector2(0.5f, 1));
        var text = ui.Label(pill.Object, "PageText", string.Empty, 26, Alignment.MiddleCenter, Theme.Ink);
        text.Bold = true;
        return text;
    }
}
