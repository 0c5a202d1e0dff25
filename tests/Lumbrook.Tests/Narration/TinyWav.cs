/*
 * Writes a 44-byte header and then a 440 Hz sine as PCM samples, all in memory, so tests need no
 * sound files on disk.
 */
namespace Lumbrook.Tests.Narration;

/// <summary>Small mono 16-bit WAV files of a soft tone, for narration fixtures.</summary>
internal static class TinyWav
{
    public const int Rate = 8000;

    public static byte[] Tone(float seconds, int rate = Rate)
    {
        var frames = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: one second at 8000 has 16000 data bytes, giving
        // 16036 here.
        w.Write(36 + frames * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        for (var i = 0; i < frames; i++)
        {
            // An amplitude of 6000 out of 32767 keeps the tone soft.
            w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 6000));
        }
        w.Flush();
        return stream.ToArray();
    }
}
