using System.Text.Json.Serialization;
using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>
/// A page of a book. Book files name each page's kind in <c>"type"</c>: "Base", "Picture" or
/// "Contents".
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(BasePageData), PageTypeNames.BasePage)]
[JsonDerivedType(typeof(PicturePageData), PageTypeNames.PicturePage)]
[JsonDerivedType(typeof(ContentPageData), PageTypeNames.ContentsPage)]
public class BasePageData
{
    /// <summary>The page's narration clip; may be absent or hold an unusable key.</summary>
    public AssetReferenceAudioClip? pageAudio;

    public bool IsChapter;
    public string ChapterTitle = string.Empty;

    /// <summary>The number printed for this page (need not equal its index).</summary>
    public int PageNumber;

    public TogglePageNumberTypes TogglePageNumber = TogglePageNumberTypes.START_PAGE_NUMBERING;

    /// <summary>The page kind's name (see <see cref="PageTypeNames"/>).</summary>
    [JsonIgnore]
    public virtual string type => PageTypeNames.BasePage;

    /// <summary>True when the page has a narration clip with a usable key.</summary>
    public bool ContainsValidAudioReference() => pageAudio is not null && pageAudio.RuntimeKeyIsValid();
}
