using System.Text.Json.Serialization;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;

namespace Lumbrook;

/// <summary>A page showing a picture, optionally posing a puzzle with a hint and an answer overlay.</summary>
public class PicturePageData : BasePageData
{
    public AssetReferencePicture? backgroundImage;

    /// <summary>Set when the page picture has loaded (run-time state, never read from files).</summary>
    [JsonIgnore]
    public bool BackgroundImageLoaded;

    public PuzzlePageData PuzzlePageData = new();

    private bool _reportedUnusable;

    /// <inheritdoc />
    [JsonIgnore]
    public override string type => PageTypeNames.PicturePage;

    /// <summary>
    /// True when the page picture's reference names an asset of the catalogue. A page without one is
    /// shown empty and counts as ready at once; that is reported once per page.
    /// </summary>
    public bool HasUsableBackgroundImage()
    {
        if (backgroundImage is not null && backgroundImage.RuntimeKeyIsValid())
        {
            return true;
        }
        if (!_reportedUnusable)
        {
            _reportedUnusable = true;
            ZandelStandardClasses.ZandelDebug.OutputWarningLog($"A picture page (number {PageNumber}) has no picture in the catalogue {backgroundImage?.ToString() ?? "[none]"}; it is shown empty.");
        }
        return false;
    }

    /// <summary>
    /// Starts loading the page picture; on completion sets the loaded flag, then calls
    /// <paramref name="callback"/>. Fails when the picture reference has no usable key.
    /// </summary>
    public AssetHandle<Picture> PreLoadBackgroundImage(Action? callback)
    {
        if (backgroundImage is null || !backgroundImage.RuntimeKeyIsValid())
        {
            throw new InvalidOperationException($"The page picture reference {backgroundImage?.ToString() ?? "[none]"} has no usable key.");
        }
        var handle = backgroundImage.LoadAssetAsync();
        handle.Completed += _ =>
        {
            BackgroundImageLoaded = true;
            callback?.Invoke();
        };
        return handle;
    }

    /// <summary>Starts loading the page picture when its reference is usable; does nothing otherwise.</summary>
    public void PreLoadBackgroundImage()
    {
        if (backgroundImage is null || !backgroundImage.RuntimeKeyIsValid())
        {
            return;
        }
        backgroundImage.LoadAssetAsync().Completed += _ => BackgroundImageLoaded = true;
    }

    /// <summary>
    /// Starts loading the answer overlay; null (nothing loaded) when its reference has no usable key.
    /// On completion sets the overlay's loaded flag, then calls <paramref name="callback"/>.
    /// </summary>
    public AssetHandle<Picture>? PreLoadAnswerOverlayImage(Action? callback)
    {
        var overlay = PuzzlePageData?.AnswerOverlayImage;
        if (overlay is null || !overlay.RuntimeKeyIsValid())
        {
            return null;
        }
        var handle = overlay.LoadAssetAsync();
        handle.Completed += _ =>
        {
            PuzzlePageData!.AnswerOverlayImageLoaded = true;
            callback?.Invoke();
        };
        return handle;
    }

    /// <summary>The loaded page picture, or null when it has not loaded (or was released).</summary>
    public Picture? GetBackgroundImage() => BackgroundImageLoaded ? backgroundImage?.Asset : null;

    /// <summary>The loaded answer overlay, or null when it has not loaded (or was released).</summary>
    public Picture? GetAnswerOverlayImage() =>
        PuzzlePageData is { AnswerOverlayImageLoaded: true } ? PuzzlePageData.AnswerOverlayImage?.Asset : null;

    /// <summary>Releases the loads held by the page picture and overlay references. Loaded flags stay set.</summary>
    public void ReleaseImage()
    {
        if (backgroundImage is not null && backgroundImage.IsValid())
        {
            backgroundImage.ReleaseAsset();
        }
        var overlay = PuzzlePageData?.AnswerOverlayImage;
        if (overlay is not null && overlay.IsValid())
        {
            overlay.ReleaseAsset();
        }
    }
}
