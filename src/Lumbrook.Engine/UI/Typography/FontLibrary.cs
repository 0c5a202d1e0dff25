using Lumbrook.Engine.Logging;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// The fonts the UI draws with and the glyph atlas they share. The default library loads the shipped
/// family from <c>content/fonts</c> beside the executable or, during development and tests, from the
/// first <c>content/fonts</c> found walking up from the current directory.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>The family loaded by default.</summary>
    public const string DefaultFamily = "Andika";

    private static FontLibrary? _default;
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.OrdinalIgnoreCase);

    public FontLibrary(GlyphAtlas? atlas = null) => Atlas = atlas ?? new GlyphAtlas();

    /// <summary>The library of the shipped fonts, loaded on first use.</summary>
    /// <exception cref="FileNotFoundException">No font folder holds the shipped family.</exception>
    public static FontLibrary Default
    {
        get
        {
            if (_default is null)
            {
                var lib = new FontLibrary();
                var folder = FindFontFolder() ?? throw new FileNotFoundException(
                    $"The font folder content/fonts with {DefaultFamily}-Regular.ttf was not found beside the application or above {Environment.CurrentDirectory}.");
                lib.LoadFamily(folder, DefaultFamily);
                _default = lib;
            }
            return _default;
        }
    }

    /// <summary>The atlas that holds every rasterised glyph of these fonts.</summary>
    public GlyphAtlas Atlas { get; }

    /// <summary>The first family loaded, used when a text names none.</summary>
    public Font? DefaultFont { get; private set; }

    /// <summary>The family of that name, or null.</summary>
    public Font? Get(string name) => _fonts.GetValueOrDefault(name);

    /// <summary>Adds a family (the first added becomes the default).</summary>
    public void Add(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        _fonts[font.Name] = font;
        DefaultFont ??= font;
    }

    /// <summary>
    /// Loads a family from "Name-Regular.ttf", "Name-Bold.ttf", "Name-Italic.ttf" and "Name-BoldItalic.ttf"
    /// in a folder; only the regular face is required.
    /// </summary>
    public Font LoadFamily(string folder, string name)
    {
        var regular = LoadFace(folder, name, "Regular") ?? throw new FileNotFoundException($"No {name}-Regular.ttf in {folder}.");
        var font = new Font(name, regular, LoadFace(folder, name, "Bold"), LoadFace(folder, name, "Italic"), LoadFace(folder, name, "BoldItalic"));
        Add(font);
        return font;
    }

    /// <summary>The folder of the shipped fonts, or null when none is found.</summary>
    public static string? FindFontFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        if (File.Exists(Path.Combine(beside, DefaultFamily + "-Regular.ttf")))
        {
            return beside;
        }
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "fonts");
            if (File.Exists(Path.Combine(candidate, DefaultFamily + "-Regular.ttf")))
            {
                return candidate;
            }
        }
        return null;
    }

    private static FontFace? LoadFace(string folder, string name, string style)
    {
        var path = Path.Combine(folder, $"{name}-{style}.ttf");
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            return new FontFace(Storage.SafeFile.ReadAllBytes(path, Storage.FileLimits.Font), $"{name}-{style}");
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Font {path} could not be read: {ex.Message}");
            return null;
        }
    }
}
