/*
 * Answers the engine's platform calls without a desktop: the clipboard is a string field that
 * lasts as long as this object, links are logged and refused, and quitting is passed to the
 * delegate the creator supplied.
 */
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Platform;

namespace Lumbrook.App;

/// <summary>The platform of a run without a window: no browser, no clipboard beyond the process, no screensaver.</summary>
internal sealed class HeadlessPlatformServices(string dataFolder, Action<int> quit) : IPlatformServices
{
    private string _clipboard = string.Empty;

    public string ApplicationVersion => AppInfo.Version;

    public string OperatingSystemDescription => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string DataFolder { get; } = dataFolder;

    public bool OpenUrl(string url)
    {
        Log.Info($"Headless run: not opening {url}");
        return false;
    }

    public void SetSleepInhibited(bool inhibited)
    {
    }

    public string GetClipboardText() => _clipboard;

    /// <summary>
    /// Null is stored as empty text, so GetClipboardText never returns null.
    /// </summary>
    public void SetClipboardText(string text) => _clipboard = text ?? string.Empty;

    public void Quit(int exitCode) => quit(exitCode);
}
