/*
 * Turns marked-up text into a flat list of runs, each pairing a stretch of shown characters with
 * the style in force there. Parse scans once from left to right, buffering characters, and offers
 * each bracketed stretch to TryApply. That method either changes the shared style state (counters
 * for bold and italic, stacks for colour, size and link) and returns true, or leaves it untouched
 * and returns false, in which case the bracket stays as text. StripTags joins the text of the same
 * runs, so it agrees with Parse on what counts as a tag.
 */
using System.Globalization;
using System.Text;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// Splits marked-up text into styled runs. Tags: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c>, <c>&lt;size=N&gt;</c> (units) or <c>N%</c>
/// (of the current size), <c>&lt;link="id"&gt;</c>, each closed by its end tag. Tags nest; a closing tag
/// restores the value before its opening tag. Anything that is not a well-formed known tag is shown
/// as written.
/// </summary>
public static class RichTextParser
{
    /// <summary>Parses markup with a base font size for relative sizes.</summary>
    public static List<TextRun> Parse(string? text, float baseSize, bool richText = true)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text))
        {
            return runs;
        }
        if (!richText)
        {
            runs.Add(new TextRun(text, default));
            return runs;
        }
        var bold = 0;
        var italic = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var links = new Stack<string>();
        var current = new StringBuilder();
        // Reads the live state at each call; an empty stack gives null, meaning no tag sets that
        // value.
        TextStyle Style() => new(bold > 0, italic > 0, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, links.Count > 0 ? links.Peek() : null);
        void Flush()
        {
            if (current.Length > 0)
            {
                runs.Add(new TextRun(current.ToString(), Style()));
                current.Clear();
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // With no closing bracket this is -1, so the '<' falls through to be shown.
                var end = text.IndexOf('>', i + 1);
                if (end > i)
                {
                    var tag = text.AsSpan(i + 1, end - i - 1);
                    // Must be taken before TryApply, which changes the state in place; it also
                    // supplies the size that percentages scale.
                    var before = Style();
                    if (TryApply(tag, baseSize, ref bold, ref italic, colors, sizes, links, before))
                    {
                        // The text so far keeps the style it had before the tag.
                        if (current.Length > 0)
                        {
                            runs.Add(new TextRun(current.ToString(), before));
                            current.Clear();
                        }
                        i = end + 1;
                        continue;
                    }
                }
            }
            // After a rejected tag only the '<' is consumed, so in "<<b>x" the first bracket is
            // shown and the second still opens bold.
            current.Append(text[i]);
            i++;
        }
        // Emits the text after the last tag; tags left open simply last to the end.
        Flush();
        return runs;
    }

    /// <summary>The text without its tags (what is shown).</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text, 1f))
        {
            sb.Append(run.Text);
        }
        return sb.ToString();
    }

    private static bool TryApply(ReadOnlySpan<char> tag, float baseSize, ref int bold, ref int italic,
        Stack<Color> colors, Stack<float> sizes, Stack<string> links, TextStyle before)
    {
        var t = tag.Trim();
        // Matching ignores outer spaces but not case: "< b >" works, "<B>" is shown as written.
        switch (t)
        {
            case "b":
                bold++;
                return true;
            case "/b":
                // An unmatched closing tag is refused, which keeps the counter from going below
                // zero.
                if (bold == 0)
                {
                    return false;
                }
                bold--;
                return true;
            case "i":
                italic++;
                return true;
            case "/i":
                if (italic == 0)
                {
                    return false;
                }
                italic--;
                return true;
            case "/color":
                // TryPop fails on an empty stack, so a stray closing tag stays visible.
                return colors.TryPop(out _);
            case "/size":
                return sizes.TryPop(out _);
            case "/link":
                return links.TryPop(out _);
        }
        var eq = t.IndexOf('=');
        // Covers both a missing '=' (-1) and an empty name (0).
        if (eq <= 0)
        {
            return false;
        }
        var name = t[..eq].Trim();
        var value = Unquote(t[(eq + 1)..].Trim());
        if (name.SequenceEqual("color"))
        {
            var hex = value.ToString();
            if (!hex.StartsWith('#') || !Color.TryParseHex(hex, out var c))
            {
                return false;
            }
            colors.Push(c);
            return true;
        }
        if (name.SequenceEqual("size"))
        {
            // Percentages compound when nested: with base 20, "150%" gives 30 and "50%" inside it
            // gives 15.
            var current = before.Size ?? baseSize;
            float size;
            if (value.EndsWith("%"))
            {
                if (!float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var pct))
                {
                    return false;
                }
                size = current * pct / 100f;
            }
            else if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size))
            {
                return false;
            }
            // NaN needs its own test because comparing it with zero is false.
            if (size <= 0 || float.IsNaN(size) || float.IsInfinity(size))
            {
                return false;
            }
            sizes.Push(size);
            return true;
        }
        if (name.SequenceEqual("link"))
        {
            links.Push(value.ToString());
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        // The length test stops a lone quote from matching itself as both ends; mismatched quotes
        // are kept.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
        {
            return v[1..^1];
        }
        return v;
    }
}
