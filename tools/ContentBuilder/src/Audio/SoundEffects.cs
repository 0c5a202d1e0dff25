/*
 * Turns a table of notes into finished clips in three stages: every note is rendered to its own
 * WAV file, the files are joined in order with the sound's effects applied to the whole, and the
 * result is encoded as Ogg Vorbis. The fixed random seed (-R) and a stream serial taken from the
 * sound's name keep repeated builds identical.
 */
using System.Globalization;

namespace Lumbrook.ContentBuilder.Audio;

/// <summary>The application's short sounds, synthesised note by note with sox.</summary>
internal static class SoundEffects
{
    /// <summary>A named sound: its notes (wave, frequency or sweep, seconds) and the effects applied to the whole.</summary>
    public sealed record Sound(string Name, string Address, (string Wave, string Frequency, double Seconds)[] Notes, string[] Effects);

    /// <summary>
    /// Effects run from left to right. Silence is padded on before the reverb so that its tail has
    /// room to ring out, and the level is normalised after it. In a fade, "-0" means the end of the
    /// audio, so the fade-out follows the total length of the notes.
    /// </summary>
    public static readonly Sound[] All =
    [
        new("page-end", "Sounds/PageEnd", [("sine", "C6", 0.16), ("sine", "G6", 0.7)], ["fade", "q", "0.005", "-0", "0.55", "pad", "0", "0.35", "reverb", "35", "norm", "-4"]),
        new("word-found", "Sounds/WordFound", [("triangle", "C5", 0.08), ("triangle", "E5", 0.08), ("triangle", "G5", 0.08), ("triangle", "C6", 0.3)], ["fade", "q", "0.005", "-0", "0.2", "pad", "0", "0.25", "reverb", "20", "norm", "-4"]),
        new("jigsaw-grab", "Sounds/JigsawGrab", [("pluck", "A4", 0.14)], ["fade", "q", "0.003", "-0", "0.1", "norm", "-6"]),
        new("jigsaw-drop", "Sounds/JigsawDrop", [("sine", "300-120", 0.16)], ["fade", "q", "0.003", "-0", "0.12", "norm", "-5"]),
        new("jigsaw-assemble", "Sounds/JigsawAssemble", [("sine", "E6", 0.06), ("sine", "B6", 0.22)], ["fade", "q", "0.003", "-0", "0.18", "pad", "0", "0.2", "reverb", "25", "norm", "-5"]),
        new("jigsaw-win", "Sounds/JigsawWin", [("triangle", "C5", 0.14), ("triangle", "E5", 0.14), ("triangle", "G5", 0.14), ("triangle", "C6", 0.14), ("triangle", "G5", 0.1), ("triangle", "C6", 0.8)], ["fade", "q", "0.005", "-0", "0.5", "pad", "0", "0.5", "reverb", "40", "norm", "-3"]),
    ];

    /// <summary>
    /// Intermediate files are named after the sound, so names must be unique within a work folder;
    /// files left by an earlier build are overwritten.
    /// </summary>
    public static void Build(Sound sound, string outputOgg, string workFolder)
    {
        Directory.CreateDirectory(workFolder);
        var parts = new List<string>();
        for (var i = 0; i < sound.Notes.Length; i++)
        {
            var (wave, frequency, seconds) = sound.Notes[i];
            var part = Path.Combine(workFolder, $"{sound.Name}-{i}.wav");
            // The invariant culture guarantees a decimal point, which sox needs whatever the
            // machine's locale.
            var length = seconds.ToString("0.###", CultureInfo.InvariantCulture);
            // The last 40% of each note fades out, and together with the 4 ms fade-in this avoids
            // clicks at the joins. A note of 0.16 s gets a fade-out of 0.064 s.
            var fadeOut = (seconds * 0.4).ToString("0.###", CultureInfo.InvariantCulture);
            Tools.Run("sox", ["-R", "-n", "-r", "44100", "-c", "1", "-b", "16", part, "synth", length, wave, frequency, "fade", "q", "0.004", length, fadeOut]);
            parts.Add(part);
        }

        var joined = Path.Combine(workFolder, sound.Name + ".wav");
        var args = new List<string> { "-R" };
        // Given several inputs, sox plays them one after another, so list order is note order. The
        // notes of word-found add up to 0.54 s, and its padding brings that to 0.79 s.
        args.AddRange(parts);
        args.Add(joined);
        args.AddRange(sound.Effects);
        // Comes after the sound's own effects so that the file is mono whatever they did to the
        // channels.
        args.AddRange(["channels", "1"]);
        Tools.Run("sox", args);
        Directory.CreateDirectory(Path.GetDirectoryName(outputOgg)!);
        Tools.EncodeOgg(joined, outputOgg, "4", sound.Name);
    }
}
