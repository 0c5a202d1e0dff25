/*
 * Turns the command line into an options object that the rest of the application can read. Parse
 * walks the arguments from left to right, and its local function Value takes the argument after an
 * option when that option needs one. The first problem ends parsing with null and a message, so a
 * caller never gets half-read options. Rules that join two options are checked after the loop,
 * when the order they were given in no longer matters.
 */
using System.Globalization;

namespace Lumbrook.App;

/// <summary>The command line's options (see README for the list).</summary>
internal sealed class AppOptions
{
    /// <summary>
    /// Null here, as in the other nullable options, means the option was not given.
    /// </summary>
    public string? DataDir { get; set; }
    public string? ContentDir { get; set; }
    /// <summary>
    /// These defaults stand unless --window is given, and it replaces both sides together.
    /// </summary>
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 800;
    /// <summary>
    /// Parse accepts this only together with AfterSeconds.
    /// </summary>
    public string? CapturePath { get; set; }
    /// <summary>
    /// Nullable because 0 is a valid time and must differ from no limit given.
    /// </summary>
    public double? AfterSeconds { get; set; }
    public string? ScriptPath { get; set; }
    public bool Headless { get; set; }
    public string? Scene { get; set; }
    public string? OpenBook { get; set; }
    public string? Listen { get; set; }
    public string? Jigsaw { get; set; }
    public string? WordSearch { get; set; }
    /// <summary>
    /// Nullable so that a seed of 0 can be told from no seed.
    /// </summary>
    public int? Seed { get; set; }
    public bool ListBooks { get; set; }
    public bool ListProfiles { get; set; }
    public string? ValidateBook { get; set; }
    /// <summary>
    /// Parse does not stop at --help: a bad argument elsewhere on the line still makes it return
    /// null.
    /// </summary>
    public bool Help { get; set; }

    /// <summary>The smallest and largest side --window accepts, in pixels.</summary>
    public const int MinWindowSide = 200, MaxWindowSide = 8192;

    /// <summary>The longest run --after accepts: one day of application time.</summary>
    public const double MaxAfterSeconds = 86400;

