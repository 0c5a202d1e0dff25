/*
 * Builds a minimal PNG in memory, so tests need no image files. Solid fills the raw pixel rows,
 * compresses them, and writes the signature followed by the IHDR, IDAT and IEND chunks in the
 * order the format requires. Chunk frames each one with its length, type and checksum, using the
 * table that BuildTable computes once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lumbrook.Tests.Reading;

/// <summary>Writes small one-colour PNG files for fixture pictures.</summary>
internal static class TinyPng
{
    private static readonly uint[] CrcTable = BuildTable();

    public static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        // Each row is one filter byte plus four bytes per pixel, so a 6 by 6 picture takes 6 * 25
        // = 150 bytes. The filter bytes stay 0, meaning no filter.
        var raw = new byte[height * (1 + width * 4)];
        for (var y = 0; y < height; y++)
        {
            var row = y * (1 + width * 4);
            for (var x = 0; x < width; x++)
            {
                var i = row + 1 + x * 4;
                raw[i] = r;
                raw[i + 1] = g;
                raw[i + 2] = b;
                raw[i + 3] = a;
            }
        }
        using var compressed = new MemoryStream();
        // The compressor must be disposed before the buffer is read, as that writes the final
        // data; leaveOpen keeps the buffer usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(raw);
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, then colour type 6 for RGBA. The last three bytes stay 0:
        // standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers the type and the data but not the length. It starts with all bits
        // set and is inverted at the end.
        var crc = 0xFFFFFFFFu;
        foreach (var bt in typeBytes.Concat(data))
        {
            crc = CrcTable[(crc ^ bt) & 0xFF] ^ (crc >> 8);
        }
        Span<byte> c = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(c, crc ^ 0xFFFFFFFFu);
        s.Write(c);
    }

    /// <summary>
    /// Entry n is the CRC-32 remainder of byte n, worked out bit by bit with the reflected
    /// polynomial, so Chunk can process a whole byte per step.
    /// </summary>
    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
