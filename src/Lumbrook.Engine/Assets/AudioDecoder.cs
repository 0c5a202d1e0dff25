/*
 * Turns the bytes of a sound file into an AudioClip of interleaved float samples. Decode picks the
 * format from the leading bytes, not from the name, which only labels the clip. Ogg data is pulled
 * block by block through NVorbis; WAV data is found by walking the RIFF chunks, then Samples picks
 * a conversion for the format and Convert applies it to each sample. Both paths check the playing
 * time against FileLimits.SoundSeconds before they convert any samples, and no state is kept
 * between calls.
 */
using System.Buffers.Binary;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Storage;
using NVorbis;

namespace Lumbrook.Engine.Assets;

/// <summary>Decodes Ogg Vorbis and WAV (PCM 8/16/24/32-bit, float 32-bit) files to PCM clips. Thread-safe.</summary>
public static class AudioDecoder
{
    /// <summary>Decodes the bytes of an Ogg Vorbis or WAV file; throws <see cref="InvalidDataException"/> otherwise.</summary>
    public static AudioClip Decode(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length >= 4 && bytes[0] == (byte)'O' && bytes[1] == (byte)'g' && bytes[2] == (byte)'g' && bytes[3] == (byte)'S')
        {
            return DecodeVorbis(bytes, name);
        }
        // Twelve bytes cover the RIFF tag, a four-byte size that is not checked, and the WAVE tag.
        if (bytes.Length >= 12 && Tag(bytes, 0) == "RIFF" && Tag(bytes, 8) == "WAVE")
        {
            return DecodeWav(bytes, name);
        }
        throw new InvalidDataException("not an Ogg Vorbis or WAV file");
    }

    /// <summary>Reads and decodes a clip file.</summary>
    public static AudioClip DecodeFile(string path) => Decode(SafeFile.ReadAllBytes(path, FileLimits.SoundBytes), path);

    private static AudioClip DecodeVorbis(byte[] bytes, string name)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var channels = reader.Channels;
            var rate = reader.SampleRate;
            if (channels <= 0 || rate <= 0)
            {
                throw new InvalidDataException("the Vorbis stream has no channels");
            }
            // The length comes from the stream's own figures, so a sound over the limit is refused
            // before its samples are collected.
            if (reader.TotalTime.TotalSeconds > FileLimits.SoundSeconds)
            {
                throw new InvalidDataException($"the sound lasts {reader.TotalTime.TotalMinutes:0} minutes; at most {FileLimits.SoundSeconds / 60:0} are allowed");
            }
            // TotalSamples counts per channel, so it is multiplied to get floats. Without a total,
            // one second is assumed: 44100 Hz stereo gives 88200. This only sets the list's
            // starting capacity; the list still grows as needed.
            var expected = reader.TotalSamples > 0 ? reader.TotalSamples * channels : rate * channels;
            var samples = new List<float>((int)Math.Min(expected, int.MaxValue / 2));
            // A multiple of the channel count, so a full buffer ends on a frame boundary.
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                samples.AddRange(buffer.AsSpan(0, read));
            }
            if (samples.Count == 0)
            {
                throw new InvalidDataException("the Vorbis stream holds no sound");
            }
            return new AudioClip(name, [.. samples], channels, rate);
        }
        catch (Exception ex) when (ex is not InvalidDataException and not OutOfMemoryException)
        {
            // Callers see one exception type for undecodable data. The messages thrown above pass
            // the filter unwrapped, and running out of memory is not reported as a bad file.
            throw new InvalidDataException($"the Vorbis stream cannot be decoded ({ex.Message})", ex);
        }
    }

    private static AudioClip DecodeWav(byte[] b, string name)
    {
        int channels = 0, rate = 0, bits = 0, format = 0;
        var pos = 12;
        // A chunk header takes 8 bytes, a tag and a size; fewer left over at the end are ignored.
        while (pos + 8 <= b.Length)
        {
            var id = Tag(b, pos);
            var size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            var body = pos + 8;
            // A size above int.MaxValue reads as negative. Comparing with the bytes left, rather
            // than adding size to body, keeps the test from overflowing.
            if (size < 0 || size > b.Length - body)
            {
                // A truncated last chunk: use what is there.
                size = b.Length - body;
            }
            // The last field read here, the bit depth, ends at byte 16 of the chunk.
            if (id == "fmt " && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 14));
                if (format == 0xFFFE && size >= 26)
                {
                    // WAVE_FORMAT_EXTENSIBLE: the real format is the first two bytes of the sub-format GUID.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 24));
                }
            }
            else if (id == "data")
            {
                // The format chunk must come first, because the frame size and the length check
                // below depend on it.
                if (channels <= 0 || rate <= 0)
                {
                    throw new InvalidDataException("the WAV file has no format before its data");
                }
                // A chunk cut off mid-frame keeps its whole frames only.
                var frameBytes = channels * Math.Max(1, bits / 8);
                // For 16-bit stereo at 44100 Hz a frame is 4 bytes, so 176400 bytes make one
                // second. Math.Max above keeps the divisor from being zero when the bit depth is
                // under 8.
                if ((double)size / frameBytes / rate > FileLimits.SoundSeconds)
                {
                    throw new InvalidDataException($"the sound lasts more than {FileLimits.SoundSeconds / 60:0} minutes");
                }
                // AudioClip rejects a partial frame, so the tail is cut: 10 bytes of 4-byte frames
                // become 8. The first data chunk ends the walk.
                return new AudioClip(name, Samples(b.AsSpan(body, size - (size % frameBytes)), format, bits), channels, rate);
            }
            // RIFF chunks are padded to an even length, so a 5-byte body advances by 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("the WAV file has no sound data");
    }

    private static float[] Samples(ReadOnlySpan<byte> data, int format, int bits)
    {
        // Integer samples are divided by half their range, so 16-bit -32768 becomes -1 and 32767
        // just under 1.
        switch (format, bits)
        {
            case (1, 8):
                // 8-bit WAV samples are unsigned with silence at 128: 0 becomes -1 and 255 about
                // 0.992.
                return Convert(data, 1, s => (s[0] - 128) / 128f);
            case (1, 16):
                return Convert(data, 2, s => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f);
            case (1, 24):
                // Shifting up and back down by 8 copies bit 23 into the top byte as the sign, so
                // bytes FF FF FF give -1, not 16777215.
                return Convert(data, 3, s => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f);
            case (1, 32):
                return Convert(data, 4, s => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f);
            case (3, 32):
                return Convert(data, 4, s => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f));
            default:
                throw new InvalidDataException($"WAV format {format} with {bits}-bit samples is not supported");
        }
    }

    private delegate float SampleReader(ReadOnlySpan<byte> sample);

    /// <summary>
    /// Each call of read gets a slice of exactly size bytes; leftover bytes short of a sample are
    /// dropped.
    /// </summary>
    private static float[] Convert(ReadOnlySpan<byte> data, int size, SampleReader read)
    {
        var result = new float[data.Length / size];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = read(data.Slice(i * size, size));
        }
        return result;
    }

    /// <summary>
    /// The caller makes sure that four bytes exist at the offset.
    /// </summary>
    private static string Tag(byte[] b, int at) => System.Text.Encoding.ASCII.GetString(b, at, 4);
}
