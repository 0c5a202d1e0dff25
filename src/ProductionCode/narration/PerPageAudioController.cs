using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;

namespace Lumbrook;

/// <summary>
/// Reads the open book aloud spread by spread. For each spread shown by the reading scene it loads the
/// narration clips of the spread's pages, plays them one after another through one player with a
/// progress bar, and with auto-play on turns to the next spread when they end. A spread without
/// narration is held for <see cref="defaultWaitTimeBetweenPageTurn"/> seconds and then turned when
/// auto-play is on; with auto-play off the end of a spread's narration is marked by a short sound. Only
/// the clips of the spread on screen are held: they are unloaded and released at every spread change.
/// </summary>
public partial class PerPageAudioController : Component
{
    public ProgressBar? progressBar;
    public ReadingSceneControlsPanelInput? input;
    public AudioSceneControlsPanelInput? audioInput;
    public bool useEndOfPageNotificationSound = true;
    public float defaultWaitTimeBetweenPageTurn = 5.0f;
    public AudioSource? player;
    public AssetReferenceAudioClip? pingSound;

    private BookScene? _bookScene;
    private BookContentData? _currentBookContent;
    private bool _autoPlay;
    private int _currentPage;
    private bool _loadQueueAssembled;
    private int _numberOfPagesToLoad;
    private int _numberOfAudioFilesToLoad;
    private int _audioFilesLoaded;
    private AudioClip?[] _currentlyLoadedPageAudio = [];
    private float[] _audioProgress = [];
    private float _waitProgress;
    private float _waitTime;
    private Routine? _playNextTrack;
    private Routine? _defaultWait;
    private Routine? _updatingPlayProgress;
    private Routine? _updatingWaitProgress;
    private Routine? _resetPlayStateAfterFinished;
    private AssetHandle<AudioClip>? _pingSoundHandle;
    private readonly List<AssetHandle<AudioClip>> _loadedAddressableHandles = [];
    internal bool _isPaused;
    private bool _hasPlaySessionStarted;

    /// <summary>Set and cleared by the device-muted notice.</summary>
    public bool deviceMutedNotificationActive;

    private const float BarSteps = 120f;

    // Counts spread loads, so that completions of an earlier load are told apart from the current one's.
    private int _loadGeneration;

    // A missing piece of wiring stops the component for good; the error has been raised once.
    private bool _broken;

    /// <summary>True while playback is paused by the child or by a notice.</summary>
    public bool IsPaused => _isPaused;

    public bool HasPlaySessionStarted => _hasPlaySessionStarted;

    public bool AutoPlay => _autoPlay;

    public int CurrentPage => _currentPage;

    public float WaitProgress => _waitProgress;

    /// <summary>The clips of the spread on screen, by clip index (an entry is empty until loaded).</summary>
    public IReadOnlyList<AudioClip?> CurrentClips => _currentlyLoadedPageAudio;

    /// <summary>The played fraction of each clip of the spread (-1 for an entry left out of the average).</summary>
    public IReadOnlyList<float> AudioProgress => _audioProgress;

    /// <summary>Handles of the spread's clip loads still held.</summary>
    public int HeldClipHandles => _loadedAddressableHandles.Count;

    private int ClipCount => _currentlyLoadedPageAudio.Length;

    protected override void OnEnable()
    {
        if (_broken)
        {
            return;
        }
        _bookScene = Engine.FindObjectOfType<BookScene>();
        if (_bookScene is null)
        {
            Fail("No valid BookScene available");
        }
        _currentBookContent = _bookScene.GetCurrentBookContent();
        _numberOfPagesToLoad = _bookScene.PagesDisplayedLimit;
    }

