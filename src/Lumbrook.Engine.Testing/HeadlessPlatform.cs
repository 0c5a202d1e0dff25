/*
 * Stands in for the desktop by keeping each request in memory, where a test can read it back;
 * nothing outside the process is touched.
 */
using Lumbrook.Engine.Platform;

namespace Lumbrook.Engine.Testing;

/// <summary>Platform services without a desktop: records what was asked of it.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    private string _clipboard = string.Empty;

    public HeadlessPlatform(string dataFolder) => DataFolder = dataFolder;

    public List<string> OpenedUrls { get; } = [];

    public bool SleepInhibited { get; private set; }

    /// <summary>
    /// Null until Quit is called, which only stores the code and stops nothing; a later call
    /// overwrites it.
    /// </summary>
    public int? QuitCode { get; private set; }

    public string ApplicationVersion { get; set; } = "0.0.0-test";

    public string OperatingSystemDescription { get; set; } = "Headless";

    public string DataFolder { get; }

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void SetSleepInhibited(bool inhibited) => SleepInhibited = inhibited;

    public string GetClipboardText() => _clipboard;

    /// <summary>
    /// Null is stored as empty text, so GetClipboardText never returns null.
    /// </summary>
    public void SetClipboardText(string text) => _clipboard = text ?? string.Empty;

    public void Quit(int exitCode) => QuitCode = exitCode;
}
