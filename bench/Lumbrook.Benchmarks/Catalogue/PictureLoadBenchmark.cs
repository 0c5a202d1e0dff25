/*
 * Measures what the asset store adds to reading and decoding one PNG. Setup writes a generated
 * picture and a one-entry catalogue to a temporary folder, then connects a store to a completion
 * queue. The store benchmark loads by address and pumps that queue until the handle is done, while
 * the baseline decodes the same file directly. Cleanup deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;
using StbImageSharp;
using StbImageWriteSharp;

namespace Lumbrook.Benchmarks.Catalogue;

/// <summary>A 2048×1536 PNG from disk to a completed store handle, beside a bare decode of the same file.</summary>
[MemoryDiagnoser]
public class PictureLoadBenchmark
{
    private string _folder = null!;
    private string _file = null!;
    private AssetStore _store = null!;
    private CompletionQueue _queue = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), $"lumbrook-bench-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_folder);
        _file = Path.Combine(_folder, "page.png");
        File.WriteAllBytes(_file, PagePng(2048, 1536));
        // The address "Page" is the key the store benchmark loads by, and the file name must match
        // the PNG written above.
        File.WriteAllText(Path.Combine(_folder, "catalog.json"),
            """{ "assets": [ { "guid": "00000000000000000000000000000001", "address": "Page", "type": "Texture", "file": "page.png" } ] }""");
        _queue = new CompletionQueue();
        // The store posts its completions to this queue, so a load finishes only while something
        // runs the queue.
        _store = new AssetStore(_queue.Post);
        _store.AddCatalog(Path.Combine(_folder, "catalog.json"));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public int BareDecode()
    {
        // Reads the file inside the measured method, so the disk read counts here as it does in
        // the store's load.
        var image = ImageResult.FromMemory(File.ReadAllBytes(_file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return image.Width;
    }

    [Benchmark]
    public int StoreLoadToCompletedHandle()
    {
        var handle = _store.LoadAssetAsync<Picture>("Page");
        // Runs posted completions on the calling thread until the handle is done, for at most 30
        // seconds.
        _queue.RunUntil(() => handle.IsDone, TimeSpan.FromSeconds(30));
        var width = handle.Result!.Width;
        // Released every time, so each load reads and decodes the file again.
        handle.Release();
        return width;
    }

    /// <summary>A page-like picture: soft gradients, a few shapes and grain, so it compresses like a real one.</summary>
    private static byte[] PagePng(int width, int height)
    {
        // The fixed seed makes the same pixels, and so the same decoding work, on every run.
        var random = new Random(7);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                // A disc of radius 200 around (1500, 400); squared distances avoid a square root
                // per pixel.
                var inSun = (x - 1500) * (x - 1500) + (y - 400) * (y - 400) < 200 * 200;
                // The edge waves between y = 880 and 1120, below the disc, whose lowest row is
                // under 600.
                var hill = y > 1000 + 120 * Math.Sin(x / 300.0);
                var grain = random.Next(6);
                // Sums stay within a byte, so the casts never wrap: the sky's red peaks at 120 +
                // 99 + 5 = 224.
                pixels[i] = (byte)(inSun ? 250 : hill ? 90 + grain : 120 + y * 100 / height + grain);
                pixels[i + 1] = (byte)(inSun ? 210 : hill ? 160 + grain : 170 + y * 60 / height);
                pixels[i + 2] = (byte)(inSun ? 80 : hill ? 70 : 230 - y * 40 / height + grain);
                pixels[i + 3] = 255;
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