    protected override void Start()
    {
        if (_broken || _bookScene is null)
        {
            return;
        }
        LoadPingSound();
        HandleOnBookPageChanged(_bookScene.GetCurrentPage());
        _bookScene.bookPageChanged -= HandleOnBookPageChanged;
        _bookScene.bookPageChanged += HandleOnBookPageChanged;
        if (audioInput is null)
        {
            Fail("No AudioSceneControlsPanelInput set on " + Name + "!");
        }
        audioInput.OnToggleAutoPlay -= HandleAutoPlayToggleStateChanged;
        audioInput.OnToggleAutoPlay += HandleAutoPlayToggleStateChanged;
        audioInput.OnTogglePlayPause -= HandlePlayPauseButtonStateChanged;
        audioInput.OnTogglePlayPause += HandlePlayPauseButtonStateChanged;
        input ??= Engine.FindObjectOfType<ReadingSceneControlsPanelInput>();
        if (input is null)
        {
            Fail("No ReadingSceneControlsPanelInput available in the scene!");
        }
        input.OnBackButtonPressed -= HandleOnBackButtonPressed;
        input.OnBackButtonPressed += HandleOnBackButtonPressed;
        input.OnContentsReturn -= HandleOnContentsReturnPressed;
        input.OnContentsReturn += HandleOnContentsReturnPressed;
    }

    protected override void FixedUpdate()
    {
        if (progressBar is { IsActiveAndEnabled: true } bar)
        {
            // In steps of a little under 1 %: the bar moves as smoothly to the eye, and the window
            // redraws a few times a second instead of at every step.
            bar.fillBar(MathF.Floor(CalculateProgressAmount() * BarSteps) / BarSteps);
        }
    }

    protected override void OnDestroy()
    {
        CleanUp();
        _pingSoundHandle?.Release();
        _pingSoundHandle = null;
        if (input is not null)
        {
            input.OnBackButtonPressed -= HandleOnBackButtonPressed;
            input.OnContentsReturn -= HandleOnContentsReturnPressed;
        }
        if (audioInput is not null)
        {
            audioInput.OnToggleAutoPlay -= HandleAutoPlayToggleStateChanged;
            audioInput.OnTogglePlayPause -= HandlePlayPauseButtonStateChanged;
        }
        if (_bookScene is not null)
        {
            _bookScene.bookPageChanged -= HandleOnBookPageChanged;
        }
    }

    /// <summary>Play (true) or pause (false); used by the controls and by the device-muted notice.</summary>
    public void PlayPauseAudio(bool startPlaying)
    {
        if (startPlaying)
        {
            if (!_hasPlaySessionStarted)
            {
                StartPlaySession();
            }
            else if (_isPaused)
            {
                player?.UnPause();
                _isPaused = false;
            }
        }
        else
        {
            _isPaused = true;
            if (_hasPlaySessionStarted)
            {
                player?.Pause();
            }
        }
    }

    public void Stop()
    {
        StopPlaying();
        StopWaiting();
    }

    public void Reset()
    {
        ResetAudioProgress();
        _waitProgress = 0;
        _waitTime = 0;
    }

    /// <summary>Asks the reading scene for the next spread; true when it moved.</summary>
    public bool MoveToNextPage() => _bookScene?.NextPage() ?? false;

    public void SetNumberOfPages() => _numberOfPagesToLoad = _bookScene?.PagesDisplayedLimit ?? 1;

    public bool IsLastPage() => _currentPage + 1 >= (_bookScene?.GetCurrentPageLimit() ?? 0);

    /// <summary>The bar's fill: the wait's progress on a spread without clips, else the average of the counted clips.</summary>
    public float CalculateProgressAmount()
    {
        if (ClipCount <= 0)
        {
            return _waitProgress;
        }
        float sum = 0;
        var counted = 0;
        foreach (var p in _audioProgress)
        {
            if (p != -1f)
            {
                sum += p;
                counted++;
            }
        }
        // Right after an automatic turn nothing counts; the bar then shows empty until the next spread.
        return counted == 0 ? 0f : sum / counted;
    }

    private void HandleOnBookPageChanged(int newPageNumber)
    {
        CleanUp();
        _currentPage = _bookScene!.GetLowestVisiblePageIndex();
        LoadPageAudio(_currentPage);
    }

    private void LoadPingSound()
    {
        if (pingSound is null || !pingSound.RuntimeKeyIsValid())
        {
            Fail("No pingsound has been set");
        }
        _pingSoundHandle = pingSound.LoadAssetAsync();
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private void Fail(string message)
    {
        _broken = true;
        throw new InvalidOperationException(message);
    }
}
