using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace JigsawEngine;

/// <summary>
/// The per-frame loop of a jigsaw: feeds the pointer to the puzzle, plays the sound of each step, and at
/// completion shows the whole picture, plays the win music and raises <see cref="OnJigsawCompleted"/>.
/// Enabling it starts the game on its <see cref="puzzle"/>; disabling it stops the game.
/// </summary>
public sealed class GameController : Component
{
    public PuzzleController? puzzle;
    public Image? background;
    public ScreenObject? winScreen;
    public AudioClip? musicMain;
    public AudioClip? musicWin;
    public AudioClip? soundGrab;
    public AudioClip? soundDrop;
    public AudioClip? soundAssemble;
    public bool invertRules;
    public bool gameFinished;

    /// <summary>Called before the game starts, to fit the puzzle and its scatter areas to the screen.</summary>
    public Action<PuzzleController>? alignToScreen;

    private IAudioPlayer? _music;
    private IAudioPlayer? _sound;

    /// <summary>Raised once per puzzle, when its last piece is in place.</summary>
    public static event Action? OnJigsawCompleted;

    /// <summary>The last sound started for a step of play (grab, drop or assemble), or null.</summary>
    public AudioClip? LastSound { get; private set; }

    /// <summary>The state of the last frame of input.</summary>
    public PuzzleState LastState { get; private set; }

    /// <summary>Makes a puzzle the current one and scatters it (unless saved positions are restored).</summary>
    public bool StartPuzzle(PuzzleController? newPuzzle)
    {
        if (newPuzzle is not { IsAlive: true })
        {
            Log.Warning("No puzzle to start");
            return false;
        }
        if (puzzle is { IsAlive: true } old && !ReferenceEquals(old, newPuzzle))
        {
            old.Object.SetActive(false);
        }
        puzzle = newPuzzle;
        puzzle.Object.SetActive(true);
        var key = puzzle.Object.Name;
        if (!(puzzle.enablePositionSaving && puzzle.HasSavedProgress(key) && puzzle.LoadProgress(key)))
        {
            puzzle.DecomposePuzzle(false, null);
        }
        gameFinished = false;
        return true;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (puzzle is not { IsAlive: true })
        {
            return;
        }
        if (musicMain is not null)
        {
            Play(ref _music, musicMain);
        }
        puzzle.SetPiecesActive(true);
        alignToScreen?.Invoke(puzzle);
        StartPuzzle(puzzle);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _music?.Stop();
        if (puzzle is { IsAlive: true } p && p.enablePositionSaving)
        {
            p.SaveProgress(p.Object.Name);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _music?.Dispose();
        _sound?.Dispose();
        _music = _sound = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (gameFinished || puzzle is not { IsAlive: true } p || Time.TimeScale <= 0)
        {
            return;
        }
        var input = Engine.Input;
        var pointer = p.ScreenToPuzzle(input.PointerPosition);
        var down = input.PointerDown && (p.currentPiece >= 0 || !OverControl(input.PointerPosition));
        LastState = p.ProcessPuzzle(pointer, down, 0);
        Hover(p, p.currentPiece < 0 && input.PointerInWindow && !OverControl(input.PointerPosition) ? p.PieceAt(pointer) : null);
        switch (LastState)
        {
            case PuzzleState.DragPiece:
                PlaySound(soundGrab);
                break;
            case PuzzleState.ReturnPiece:
                PlaySound(soundAssemble);
                break;
            case PuzzleState.DropPiece:
                PlaySound(soundDrop);
                break;
            case PuzzleState.PuzzleAssembled:
                Complete(p);
                break;
        }
    }

    private PieceRenderer? _hovered;

    private void Hover(PuzzleController p, int? index)
    {
        var renderer = index is { } i ? p.pieces[i].renderer : null;
        if (ReferenceEquals(renderer, _hovered))
        {
            return;
        }
        if (_hovered is { IsAlive: true })
        {
            _hovered.Hovered = false;
        }
        _hovered = renderer;
        if (renderer is not null)
        {
            renderer.Hovered = true;
        }
    }

    private void Complete(PuzzleController p)
    {
        Hover(p, null);
        if (background is { IsAlive: true } && !invertRules)
        {
            p.SetPiecesActive(false);
            background.Object.SetActive(true);
            background.Color = Color.White;
        }
        winScreen?.SetActive(true);
        _music?.Stop();
        if (musicWin is not null)
        {
            Play(ref _music, musicWin);
        }
        gameFinished = true;
        OnJigsawCompleted?.Invoke();
    }

    /// <summary>True when a button or another pointer target of the screen lies under the point.</summary>
    private bool OverControl(System.Numerics.Vector2 point) =>
        Engine.GetSystem<UiSystem>()?.Raycast(point) is { } hit && hit.Object.GetComponentInParent<Selectable>() is not null;

    private void PlaySound(AudioClip? clip)
    {
        if (clip is not null)
        {
            LastSound = clip;
            Play(ref _sound, clip);
        }
    }

    private void Play(ref IAudioPlayer? player, AudioClip clip)
    {
        if (player is null)
        {
            if (Engine.Services.Get<IAudioDevice>() is not { } device)
            {
                return;
            }
            player = device.CreatePlayer();
        }
        player.Clip = clip;
        player.Play();
    }

    /// <summary>Detaches every completion listener (between tests).</summary>
    internal static void ClearCompletionListeners() => OnJigsawCompleted = null;
}
