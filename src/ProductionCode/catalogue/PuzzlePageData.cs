using System.Text.Json.Serialization;
using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>The puzzle of a picture page: whether there is one, its hint and its answer overlay.</summary>
public class PuzzlePageData
{
    public bool IsPuzzlePage;
    public string HintText = string.Empty;
    public AssetReferencePicture? AnswerOverlayImage;

    /// <summary>Set when the overlay picture has loaded (run-time state, never read from files).</summary>
    [JsonIgnore]
    public bool AnswerOverlayImageLoaded;
}
