using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Lumbrook.ContentBuilder.Audio;

/// <summary>
/// Speaks page texts into narration clips: each sentence is spoken on its own and trimmed, the sentences
/// are joined with a short pause, the whole is brought to one loudness (the same RMS level for every clip,
/// with a limiter on the peaks), given a short lead-in and tail, and encoded as Ogg Vorbis mono. Finished
/// clips are cached by a hash of the text and the settings, so rebuilding does not speak unchanged pages again.
/// </summary>
internal sealed partial class Narrator(IReadOnlyDictionary<string, VoiceSettings> voices, string cacheFolder)
{
    /// <summary>The RMS level every clip is brought to, in dB below full scale.</summary>
    public const double TargetRms = -20;

    /// <summary>Silence between two sentences, in seconds.</summary>
    public const double SentencePause = 0.45;

    private const string ProcessingVersion = "v3 22050 mono sentences pause0.45 trim rms-20 limit pad0.3/0.7";

    public void Speak(string language, string text, string outputOgg)
    {
        if (!voices.TryGetValue(language, out var voice))
        {
            throw new InvalidDataException($"No voice set for language \"{language}\" in voices.json");
        }

        var spoken = Respell(Clean(text), voice.Say);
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
                var parts = new List<string>();
                var sentences = Sentences(spoken);
                for (var i = 0; i < sentences.Count; i++)
                {
                    var textFile = Path.Combine(work, $"text{i}.txt");
                    File.WriteAllText(textFile, sentences[i]);
                    var raw = Path.Combine(work, $"raw{i}.wav");
                    Synthesise(voice, textFile, raw);
                    var part = Path.Combine(work, $"part{i}.wav");
                    // Each sentence is trimmed, then followed by the pause (the last one by nothing).
                    var pad = i < sentences.Count - 1 ? SentencePause.ToString(CultureInfo.InvariantCulture) : "0";
                    Tools.Run("sox", ["-R", raw, "-r", "22050", "-c", "1", "-b", "16", part,
                        "silence", "1", "0.03", "0.3%", "reverse", "silence", "1", "0.03", "0.3%", "reverse", "pad", "0", pad]);
                    parts.Add(part);
                }

                var joined = Path.Combine(work, "joined.wav");
                if (parts.Count == 1)
                {
                    File.Copy(parts[0], joined);
                }
                else
                {
                    Tools.Run("sox", [.. parts, joined]);
                }

                var gain = TargetRms - RmsLevel(joined);
                var clean = Path.Combine(work, "clean.wav");
                Tools.Run("sox", ["-R", joined, clean, "gain", "-l", gain.ToString("0.00", CultureInfo.InvariantCulture), "pad", "0.3", "0.7"]);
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

    /// <summary>The RMS level of a sound file in dB below full scale, as sox measures it.</summary>
    public static double RmsLevel(string file)
    {
        // sox prints its statistics on the error stream.
        var stats = Tools.CaptureErrors("sox", [file, "-n", "stats"]);
        var line = stats.Split('\n').FirstOrDefault(l => l.StartsWith("RMS lev dB", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"sox printed no RMS level for {file}");
        return double.Parse(line["RMS lev dB".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }

    /// <summary>The text cut after each full stop, question mark or exclamation mark (and a closing quote after it).</summary>
    public static List<string> Sentences(string text)
    {
        var sentences = SentenceEnd().Split(text).Select(s => s.Trim()).Where(s => s.Any(char.IsLetterOrDigit)).ToList();
        return sentences.Count == 0 ? [text] : sentences;
    }

    [GeneratedRegex(@"(?<=[.!?…][""'”’»]?)\s+(?=[\p{Lu}""'“‘«¡¿])")]
    private static partial Regex SentenceEnd();

    /// <summary>Writes the words a voice gets wrong the way it says them right (whole words, any case of the first letter).</summary>
    public static string Respell(string text, IReadOnlyDictionary<string, string> say)
    {
        foreach (var (word, spoken) in say)
        {
            text = Regex.Replace(text, $@"(?<!\p{{L}}){Regex.Escape(word)}(?!\p{{L}})", spoken, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        }

        return text;
    }

    /// <summary>Line breaks become spaces; typographic quotes and dashes become plain punctuation the voices read well.</summary>
    private static string Clean(string text) => text
        .Replace("\n", " ", StringComparison.Ordinal).Replace('\u00a0', ' ')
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
