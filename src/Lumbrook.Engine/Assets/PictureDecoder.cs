/*
 * Turns PNG or JPEG bytes into a Picture with four bytes per pixel, using StbImageSharp. Decode
 * works in stages, each cheaper than the next: a signature check, a header read for the
 * dimensions, then the full decode. Failures at these stages surface as InvalidDataException,
 * except running out of memory, which passes through.
 */
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Storage;
using StbImageSharp;

namespace Lumbrook.Engine.Assets;

/// <summary>Decodes PNG and JPEG files to CPU pictures (RGBA, rows from the top). Thread-safe.</summary>
public static class PictureDecoder
{
    /// <summary>Decodes the bytes of a PNG or JPEG; throws <see cref="InvalidDataException"/> when they are not one.</summary>
    public static Picture Decode(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!LooksLikePicture(bytes))
        {
            throw new InvalidDataException("not a PNG or JPEG file");
        }
        ImageInfo? info;
        try
        {
            // The header alone gives the dimensions, so an oversized picture is refused before its
            // pixels are decoded.
            using var header = new MemoryStream(bytes, writable: false);
            info = ImageInfo.FromStream(header);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw new InvalidDataException($"the picture's header cannot be read ({ex.Message})", ex);
        }
        // Covers both a null result, when no header was recognised, and a zero dimension.
        if (info is not { Width: > 0, Height: > 0 } size)
        {
            throw new InvalidDataException("the picture's header cannot be read");
        }
        if (size.Width > FileLimits.PictureSide || size.Height > FileLimits.PictureSide)
        {
            throw new InvalidDataException($"the picture is {size.Width}x{size.Height} pixels; at most {FileLimits.PictureSide} a side is allowed");
        }
        ImageResult image;
        try
        {
            // Asks for four channels whatever the file stores, so greyscale and RGB pictures come
            // out in the same layout.
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw new InvalidDataException($"the picture cannot be decoded ({ex.Message})", ex);
        }
        // The buffer must match the dimensions exactly: 2x3 pixels need 24 bytes.
        if (image is null || image.Width <= 0 || image.Height <= 0 || image.Data is null || image.Data.Length != image.Width * image.Height * 4)
        {
            throw new InvalidDataException("the picture cannot be decoded");
        }
        return new Picture(image.Width, image.Height, image.Data, name);
    }

    /// <summary>Reads and decodes a picture file.</summary>
    public static Picture DecodeFile(string path) => Decode(SafeFile.ReadAllBytes(path, FileLimits.PictureBytes), path);

    /// <summary>
    /// Compares only the leading signature bytes. A match merely lets the data through to the
    /// header read, which can still reject it.
    /// </summary>
    private static bool LooksLikePicture(byte[] b) =>
        (b.Length >= 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G')
        || (b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF);
}
