/*
 * Sets up the gesture recognizers of the open book, remembers its starting layout and sets the
 * limits for dragging it. Start saves the layout before deriving the zoom sizes from it, then
 * connects the page, orientation and gesture callbacks. After that Update feeds the recognizers
 * and the zoom keys each frame, a page change sets new bounds, and a turn of the screen restores
 * the saved layout. The zoom methods read the saved sizes, bounds and scale factor from the fields
 * here.
 */
using System.Collections;
using System.Numerics;
using Lumbrook.Engine.Input.Gestures;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;

namespace Lumbrook;

/// <summary>
/// Zoom and pan of the open book: a double tap zooms in or out, a pinch (or the wheel with Ctrl) scales
/// the book between its smallest and largest size, and a drag moves a zoomed book within bounds that
/// let it go further right on a middle spread than on the cover or the last page. A turn of the screen
/// puts the book back, unzoomed.
/// </summary>
public partial class BookSceneGestures : Component
{
    /// <summary>Objects whose name begins with this let touches through to the gestures.</summary>
    public const string PassThroughPrefix = "PassThrough";

    /// <summary>Objects whose name begins with this keep touches from the gestures.</summary>
    public const string NoPassPrefix = "NoPass";

    /// <summary>
    /// Must be set before Start, which reads its transform; without a book the saved sizes stay
    /// zero.
    /// </summary>
    public ScreenObject? Book;
    public TapGestureRecognizer? tapGesture;
    public TapGestureRecognizer? doubleTapGesture;
    public TapGestureRecognizer? tripleTapGesture;
    public SwipeGestureRecognizer? swipeGesture;
    public PanGestureRecognizer? panGesture;
    public ScaleGestureRecognizer? scaleGesture;
    public RotateGestureRecognizer? rotateGesture;
    public LongPressGestureRecognizer? longPressGesture;
    /// <summary>
    /// True from the moment a double tap, pinch or key zooms the book until a reset; drags are
    /// ignored while it is false.
    /// </summary>
    public bool ZoomActivated;
    /// <summary>
    /// Lowest X the book's centre may reach at scale factor 1; negative values let it pass the left
    /// edge of the screen.
    /// </summary>
    public float LeftBoundBuffer;
    /// <summary>
    /// Subtracted from the screen width to give the highest X of the book's centre. At width 1000
    /// and factor 1, a buffer of 250 stops it at 750, and -250 lets it go to 1250.
    /// </summary>
    public float RightBoundBuffer;
    public List<ScreenObject> ObjectsToBePassedThrough = [];
    /// <summary>
    /// This and the two values below multiply the initial size once, in Start; changing them later
    /// does not alter the sizes already worked out.
    /// </summary>
    public float DoubleTapScaleValue = 1;
    public float MinimumBookSizeScaleValue = 0.1f;
    public float MaximumBookSizeScaleValue = 1;
    /// <summary>
    /// Used as the duration of the zoom animation, in the unit of Time.DeltaTime, so a larger value
    /// makes the zoom slower.
    /// </summary>
    public float LerpSpeed = 0.01f;
    public Vector2 doubleTappedBookSize;
    public Vector2 initialBookSize;
    public Vector2 minimumBookSize;
    public Vector2 maximumBookSize;
    /// <summary>
    /// Added to AnchoredPosition to give the place the shrink animation returns to.
    /// </summary>
    public Vector2 initialPosition = Vector2.Zero;
    public Vector2 AnchorMin;
    public Vector2 AnchorMax;
    public Vector2 Pivot;
    public Vector2 AnchoredPosition;
    /// <summary>
    /// Scales the drag bounds; the grow animation updates it only when it ends, so until then the
    /// bounds use the former value.
    /// </summary>
    public float currentScaleFactor = 1;
    public bool firstPage = true;
    public bool lastPage;
    private BookScene? _bookScene;
    private ScreenOrientationManager? _orientation;
    /// <summary>
    /// The zoom animation in progress; null once it has run to its end or been stopped.
    /// </summary>
    private Routine? _zoomRoutine;

    /// <summary>The library the gestures are registered with.</summary>
    public GestureHost Gestures { get; } = new();

    protected override void Start()
    {
        _orientation = ScreenOrientationManager.Instance;
        if (_orientation is { } o)
        {
            // Removing before adding keeps the handler attached once, so a turn does not reset the
            // book twice.
            o.OnScreenOrientationChanged -= OnOrientationChanged;
            o.OnScreenOrientationChanged += OnOrientationChanged;
        }
        // Has to come before the three sizes below, which are multiples of the saved scale: an
        // initial 0.8 with a minimum value of 0.1 gives 0.08.
        SaveInitialPosition();
        doubleTappedBookSize = initialBookSize * DoubleTapScaleValue;
        minimumBookSize = initialBookSize * MinimumBookSizeScaleValue;
        maximumBookSize = initialBookSize * MaximumBookSizeScaleValue;
        _bookScene = Engine.FindObjectOfType<BookScene>();
        if (_bookScene is { } scene)
        {
            scene.bookPageChanged -= ChangePageBoundBuffers;
            scene.bookPageChanged += ChangePageBoundBuffers;
        }
        CreateGestures();
        Gestures.View = Object;
        Gestures.CaptureGestureHandler = CaptureRule;
        StartRoutine(CollectButtonsLater());
        // Until a page change is reported, the bounds are those of the cover.
        firstPage = true;
        var q = Engine.Screen.Width / 4;
        LeftBoundBuffer = -q;
        RightBoundBuffer = q;
    }

