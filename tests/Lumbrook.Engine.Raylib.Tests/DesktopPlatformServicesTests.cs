/*
 * Checks the desktop platform services without opening a window: which addresses may be opened,
 * where the data folder lies, and the version, clipboard and quit request. Each platform instance
 * gets a temporary folder, declared first so that it is disposed after the platform using it. The
 * default-folder check changes a process-wide environment variable and puts it back.
 */
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Raylib.Tests;

public class DesktopPlatformServicesTests
{
    /// <summary>
    /// An address needs an explicit http, https or mailto scheme, so a bare host name is refused
    /// like a file path. The check is a static method and opens nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/help?x=1&y=2", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:parents@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool expected) =>
        Assert.Equal(expected, DesktopPlatformServices.IsOpenableUrl(url));

    [Fact]
    public void A_refused_address_is_logged_and_not_opened()
    {
        using var folder = new TemporaryFolder();
        using var log = new LogCapture();
        using var platform = new DesktopPlatformServices(folder.Path);

        Assert.False(platform.OpenUrl("file:///etc/passwd"));
        Assert.Contains(log.Warnings, w => w.Contains("only http, https and mailto", StringComparison.Ordinal));
    }

    [Fact]
    public void The_data_folder_follows_the_override_then_XDG_then_the_home_folder()
    {
        using var folder = new TemporaryFolder();
        var chosen = Path.Combine(folder.Path, "chosen");
        // The constructor creates the folder it is given, which is why it exists before anything
        // is saved.
        using (var platform = new DesktopPlatformServices(chosen))
        {
            Assert.Equal(chosen, platform.DataFolder);
            Assert.True(Directory.Exists(chosen));
        }

        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder.Path);
            Assert.Equal(Path.Combine(folder.Path, "Lumbrook"), DesktopPlatformServices.DefaultDataFolder());
            // A relative XDG_DATA_HOME is ignored rather than resolved against the working
            // directory, so the result falls back to .local/share under the home folder.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/not/allowed");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "Lumbrook"), DesktopPlatformServices.DefaultDataFolder());
        }
        finally
        {
            // Restored even when an assertion fails, since later tests in this process read the
            // same variable.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Fact]
    public void Version_system_and_clipboard_work_without_a_window()
    {
        using var folder = new TemporaryFolder();
        using var platform = new DesktopPlatformServices(folder.Path);

        // A plus sign would start the build metadata of a semantic version, which must not appear
        // in the reported version.
        Assert.DoesNotContain('+', platform.ApplicationVersion);
        Assert.False(string.IsNullOrWhiteSpace(platform.OperatingSystemDescription));
        platform.SetClipboardText("seven times eight");
        Assert.Equal("seven times eight", platform.GetClipboardText());
        platform.Quit(4);
        // The first exit code is kept: a second Quit does not replace 4 with 9.
        platform.Quit(9);
        Assert.Equal(4, platform.RequestedExitCode);
    }
}
