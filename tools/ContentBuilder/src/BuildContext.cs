using Lumbrook.ContentBuilder.Audio;
using Lumbrook.ContentBuilder.Drawing;

namespace Lumbrook.ContentBuilder;

/// <summary>What every part of a build shares: where sources and output live, the renderer, the narrator and the language records.</summary>
internal sealed class BuildContext
{
    public required string SourceFolder { get; init; }

    public required string OutputFolder { get; init; }

    public required PageComposer Composer { get; init; }

    public required ClipArt Clips { get; init; }

    public required Narrator Narrator { get; init; }

    /// <summary>Skip speaking: existing clips are kept and only re-registered.</summary>
    public bool SkipAudio { get; init; }

    /// <summary>LanguageData GUIDs by language name.</summary>
    public Dictionary<string, string> LanguageGuids { get; } = new(StringComparer.Ordinal);

    /// <summary>Language codes ("en") by language name.</summary>
    public Dictionary<string, string> LanguageCodes { get; } = new(StringComparer.Ordinal);

    /// <summary>Chapter heading pattern ("Chapter {0}") by language name.</summary>
    public Dictionary<string, string> ChapterLabels { get; } = new(StringComparer.Ordinal);

    public string CacheFolder => Path.Combine(SourceFolder, "obj", "content-cache");
}