    /// <summary>Parses the arguments; returns null and an error message for anything it does not understand.</summary>
    public static AppOptions? Parse(string[] args, out string? error)
    {
        var o = new AppOptions();
        error = null;
        // A repeated option overwrites the earlier value, so the last one wins.
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // An option's value: null (so the option reports what it needs) when it is missing, empty,
            // holds a NUL or a line break, or is the next option.
            string? Value()
            {
                if (i + 1 >= args.Length)
                {
                    return null;
                }
                // Advancing the loop's own index makes the loop skip the value, which would
                // otherwise be read as an option.
                var v = args[++i];
                // In "--data-dir --headless" the folder counts as missing and is not taken to be
                // "--headless". A single dash passes, so "--seed -5" works.
                return string.IsNullOrWhiteSpace(v) || v.StartsWith("--", StringComparison.Ordinal) || v.Any(char.IsControl) ? null : v;
            }
            switch (a)
            {
                // The null from Value may be stored first, because the whole object is dropped
                // when the error is returned.
                case "--data-dir": o.DataDir = Value(); if (o.DataDir is null) { error = "--data-dir needs a folder"; return null; } break;
                case "--content-dir": o.ContentDir = Value(); if (o.ContentDir is null) { error = "--content-dir needs a folder"; return null; } break;
                case "--window":
                    var size = Value();
                    // A missing value reaches TryParseSize as null and fails there, so one message
                    // covers both a missing and a malformed size.
                    if (!TryParseSize(size, out var w, out var h))
                    {
                        error = $"--window needs a size such as 1280x800, each side from {MinWindowSide} to {MaxWindowSide} pixels (got '{size}')";
                        return null;
                    }
                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                case "--capture": o.CapturePath = Value(); if (o.CapturePath is null) { error = "--capture needs a file name"; return null; } break;
                case "--after":
                    var s = Value();
                    // "NaN" can parse as a double and would pass both range comparisons, so
                    // IsFinite is what refuses it. The invariant culture reads "1.5" the same on
                    // every machine; 0 and 86400 are both accepted.
                    if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var secs) || !double.IsFinite(secs) || secs < 0 || secs > MaxAfterSeconds)
                    {
                        error = $"--after needs a number of seconds from 0 to {MaxAfterSeconds} (got '{s}')";
                        return null;
                    }
                    o.AfterSeconds = secs;
                    break;
                case "--script": o.ScriptPath = Value(); if (o.ScriptPath is null) { error = "--script needs a file"; return null; } break;
                case "--headless": o.Headless = true; break;
                case "--scene": o.Scene = Value(); if (o.Scene is null) { error = "--scene needs a scene name"; return null; } break;
                case "--open-book": o.OpenBook = Value(); if (o.OpenBook is null) { error = "--open-book needs a book id"; return null; } break;
                case "--listen": o.Listen = Value(); if (o.Listen is null) { error = "--listen needs a book id"; return null; } break;
                case "--jigsaw": o.Jigsaw = Value(); if (o.Jigsaw is null) { error = "--jigsaw needs a book id"; return null; } break;
                case "--word-search": o.WordSearch = Value(); if (o.WordSearch is null) { error = "--word-search needs a book id"; return null; } break;
                case "--seed":
                    var seed = Value();
                    // A leading sign is allowed. Numbers outside the int range fail to parse, so
                    // 2147483648 gets the same error as text.
                    if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seedValue))
                    {
                        error = $"--seed needs a whole number (got '{seed}')";
                        return null;
                    }
                    o.Seed = seedValue;
                    break;
                case "--list-books": o.ListBooks = true; break;
                case "--list-profiles": o.ListProfiles = true; break;
                case "--validate-book": o.ValidateBook = Value(); if (o.ValidateBook is null) { error = "--validate-book needs a book folder"; return null; } break;
                case "--help" or "-h": o.Help = true; break;
                // Option names are matched exactly, so "--Seed" lands here, as does any stray
                // argument without an option before it.
                default:
                    error = $"unknown option '{Engine.Storage.Printable.Of(a)}'";
                    return null;
            }
        }
        // Checked after the loop so that --after may come before or after --capture. The reverse
        // is allowed: --after alone is a timed run without a picture.
        if (o.CapturePath is not null && o.AfterSeconds is null)
        {
            error = "--capture needs --after SECONDS";
            return null;
        }
        return o;
    }

    /// <summary>
    /// Takes null as a failure. The sizes are meaningful only when it returns true, since a failed
    /// call can leave one or both sides parsed.
    /// </summary>
    private static bool TryParseSize(string? text, out int w, out int h)
    {
        // Both outputs need a value up front, because the && chain below can stop before either
        // TryParse runs.
        w = h = 0;
        var parts = text?.Split('x', 'X');
        // "1280x800" splits into "1280" and "800" and passes; "1280x800x2" gives three parts and
        // fails. NumberStyles.None takes digits only, so "1280 x 800" and "-1280x800" fail too.
        // Both limits are inclusive: a side of 200 passes, 199 does not.
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>
    /// Written by hand apart from the switch in Parse, so a new or renamed option has to be changed
    /// in both places.
    /// </summary>
    public const string Usage = """
        Usage: Lumbrook [options]
          --data-dir DIR            use DIR as the persistent data folder
          --content-dir DIR         load the catalogue from DIR instead of the built-in one
          --window WxH              initial window size in pixels (portrait when H > W)
          --capture FILE --after S  save a PNG of the window after S seconds of application time, then exit
          --after S                 run S seconds of application time, then exit
          --script FILE             drive the application from a script of input steps
          --headless                run without a window (no GPU, silent audio)
          --scene NAME              start in that scene after boot
          --open-book ID            start in the reading scene for that book
          --listen ID               start listening to that book (narrated, pages turn by themselves)
          --jigsaw ID               start in the jigsaw of that book
          --word-search ID          start in the word search of that book
          --seed N                  start the random draws from N (the same grids and shuffles every run)
          --list-books              print the catalogue as tab-separated lines and exit
          --list-profiles           print the child profiles as tab-separated lines and exit
          --validate-book DIR       check one book folder; exit 0 when sound, 1 otherwise
        """;
}
