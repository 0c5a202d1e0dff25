using System.Security.Cryptography;
using System.Text;

namespace Lumbrook.ContentBuilder.Audio;

/// <summary>
/// Speaks page texts into narration clips: synthesis, then trimming of silence at both ends, level
/// normalisation, a short lead-in and tail, and Ogg Vorbis mono. Finished clips are cached by a hash of
/// the text and the settings, so rebuilding does not speak unchanged pages again.
/// </summary>
internal sealed class Narrator(IReadOnlyDictionary<string, VoiceSettings> voices, string cacheFolder)
{
    private const string ProcessingVersion = "v2 22050 mono trim norm-1.5 pad0.3/0.7";

    public void Speak(string language, string text, string outputOgg)
    {
        if (!voices.TryGetValue(language, out var voice))
        {
            throw new InvalidDataException($"No voice set for language \"{language}\" in voices.json");
        }

        var spoken = Clean(text);
        var key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(
            $"{ProcessingVersion}|{voice.Engine}|{voice.Voice}|{voice.Rate}|{voice.Speed}|{voice.Pitch}|{voice.WordGap}|{voice.Quality}|{spoken}")))[..24];
        Directory.CreateDirectory(cacheFolder);
        var cached = Path.Combine(cacheFolder, key + ".ogg");
        if (!File.Exists(cached))
        {
            var work = Path.Combine(cacheFolder, $"{key}.{Guid.NewGuid():N}.work");
            Directory.CreateDirectory(work);
            try
            {
                var textFile = Path.Combine(work, "text.txt");
                File.WriteAllText(textFile, spoken);
                var raw = Path.Combine(work, "raw.wav");
                Synthesise(voice, textFile, raw);
                var clean = Path.Combine(work, "clean.wav");
                Tools.Run("sox", ["-R", raw, "-r", "22050", "-c", "1", "-b", "16", clean,
                    "silence", "1", "0.03", "0.3%", "reverse", "silence", "1", "0.03", "0.3%", "reverse",
                    "norm", "-1.5", "pad", "0.3", "0.7"]);
                var encoded = Path.Combine(work, "clip.ogg");
                Tools.EncodeOgg(clean, encoded, voice.Quality, key);
                File.Move(encoded, cached, overwrite: true);
            }
            finally
            {
                Directory.Delete(work, recursive: true);
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(outputOgg)!);
        File.Copy(cached, outputOgg, overwrite: true);
    }

    /// <summary>Line breaks become spaces; typographic quotes and dashes become plain punctuation the voices read well.</summary>
    private static string Clean(string text) => text
        .Replace('\n', ' ').Replace('\u00a0', ' ')
        .Replace('“', '"').Replace('”', '"').Replace('‘', '\'').Replace('’', '\'')
        .Replace("—", ", ", StringComparison.Ordinal).Replace("…", "...", StringComparison.Ordinal)
        .Trim();

    private static void Synthesise(VoiceSettings voice, string textFile, string wav)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        switch (voice.Engine)
        {
            case "festival":
                // HTS voices take their pace from the engine's rate option, which must be set before the voice is chosen.
                var voiceName = voice.Voice.StartsWith("voice_", StringComparison.Ordinal) ? voice.Voice["voice_".Length..] : voice.Voice;
                Tools.Run("text2wave", [
                    "-eval", $"(set! {voiceName}::hts_engine_params (append {voiceName}::hts_engine_params (list (list \"-r\" {voice.Rate.ToString(inv)}))))",
                    "-eval", $"({voice.Voice})", textFile, "-o", wav]);
                break;
            case "espeak-ng":
                Tools.Run("espeak-ng", ["-v", voice.Voice, "-s", voice.Speed.ToString(inv), "-p", voice.Pitch.ToString(inv), "-g", voice.WordGap.ToString(inv), "-w", wav, "-f", textFile]);
                break;
            default:
                throw new InvalidDataException($"Unknown speech engine \"{voice.Engine}\" (use festival or espeak-ng)");
        }
    }
}
