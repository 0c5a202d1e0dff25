/*
 * Turns script text into a list of steps, checking each line fully before its step is added. Parse
 * has Split cut a line into words, looks the verb up in the Arity table, and then tests the count
 * and the numeric arguments. The first bad line ends the parse with an exception, so a caller gets
 * either the whole script or nothing.
 */
using System.Globalization;
using System.Text;

namespace Lumbrook.App.Scripting;

/// <summary>
/// Reads an input script: one step per line, '#' starts a comment, quoted arguments may hold spaces.
/// Verbs: wait S, waitfor "TEXT" S, key NAME, click "TEXT", clickat X Y, drag X1 Y1 X2 Y2 S, type "TEXT", capture FILE, quit.
/// </summary>
internal static class ScriptParser
{
    /// <summary>
    /// Arguments per verb. Keys must be lower case, since Parse lowers the verb before looking it
    /// up; a new verb with numbers also needs a case in the switch there.
    /// </summary>
    private static readonly Dictionary<string, int> Arity = new(StringComparer.Ordinal)
    {
        ["wait"] = 1, ["waitfor"] = 2, ["key"] = 1, ["click"] = 1, ["clickat"] = 2, ["drag"] = 5, ["type"] = 1, ["capture"] = 1, ["quit"] = 0,
    };

    /// <summary>Parses the script text; throws <see cref="FormatException"/> naming the line of the first bad step.</summary>
    public static List<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var words = Split(lines[n], n + 1);
            // Blank and comment-only lines give no words; they are skipped but still counted, so
            // the numbers in messages match the text.
            if (words.Count == 0)
            {
                continue;
            }
            var verb = words[0].ToLowerInvariant();
            if (!Arity.TryGetValue(verb, out var count))
            {
                throw new FormatException($"line {n + 1}: unknown step '{words[0]}'");
            }
            var args = words.Skip(1).ToList();
            if (args.Count != count)
            {
                throw new FormatException($"line {n + 1}: '{verb}' takes {count} argument(s), got {args.Count}");
            }
            // Index of the first numeric argument and how many follow: waitfor gives (1, 1), so
            // only its second argument is tested.
            var (first, numeric) = verb switch { "wait" => (0, 1), "waitfor" => (1, 1), "clickat" => (0, 2), "drag" => (0, 5), _ => (0, 0) };
            for (var i = first; i < first + numeric; i++)
            {
                // The invariant culture reads "1.5" alike on every machine. Negative values fail
                // with the same message, and the arguments stay strings in the step.
                if (!double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0)
                {
                    throw new FormatException($"line {n + 1}: '{args[i]}' is not a number");
                }
            }
            steps.Add(new ScriptStep(n + 1, verb, args));
        }
        return steps;
    }

    /// <summary>
    /// Quotes group characters but do not end a word: ab"c d" becomes the single word abc d.
    /// </summary>
    private static List<string> Split(string line, int lineNumber)
    {
        var words = new List<string>();
        var sb = new StringBuilder();
        var inQuote = false;
        var hadQuote = false;
        foreach (var ch in line)
        {
            if (inQuote)
            {
                if (ch == '"')
                {
                    inQuote = false;
                }
                else
                {
                    sb.Append(ch);
                }
                continue;
            }
            // Reached only outside quotes, so a quoted '#' is kept, while one inside a bare word
            // cuts the line there.
            if (ch == '#')
            {
                break;
            }
            if (ch == '"')
            {
                inQuote = true;
                // Remembers that quotes were seen, so that "" still counts as an argument, an
                // empty one.
                hadQuote = true;
                continue;
            }
            if (char.IsWhiteSpace(ch))
            {
                if (sb.Length > 0 || hadQuote)
                {
                    words.Add(sb.ToString());
                    sb.Clear();
                    hadQuote = false;
                }
                continue;
            }
            sb.Append(ch);
        }
        if (inQuote)
        {
            throw new FormatException($"line {lineNumber}: a quote is not closed");
        }
        // The last word has no space after it to close it.
        if (sb.Length > 0 || hadQuote)
        {
            words.Add(sb.ToString());
        }
        return words;
    }
}
