/*
 * Feeds damaged copies of sample files to the picture, sound, catalogue and preference readers.
 * Fuzz loads the source once, then hands one mutated copy per round to the reader and fails on an
 * exception outside the allowed types. The decoders take the bytes directly, while the catalogue
 * and preference readers get them through a file in a temporary folder.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Preferences;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Storage;

/// <summary>
/// Damaged copies of real files (fixed seeds; LUMBROOK_FUZZ_ITERATIONS for a longer run) never make
/// a reader throw anything but its documented "cannot be read" error, nor hang.
/// </summary>
public sealed class FuzzTests
{
    private static void Fuzz(string source, int seed, Action<byte[]> read, params Type[] allowed)
    {
        var original = File.ReadAllBytes(source);
        var mutator = new Mutator(seed);
        for (var i = 0; i < Mutator.Iterations(500); i++)
        {
            var (bytes, what) = mutator.Mutate(original);
            try
            {
                read(bytes);
            }
            catch (Exception ex)
            {
                // Subclasses of an allowed type pass too; with no types given, any exception fails
                // the test. The copy's index and the mutation's description go into the message so
                // that the case can be found again.
                if (!allowed.Any(t => t.IsInstanceOfType(ex)))
                {
                    Assert.Fail($"{Path.GetFileName(source)}, copy {i} ({what}): {ex.GetType().Name}: {ex.Message}");
                }
            }
        }
    }

    [Fact]
    public void Pictures_and_sounds_decode_or_are_refused_as_invalid()
    {
        Fuzz(RepositoryFiles.InContent("flags/french.png"), 1, b => PictureDecoder.Decode(b, "flag.png"), typeof(InvalidDataException));
        Fuzz(RepositoryFiles.InContent("books/moon-boat/english/cover.jpg"), 2, b => PictureDecoder.Decode(b, "cover.jpg"), typeof(InvalidDataException));
        Fuzz(RepositoryFiles.InContent("books/moon-boat/english/audio/page06.ogg"), 3, b => AudioDecoder.Decode(b, "page06.ogg"), typeof(InvalidDataException));
    }

    [Fact]
    public void Catalogues_and_preferences_never_throw()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("catalog.json");
        Fuzz(RepositoryFiles.InContent("books/moon-boat/catalog.json"), 4, b =>
        {
            File.WriteAllBytes(path, b);
            AssetCatalog.Read(path, []);
        });

        var preferences = folder.File("preferences.json");
        var real = new PreferenceStore(preferences);
        real.SetInt("volume", 7);
        real.SetString("language", "français");
        real.Save();
        // The source and the overwritten file are the same path. This works because Fuzz reads the
        // original into memory before the first round.
        Fuzz(preferences, 5, b =>
        {
            File.WriteAllBytes(preferences, b);
            // Declared anew in each round, before the store reads the damaged file and may log an
            // error.
            LoggedErrors.Expect("Preferences");
            _ = new PreferenceStore(preferences).GetInt("volume");
        });
    }
}
