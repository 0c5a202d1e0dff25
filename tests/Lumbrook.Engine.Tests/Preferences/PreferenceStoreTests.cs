/*
 * Checks that a preference store keeps its values on disk: one store writes, and a second one
 * built on the same path must read the same values back.
 */
using Lumbrook.Engine.Preferences;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Preferences;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_reopen_and_a_corrupt_file_starts_from_defaults_keeping_a_copy()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("preferences.json");
        var store = new PreferenceStore(path);
        store.SetInt("Books Read", 9);
        store.SetString("ActiveUserName", "Sam");
        var reopened = new PreferenceStore(path);
        Assert.Equal(9, reopened.GetInt("Books Read"));
        Assert.Equal("Sam", reopened.GetString("ActiveUserName"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));

        // Text that does not parse must not make the constructor throw. The store answers 0, logs
        // one warning and leaves a file at the path plus .unreadable.
        File.WriteAllText(path, "{ not json");
        using var log = new LogCapture();
        var broken = new PreferenceStore(path);
        Assert.Equal(0, broken.GetInt("Books Read"));
        Assert.Single(log.Warnings);
        Assert.True(File.Exists(path + ".unreadable"));
    }
}
