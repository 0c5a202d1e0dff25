/*
 * Builds a complete asset catalogue on disk in a temporary folder, so that a store can be opened
 * on Root. The constructor does all the work: each Add writes one file and records an entry, and
 * the collected entries are finally written to catalog.json. Records refer to each other by the
 * guid that Add returns, so a referenced asset is added before the record that uses it. The folder
 * belongs to this object, which must stay undisposed for as long as the assets are being read.
 */
using Lumbrook.Tests.Narration;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Reading;

/// <summary>
/// A small catalogue for the reading scene: the English language, the screen texts it shows, its icons,
/// numbered page pictures ("Pics/0" ... ) and answer overlays ("Overlays/0" ...), and narration clips
/// ("Clips/0" ...) with the end-of-page sound, all tiny.
/// </summary>
internal sealed class ReadingCatalogue : IDisposable
{
    /// <summary>
    /// Valid picture and overlay numbers run from 0 to 39. The red value below is the number times
    /// 5, at most 195. From 52 pictures on it would pass 255, wrap in the byte cast and no longer
    /// rise with the number.
    /// </summary>
    public const int PictureCount = 40;
    public const int ClipCount = 30;
    public const float ClipSeconds = 1f;
    public const float PingSeconds = 0.5f;

    private readonly TemporaryFolder _folder = new("lumbrook-reading");
    /// <summary>
    /// Entries gathered by Add, in the order of the calls, until the constructor serializes them.
    /// </summary>
    private readonly List<object> _assets = [];

    public ReadingCatalogue()
    {
        // The flag comes first because the language record stores its guid, and each text record
        // in turn stores the guid of the language.
        var flag = Add("Flags/english", "Texture", "flags/english.png", TinyPng.Solid(3, 2, 200, 30, 30));
        var english = Add("Languages/english", "LanguageData", "languages/english.json",
            Json(new { LanguageName = "english", LanguageCode = "en", Flag = flag }), "Languages");
        foreach (var (address, text) in Texts)
        {
            // Slashes become dashes so that the file name keeps the whole address. The two
            // addresses ending in "Okay" therefore get separate files, such as
            // strings/Strings-Reading-Okay.json and strings/Strings-Narration-Okay.json.
            Add(address, "LocalizedString", $"strings/{address.Replace('/', '-')}.json",
                Json(new { Localizations = new[] { new { Language = english, Translation = text } } }));
        }
        foreach (var icon in new[] { "back", "home", "contents", "next", "previous", "hint", "answer", "close", "favourite-on", "favourite-off", "play", "pause", "autoplay", "wordsearch" })
        {
            Add($"Icons/{icon}", "Texture", $"icons/{icon}.png", TinyPng.Solid(8, 8, 240, 140, 60));
        }
        for (var i = 0; i < PictureCount; i++)
        {
            Add($"Pics/{i}", "Texture", $"pics/{i}.png", TinyPng.Solid(6, 6, (byte)(i * 5), 120, 200));
            Add($"Overlays/{i}", "Texture", $"overlays/{i}.png", TinyPng.Solid(6, 6, 255, 0, 0, 128));
        }
        // Narration: one-second clips, a short end-of-page sound and a clip that cannot be decoded.
        for (var i = 0; i < ClipCount; i++)
        {
            Add($"Clips/{i}", "AudioClip", $"clips/{i}.wav", TinyWav.Tone(ClipSeconds));
        }
        Add("Clips/broken", "AudioClip", "clips/broken.wav", [1, 2, 3, 4]);
        Add("Sounds/PageEnd", "AudioClip", "sounds/page-end.wav", TinyWav.Tone(PingSeconds));
        // Has to stay last: an asset added after this would have its file on disk but no entry in
        // the catalogue.
        File.WriteAllText(Path.Combine(Root, "catalog.json"), JsonSerializer.Serialize(new { assets = _assets }));
    }

    /// <summary>The screen texts, by address.</summary>
    public static readonly (string Address, string Text)[] Texts =
    [
        ("Strings/IntroText", "Let's read!"),
        ("Strings/EndText", "The End"),
        ("Strings/Favourite/Favourited", "One of my favourites!"),
        ("Strings/Favourite/Unfavourited", "Add to my favourites"),
        ("Strings/Reading/ContinueQuestion", "Carry on where you left off?"),
        ("Strings/Reading/Continue", "Carry on"),
        ("Strings/Reading/StartAgain", "Start again"),
        ("Strings/Reading/HintTitle", "A little help"),
        ("Strings/Reading/AnswerTitle", "The answer"),
        ("Strings/Reading/Okay", "OK"),
        ("Strings/Narration/DeviceMuted", "Please ensure you turn up your device volume to hear this content!"),
        ("Strings/Narration/Okay", "Okay"),
        ("Strings/WordSearch/Complete", "You found every word!"),
        ("Strings/Games/PlayAgain", "Play again"),
        ("Strings/Games/BackToLibrary", "Back to the library"),
    ];

    public string Root => _folder.Path;

    /// <summary>
    /// Writes the bytes below Root, creating folders as needed, and returns the guid for use in
    /// other records. The entry keeps the relative path, not the full one.
    /// </summary>
    private string Add(string address, string type, string file, byte[] bytes, params string[] labels)
    {
        var path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        // Hashing the address gives 32 hexadecimal digits that are the same on every run. Adding
        // one address twice would produce two entries with the same guid.
        var guid = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(address)));
        _assets.Add(new { guid, address, type, labels, file });
        return guid;
    }

    private static byte[] Json(object value) => JsonSerializer.SerializeToUtf8Bytes(value);

    public void Dispose() => _folder.Dispose();
}
