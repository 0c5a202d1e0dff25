using System.Numerics;
using JigsawEngine;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The jigsaw screen: picks the puzzle size from the current book's thumbnail shape, loads the book's
/// thumbnail picture, has it cut into a puzzle, and when every piece is in place opens the completion
/// popup after a short pause. The home button goes back to the library.
/// </summary>
public class JigsawSceneController : Component
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "Jigsaw";

    private static JigsawSceneController? _instance;

    public RuntimeGeneration? RuntimeGeneration;
    public Button? HomeButton;
    public Template<JigsawCompletePopup>? JigsawCompletePopupTemplate;
    public AssetHandle<Picture>? JigsawTextureOperationHandle;
    public float JigsawCompletePopupDelay = 1.7f;
    public Vector2 JigsawPieces0To8Dimensions = new(4, 4);
    public Vector2 JigsawPieces8To12Dimensions = new(3, 5);

    private AssetHandle<Picture>? _pendingLoad;

    /// <summary>The live controller, or null.</summary>
    public static JigsawSceneController? Instance => _instance is { IsAlive: true } ? _instance : null;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Destroy();
            return;
        }
        _instance = this;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (HomeButton is not null)
        {
            HomeButton.OnClick.RemoveListener(HandleHomeButtonSelected);
            HomeButton.OnClick.AddListener(HandleHomeButtonSelected);
        }
        GameController.OnJigsawCompleted -= JigsawComplete;
        GameController.OnJigsawCompleted += JigsawComplete;
        SetupJigsaw();
    }

    /// <summary>Builds a new puzzle for the current book (or from the generator's own picture without a book manager).</summary>
    public void SetupJigsaw()
    {
        if (BookManager.Instance is not { } books)
        {
            RuntimeGeneration?.GeneratePuzzle();
            return;
        }
        ConfigureJigsawPiecesDimensions();
        LoadJigsawTexture(books._currentbook?.thumbnail);
    }

    /// <summary>4 × 4 for a square thumbnail, 3 columns × 5 rows for a portrait one.</summary>
    public void ConfigureJigsawPiecesDimensions()
    {
        var portrait = BookManager.Instance?._currentbook?.Thumbnail == BookThumbnailType.Portrait;
        RuntimeGeneration?.SetJigsawDimensions(portrait ? JigsawPieces8To12Dimensions : JigsawPieces0To8Dimensions);
    }

    /// <summary>Loads the picture; once it is in, it is cut. Nothing happens for a missing or unloadable reference.</summary>
    public void LoadJigsawTexture(AssetReferencePicture? reference)
    {
        if (reference is null || !reference.RuntimeKeyIsValid())
        {
            return;
        }
        var store = reference.Store ?? AssetStore.Current;
        if (store is null || !store.Contains(reference.AssetGUID))
        {
            return;
        }
        _pendingLoad?.Release();
        var handle = store.LoadAssetAsync<Picture>(reference.AssetGUID);
        _pendingLoad = handle;
        handle.Completed += h =>
        {
            if (!IsAlive || !ReferenceEquals(h, _pendingLoad))
            {
                h.Release();
                return;
            }
            _pendingLoad = null;
            if (h.Result is not { } picture)
            {
                h.Release();
                return;
            }
            // The previous picture of this scene is no longer cut from.
            JigsawTextureOperationHandle?.Release();
            JigsawTextureOperationHandle = h;
            GenerateJigsaw(picture);
        };
    }

    /// <summary>Cuts the picture into a new puzzle.</summary>
    public void GenerateJigsaw(Picture texture)
    {
        if (RuntimeGeneration is null)
        {
            return;
        }
        RuntimeGeneration.image = texture;
        RuntimeGeneration.GeneratePuzzle();
    }

    /// <summary>Leaves for the library.</summary>
    public void HandleHomeButtonSelected() =>
        GameManager.Instance?.StartChangeScene([SceneNames.Library], [SceneName], TransitionType.CurtainClose, 1.0f);

    /// <summary>Listener of the engine's completion: the popup follows after a short pause.</summary>
    public void JigsawComplete() => Invoke(ShowCompletionPopup, JigsawCompletePopupDelay);

    /// <summary>Opens the completion popup, when there is a popup manager.</summary>
    public void ShowCompletionPopup()
    {
        if (PopUpManager.Instance is not { } popups || JigsawCompletePopupTemplate is null)
        {
            return;
        }
        popups.Open(JigsawCompletePopupTemplate).Init();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        GameController.OnJigsawCompleted -= JigsawComplete;
        HomeButton?.OnClick.RemoveListener(HandleHomeButtonSelected);
        _pendingLoad?.Release();
        _pendingLoad = null;
        JigsawTextureOperationHandle?.Release();
        JigsawTextureOperationHandle = null;
        BookManager.Instance?.UnloadCurrentBook();
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
