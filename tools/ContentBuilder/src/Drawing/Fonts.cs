/*
 * Loads three typefaces on first use and keeps each in a Lazy, so callers share one instance of
 * it. A load tries the system font folder first, then climbs from the program's own folder in
 * search of content/fonts.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>The Andika faces used for every text drawn into pictures.</summary>
internal static class Fonts
{
    public const string SourceFolder = "/usr/share/fonts/truetype/andika";

    public static readonly string[] Files = ["Andika-Regular.ttf", "Andika-Bold.ttf", "Andika-Italic.ttf", "Andika-BoldItalic.ttf"];

    /// <summary>
    /// These faces are shared, so callers must not dispose them. Lazy also remembers a failed load:
    /// a missing font throws again on later use without a new look at the disk.
    /// </summary>
    private static readonly Lazy<SKTypeface> RegularFace = new(() => Load("Andika-Regular.ttf"));
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load("Andika-Bold.ttf"));
    private static readonly Lazy<SKTypeface> ItalicFace = new(() => Load("Andika-Italic.ttf"));

    public static SKTypeface Regular => RegularFace.Value;

    public static SKTypeface Bold => BoldFace.Value;

    public static SKTypeface Italic => ItalicFace.Value;

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(SourceFolder, file);
        if (!File.Exists(path))
        {
            // The catalogue ships the same faces; checking a book folder needs no font package.
            path = ShippedCopy(file) ?? throw new FileNotFoundException($"Font not found: {path} (install the fonts-sil-andika package)", path);
        }

        return SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Font could not be read: {path}");
    }

    private static string? ShippedCopy(string file)
    {
        // The nearest match wins. The climb ends after the root folder, whose Parent is null, and
        // the null result makes Load throw, naming the system path.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "fonts", file);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
