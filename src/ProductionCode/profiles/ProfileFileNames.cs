using System.Text;

namespace Lumbrook;

/// <summary>
/// Profile identities and parent names become file names. Only plain names are accepted, so that no
/// record read from a file can make the application write, read or delete outside its own folders.
/// </summary>
public static class ProfileFileNames
{
    // Forbidden by at least one desktop file system; the data folder may be copied between them.
    private static readonly char[] Forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    private static readonly string[] DeviceNames =
    [
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>
    /// True when <paramref name="stem"/> followed by ".json" is a plain file name in the folder: not
    /// blank, no path separator or other forbidden character, no "..", no control character, no
    /// leading or trailing space, no trailing dot, no device name, and short enough for any file system.
    /// </summary>
    public static bool IsPlainFileName(string? stem)
    {
        if (string.IsNullOrWhiteSpace(stem)
            || stem.Contains("..", StringComparison.Ordinal)
            || stem.IndexOfAny(Forbidden) >= 0
            || stem.Any(char.IsControl)
            || char.IsWhiteSpace(stem[0])
            || char.IsWhiteSpace(stem[^1])
            || stem[^1] == '.'
            || Encoding.UTF8.GetByteCount(stem) + ProfileDataHandler.JsonExtension.Length > 255)
        {
            return false;
        }
        var baseName = stem.Split('.')[0];
        return !DeviceNames.Contains(baseName, StringComparer.OrdinalIgnoreCase);
    }
}