    protected override void Update()
    {
        Gestures.Update(Engine);
        ZoomKeys();
    }

    protected override void OnDestroy()
    {
        // The manager and the scene hold references to these handlers, so they are detached here
        // to keep them from calling a destroyed component.
        if (_orientation is { } o)
        {
            o.OnScreenOrientationChanged -= OnOrientationChanged;
        }
        if (_bookScene is { IsAlive: true } scene)
        {
            scene.bookPageChanged -= ChangePageBoundBuffers;
        }
    }

    private void CreateGestures()
    {
        tripleTapGesture = new TapGestureRecognizer { NumberOfTapsRequired = 3 };
        doubleTapGesture = new TapGestureRecognizer { NumberOfTapsRequired = 2 };
        // A double tap waits until a triple tap is ruled out, so three quick taps do not also
        // switch the zoom. The single tap waits for the double tap in the same way.
        doubleTapGesture.RequireGestureRecognizerToFail(tripleTapGesture);
        doubleTapGesture.StateUpdated += DoubleTapGestureCallback;
        tapGesture = new TapGestureRecognizer { NumberOfTapsRequired = 1 };
        tapGesture.RequireGestureRecognizerToFail(doubleTapGesture);
        swipeGesture = new SwipeGestureRecognizer { Direction = SwipeDirection.Any, DirectionThreshold = 1 };
        panGesture = new PanGestureRecognizer { MinimumNumberOfTouchesToTrack = 1 };
        panGesture.StateUpdated += PanGestureCallback;
        scaleGesture = new ScaleGestureRecognizer();
        scaleGesture.StateUpdated += ScaleGestureCallback;
        rotateGesture = new RotateGestureRecognizer();
        longPressGesture = new LongPressGestureRecognizer { MaximumNumberOfTouchesToTrack = 1 };
        foreach (GestureRecognizer g in new GestureRecognizer[] { tripleTapGesture, doubleTapGesture, tapGesture, swipeGesture, panGesture, scaleGesture, rotateGesture, longPressGesture })
        {
            Gestures.AddGesture(g);
        }
        // Lets two fingers drag, scale and rotate in one movement; otherwise the first gesture to
        // begin would shut out the others.
        panGesture.AllowSimultaneousExecution(scaleGesture);
        panGesture.AllowSimultaneousExecution(rotateGesture);
        scaleGesture.AllowSimultaneousExecution(rotateGesture);
    }

    /// <summary>
    /// Gives true or false for the two name prefixes and null for other names, which leaves the
    /// decision to the gesture host. The comparison is case-sensitive, so "passthroughArea" gives
    /// null.
    /// </summary>
    private static bool? CaptureRule(ScreenObject hit)
    {
        if (hit.Name.StartsWith(PassThroughPrefix, StringComparison.Ordinal))
        {
            return true;
        }
        if (hit.Name.StartsWith(NoPassPrefix, StringComparison.Ordinal))
        {
            return false;
        }
        return null;
    }

    private IEnumerator CollectButtonsLater()
    {
        // Buttons are collected once, a second after Start, so that those created meanwhile are
        // included; later ones are not picked up.
        yield return Wait.Seconds(1);
        ObjectsToBePassedThrough = Engine.FindObjectsOfType<Button>().Select(b => b.Object).ToList();
        Gestures.PassThroughObjects.Clear();
        Gestures.PassThroughObjects.AddRange(ObjectsToBePassedThrough);
    }

    private void SaveInitialPosition()
    {
        if (Book is not { } book)
        {
            return;
        }
        initialBookSize = book.Transform.LocalScale;
        initialPosition = Vector2.Zero;
        AnchorMin = book.Transform.AnchorMin;
        AnchorMax = book.Transform.AnchorMax;
        Pivot = book.Transform.Pivot;
        AnchoredPosition = book.Transform.AnchoredPosition;
    }

    /// <summary>The page changed: the right bound depends on whether the cover or the last page is on screen.</summary>
    public void ChangePageBoundBuffers(int page)
    {
        var q = Engine.Screen.Width / 4;
        LeftBoundBuffer = -q;
        // Without a scene the limit is -1, which matches no page index, so only page 0 gets the
        // narrower bound.
        var limit = _bookScene?.GetCurrentPageLimit() ?? -1;
        if (page == 0 || page == limit)
        {
            // In a book whose limit is page 0, both flags become true.
            firstPage = page == 0;
            lastPage = page == limit;
            RightBoundBuffer = q;
        }
        else
        {
            firstPage = false;
            lastPage = false;
            RightBoundBuffer = -q;
        }
    }

    /// <summary>
    /// The new orientation is not examined: any turn drops the zoom and a running animation.
    /// </summary>
    public void OnOrientationChanged(ScreenOrientation orientation) => ResetToInitialPosition();
}
