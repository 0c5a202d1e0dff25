/*
 * Builds the input for the asset store tests: asset files on disk and the catalog.json that lists
 * them. AddPicture, AddRecord and AddFixture make bytes and pass them to AddFile, which writes the
 * file at once and then calls AddEntry to note it in memory. The catalogue itself reaches the disk
 * only in Write, so Write has to come after the last Add call. The Add methods for assets return
 * the guid to load by.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lumbrook.Engine.Testing;
using StbImageWriteSharp;

namespace Lumbrook.Engine.Tests.Assets;

/// <summary>Writes a small catalogue with its files into a temporary folder.</summary>
internal sealed class CatalogueFolder : IDisposable
{
    private readonly TemporaryFolder _folder = new("lumbrook-assets");
    private readonly List<object> _assets = [];
    private readonly List<string> _catalogs = [];

    public string Root => _folder.Path;

    public string CatalogPath => Path.Combine(Root, "catalog.json");

    /// <summary>
    /// An MD5 hash in hex gives 32 lower-case digits that depend on the address alone, so a test
    /// can work out a guid without keeping it. The same address twice means the same guid twice.
    /// </summary>
    public static string GuidOf(string address) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(address)));

    public string AddPicture(string address, int width, int height, string file, bool jpeg = false, params string[] labels)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Red rises from 0 to 255 across each row, for width 4 as 0, 85, 170, 255. Max
            // prevents a division by zero for pictures one pixel wide.
            pixels[i] = (byte)(i / 4 % width * 255 / Math.Max(1, width - 1));
            pixels[i + 1] = 128;
            pixels[i + 2] = 64;
            pixels[i + 3] = 255;
        }
        using var stream = new MemoryStream();
        var writer = new ImageWriter();
        if (jpeg)
        {
            writer.WriteJpg(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream, 90);
        }
        else
        {
            writer.WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        }
        return AddFile(address, "Texture", file, stream.ToArray(), labels);
    }

    /// <summary>
    /// A string is written unchanged, so tests can supply exact or broken JSON; any other object is
    /// serialized first.
    /// </summary>
    public string AddRecord(string address, string type, string file, object record, params string[] labels) =>
        AddFile(address, type, file, Encoding.UTF8.GetBytes(record as string ?? JsonSerializer.Serialize(record)), labels);

    public string AddFixture(string address, string type, string file, string fixtureName) =>
        AddFile(address, type, file, File.ReadAllBytes(FixturePath(fixtureName)), []);

    public string AddFile(string address, string type, string file, byte[] bytes, string[] labels)
    {
        var path = Path.Combine(Root, file);
        // The file may name a subfolder, such as covers/moon.png, and WriteAllBytes does not
        // create folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return AddEntry(address, type, file, labels);
    }

    public string AddEntry(string address, string type, string file, string[] labels)
    {
        var guid = GuidOf(address);
        // The member names of this anonymous object become the JSON keys, so renaming a local here
        // changes the catalogue format.
        _assets.Add(new { guid, address, type, labels, file });
        return guid;
    }

    public void AddNestedCatalog(string relativePath) => _catalogs.Add(relativePath);

    public string Write()
    {
        File.WriteAllText(CatalogPath, JsonSerializer.Serialize(new { catalogs = _catalogs, assets = _assets }));
        return CatalogPath;
    }

    /// <summary>
    /// Builds a 16-bit PCM WAV file with a 44-byte header. Samples are interleaved by channel: four
    /// samples in two channels at 8000 Hz give 8 data bytes, 4 per frame and 32000 per second.
    /// </summary>
    public static byte[] Wav16(short[] samples, int channels, int rate)
    {
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        // The u8 literals are written as bare bytes; a string would get a length prefix and break
        // the header.
        w.Write("RIFF"u8);
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var x in samples)
        {
            w.Write(x);
        }
        w.Flush();
        return s.ToArray();
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so Fixtures is looked up beside
    /// that file, and the sources must be present at run time.
    /// </summary>
    public static string FixturePath(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    public void Dispose() => _folder.Dispose();
}
