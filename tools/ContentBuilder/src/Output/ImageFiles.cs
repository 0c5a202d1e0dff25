/*
 * Encodes a bitmap in memory as JPEG or PNG and writes the bytes to a path, creating the folder
 * first and replacing a file already there.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Output;

/// <summary>Saves pictures: JPEG for opaque pictures, PNG where transparency is needed.</summary>
internal static class ImageFiles
{
    public const int JpegQuality = 80;

    public static void SaveJpeg(SKBitmap bitmap, string path, int quality = JpegQuality)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        // PNG is lossless, so the 100 here costs no picture detail.
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }
}
