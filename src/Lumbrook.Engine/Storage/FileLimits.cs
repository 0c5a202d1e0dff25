namespace Lumbrook.Engine.Storage;

/// <summary>
/// The largest files the application reads from a catalogue or the data folder. Anything larger is
/// refused with a warning before it is read, so a wrong or hostile file cannot exhaust memory.
/// Documented for families in content/README.md.
/// </summary>
public static class FileLimits
{
    /// <summary>A catalogue file (catalog.json).</summary>
    public const long Catalogue = 4L * 1024 * 1024;

    /// <summary>The most asset entries one catalogue may list.</summary>
    public const int CatalogueEntries = 5000;

    /// <summary>A record (book, page, language, string, profile options).</summary>
    public const long Record = 1L * 1024 * 1024;

    /// <summary>A picture file.</summary>
    public const long PictureBytes = 32L * 1024 * 1024;

    /// <summary>The longest side of a picture, in pixels, read from the file's header before decoding.</summary>
    public const int PictureSide = 4096;

    /// <summary>A sound file.</summary>
    public const long SoundBytes = 64L * 1024 * 1024;

    /// <summary>The longest sound, in seconds (a page's narration is well under a minute).</summary>
    public const double SoundSeconds = 20 * 60;

    /// <summary>A font file of the catalogue.</summary>
    public const long Font = 32L * 1024 * 1024;

    /// <summary>A profile file in the data folder.</summary>
    public const long Profile = 64L * 1024 * 1024;

    /// <summary>The preferences file.</summary>
    public const long Preferences = 4L * 1024 * 1024;

    /// <summary>A script given with --script.</summary>
    public const long Script = 1L * 1024 * 1024;
}
