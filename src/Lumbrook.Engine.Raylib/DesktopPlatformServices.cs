using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// The desktop's services: the default browser, the clipboard, screensaver inhibition, version and system
/// description, and the per-user data folder (XDG on Linux, overridable for <c>--data-dir</c>).
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices, IDisposable
{
    private readonly SleepInhibitor _sleep = new();
    private RaylibWindowHost? _host;
    private int? _pendingQuit;
    private string _fallbackClipboard = string.Empty;

    /// <param name="dataFolder">The data folder to use; null for the user's own (created when missing).</param>
    public DesktopPlatformServices(string? dataFolder = null)
    {
        DataFolder = Path.GetFullPath(dataFolder ?? DefaultDataFolder());
        Directory.CreateDirectory(DataFolder);
    }

    public string DataFolder { get; }

    /// <summary>The entry assembly's informational version (without build metadata), or "0.0.0".</summary>
    public string ApplicationVersion { get; } = ReadVersion();

    public string OperatingSystemDescription => RuntimeInformation.OSDescription;

    /// <summary>The exit code the application asked for with <see cref="Quit"/>, if any.</summary>
    public int? RequestedExitCode { get; private set; }

    /// <summary>Opens an http, https or mailto address in the desktop's browser or mail program.</summary>
    public bool OpenUrl(string url)
    {
        if (!IsOpenableUrl(url))
        {
            Log.Warning($"Not opening '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = opener is null
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { url } };
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{url}': {ex.Message}");
            return false;
        }
    }

    public void SetSleepInhibited(bool inhibited)
    {
        if (inhibited)
        {
            _sleep.Inhibit(_host is { IsOpen: true } ? X11Windows.FindWindowOfProcess(Environment.ProcessId) : null);
        }
        else
        {
            _sleep.Release();
        }
    }

    public string GetClipboardText()
    {
        if (!WindowReady())
        {
            return _fallbackClipboard;
        }
        return RL.GetClipboardText_() ?? string.Empty;
    }

    public void SetClipboardText(string text)
    {
        text ??= string.Empty;
        _fallbackClipboard = text;
        if (WindowReady())
        {
            RL.SetClipboardText(text);
        }
    }

    /// <summary>Ends the window's run after the current frame.</summary>
    public void Quit(int exitCode)
    {
        RequestedExitCode ??= exitCode;
        if (_host is not null)
        {
            _host.RequestQuit(exitCode);
        }
        else
        {
            _pendingQuit ??= exitCode;
        }
    }

    public void Dispose() => _sleep.Release();

    /// <summary>True for absolute http, https and mailto addresses.</summary>
    internal static bool IsOpenableUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    /// <summary>The user's data folder: $XDG_DATA_HOME/Lumbrook, else ~/.local/share/Lumbrook (the system's own elsewhere).</summary>
    internal static string DefaultDataFolder()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, "Lumbrook");
            }
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "Lumbrook");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Lumbrook");
    }

    internal void AttachWindow(RaylibWindowHost host)
    {
        _host = host;
        if (_pendingQuit is { } code)
        {
            host.RequestQuit(code);
        }
    }

    private bool WindowReady() => _host is { IsOpen: true };

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly?.GetName().Version?.ToString();
        if (string.IsNullOrWhiteSpace(version))
        {
            return "0.0.0";
        }
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus > 0 ? version[..plus] : version;
    }
}
