namespace Lumbrook.Engine.Platform;

/// <summary>The desktop's services that the application calls on, supplied by the host.</summary>
public interface IPlatformServices
{
    /// <summary>Opens a web page in the desktop's default browser; false when that failed.</summary>
    bool OpenUrl(string url);

    /// <summary>Keeps the screensaver and display sleep away while true, where the desktop allows it.</summary>
    void SetSleepInhibited(bool inhibited);

    /// <summary>The clipboard's text, or empty.</summary>
    string GetClipboardText();

    /// <summary>Puts text on the clipboard.</summary>
    void SetClipboardText(string text);

    /// <summary>The application's version text.</summary>
    string ApplicationVersion { get; }

    /// <summary>A description of the operating system.</summary>
    string OperatingSystemDescription { get; }

    /// <summary>The persistent data folder of the user.</summary>
    string DataFolder { get; }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit(int exitCode);
}
