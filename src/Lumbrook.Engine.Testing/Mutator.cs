using System.Globalization;
using System.Text;

namespace Lumbrook.Engine.Testing;

/// <summary>
/// Makes damaged copies of a real file for fuzz tests: cut short, bytes flipped, bytes that are not
/// UTF-8, huge numbers, deep nesting, values of the wrong type, long runs of one byte. The same seed
/// gives the same copies. <see cref="Iterations"/> is how many copies a test makes: small by default,
/// larger when LUMBROOK_FUZZ_ITERATIONS says so (the long run in bench/).
/// </summary>
public sealed class Mutator(int seed)
{
    private static readonly string[] Replacements =
    [
        "1e999", "-1", "99999999999999999999999", "NaN", "null", "true", "\"\"", "[]", "{}", "\"x\"", "0.5",
        "-2147483649", "\"\\u0000\"", "\"\\ud800\"",
    ];

    private readonly Random _random = new(seed);

    /// <summary>How many damaged copies each fuzz test tries.</summary>
    public static int Iterations(int byDefault) =>
        int.TryParse(Environment.GetEnvironmentVariable("LUMBROOK_FUZZ_ITERATIONS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : byDefault;

    /// <summary>One damaged copy of <paramref name="original"/> and a word on what was done.</summary>
    public (byte[] Bytes, string What) Mutate(byte[] original)
    {
        ArgumentNullException.ThrowIfNull(original);
        var b = (byte[])original.Clone();
        switch (_random.Next(9))
        {
            case 0:
                var cut = _random.Next(b.Length + 1);
                return (b[..cut], $"cut to {cut} bytes");
            case 1:
                var flips = 1 + _random.Next(8);
                for (var i = 0; i < flips && b.Length > 0; i++)
                {
                    b[_random.Next(b.Length)] ^= (byte)(1 << _random.Next(8));
                }
                return (b, $"{flips} bits flipped");
            case 2:
                return (Insert(b, [0xC3, 0x28, 0xFF]), "bytes that are not UTF-8");
            case 3:
                return (ReplaceValue(b, Replacements[_random.Next(Replacements.Length)]), "a value replaced");
            case 4:
                var depth = 200 + _random.Next(5000);
                return (Insert(b, Encoding.ASCII.GetBytes(new string('[', depth))), $"{depth} levels of nesting");
            case 5:
                return (Insert(b, Encoding.ASCII.GetBytes("\"k\":" + new string('9', 400) + ",")), "a huge number");
            case 6:
                var run = new byte[1 + _random.Next(4096)];
                Array.Fill(run, (byte)_random.Next(256));
                return (Insert(b, run), $"{run.Length} copies of one byte");
            case 7:
                if (b.Length > 1)
                {
                    var at = _random.Next(b.Length);
                    var len = Math.Min(b.Length - at, 1 + _random.Next(64));
                    return ([.. b[..at], .. b[(at + len)..]], $"{len} bytes removed");
                }
                return (b, "unchanged");
            default:
                return ([], "empty");
        }
    }

    private byte[] Insert(byte[] b, byte[] what)
    {
        var at = _random.Next(b.Length + 1);
        return [.. b[..at], .. what, .. b[at..]];
    }

    // Replaces the value after a random ':' (a JSON field's value) with another token.
    private byte[] ReplaceValue(byte[] b, string token)
    {
        var colons = Enumerable.Range(0, b.Length).Where(i => b[i] == (byte)':').ToArray();
        if (colons.Length == 0)
        {
            return Insert(b, Encoding.ASCII.GetBytes(token));
        }
        var start = colons[_random.Next(colons.Length)] + 1;
        var end = start;
        var depth = 0;
        var inString = false;
        for (; end < b.Length; end++)
        {
            var c = b[end];
            if (inString)
            {
                if (c == (byte)'\\')
                {
                    end++;
                }
                else if (c == (byte)'"')
                {
                    inString = false;
                }
                continue;
            }
            if (c == (byte)'"')
            {
                inString = true;
            }
            else if (c is (byte)'[' or (byte)'{')
            {
                depth++;
            }
            else if (c is (byte)']' or (byte)'}')
            {
                if (depth == 0)
                {
                    break;
                }
                depth--;
            }
            else if (c == (byte)',' && depth == 0)
            {
                break;
            }
        }
        return [.. b[..start], .. Encoding.ASCII.GetBytes(token), .. b[end..]];
    }
}
