using System.Globalization;
using System.Text;
using Lumbrook.Engine.Platform;
using ZandelStandardClasses;

namespace Lumbrook;

public partial class WordSearchGenerator
{
    /// <summary>The shortest word worth hiding.</summary>
    public const int MinimumWordLength = 4;

    private readonly Dictionary<int, (int X, int Y, WordDirection Direction)> _placements = [];

    /// <summary>
    /// The candidate words of a word list: longest first as written (a stable sort), spaces, hyphens and
    /// apostrophes taken out, upper case, words shorter than four letters or longer than the grid side
    /// dropped with a log line, and each word once.
    /// </summary>
    public static List<string> CleanWordList(IEnumerable<string> words, int gridSize)
    {
        ArgumentNullException.ThrowIfNull(words);
        var list = words.Where(w => w is not null).OrderByDescending(w => w.Length).ToList();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // Typed books carry typographic apostrophes as often as plain ones.
            var cleaned = list[i].Replace(" ", string.Empty, StringComparison.Ordinal)
                .Replace("-", string.Empty, StringComparison.Ordinal)
                .Replace("'", string.Empty, StringComparison.Ordinal)
                .Replace("\u2019", string.Empty, StringComparison.Ordinal);
            if (cleaned.Length <= gridSize && cleaned.Length >= MinimumWordLength)
            {
                list[i] = cleaned.ToUpperInvariant();
            }
            else
            {
                ZandelDebug.OutputDebugLog(string.Format(CultureInfo.InvariantCulture,
                    "Word: {0} at length: {1} is too small or large for this wordsearch of size: {2}.", cleaned, cleaned.Length, gridSize));
                list.RemoveAt(i);
            }
        }
        return RemoveDuplicates(list);
    }

    /// <summary>The first occurrence of each word, in order.</summary>
    public static List<string> RemoveDuplicates(List<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return words.Where(seen.Add).ToList();
    }

    /// <summary>DRAGON becomes Dragon.</summary>
    public static string CapitaliseFirstLetterOnly(string word)
    {
        if (string.IsNullOrEmpty(word))
        {
            return string.Empty;
        }
        return char.ToUpperInvariant(word[0]) + word[1..].ToLowerInvariant();
    }

    /// <summary>The word line: the placed words in placement order, first letter capital, joined by ", ".</summary>
    public static string BuildWordLine(IEnumerable<string> placedWords) =>
        string.Join(", ", placedWords.Select(CapitaliseFirstLetterOnly));

    /// <summary>
    /// Hides up to <see cref="maxWordCount"/> of the candidates, picked at random, each in a random
    /// direction (trying the others when it does not fit); afterwards <see cref="sortedRequiredWords"/>
    /// holds the placed words, whose index is their id.
    /// </summary>
    public void PlaceWords()
    {
        _placements.Clear();
        var placed = new List<string>();
        while (placed.Count < maxWordCount && sortedRequiredWords.Count > 0)
        {
            var index = SharedRandom.Range(0, sortedRequiredWords.Count);
            viableDirections = [.. AllDirections];
            var direction = viableDirections[SharedRandom.Range(0, 4)];
            if (PlaceWord(sortedRequiredWords[index], direction, placed.Count))
            {
                placed.Add(sortedRequiredWords[index]);
            }
            sortedRequiredWords.RemoveAt(index);
        }
        sortedRequiredWords = placed;
    }

    /// <summary>Gives every empty cell a filler letter, row by row.</summary>
    public void FillEmptyCells()
    {
        for (var y = 0; y < wordSearchTiles.GetLength(1); y++)
        {
            for (var x = 0; x < wordSearchTiles.GetLength(0); x++)
            {
                if (wordSearchTiles[x, y] is { letter: LetterGridView.EmptyLetter } cell)
                {
                    cell.Init((char)GiveMeARandomIntBetween(), -1);
                }
            }
        }
    }

    /// <summary>Places the word at a random viable start in the given direction, or in another one; false when none fits.</summary>
    public bool PlaceWord(string requiredWord, WordDirection randDirection, int wordId)
    {
        ArgumentNullException.ThrowIfNull(requiredWord);
        var length = requiredWord.Length;
        var w = wordSearchTiles.GetLength(0);
        var h = wordSearchTiles.GetLength(1);
        var candidates = new List<(int X, int Y)>();
        while (true)
        {
            var step = randDirection.Step();
            var (x0, x1, y0, y1) = randDirection switch
            {
                WordDirection.NorthEast => (0, w - length, length - 1, h - 1),
                WordDirection.East => (0, w - length, 0, h - 1),
                WordDirection.SouthEast => (0, w - length, 0, h - length),
                _ => (0, w - 1, 0, h - length),
            };
            candidates.Clear();
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    if (IsViableStartingPosition(requiredWord, x, y, step))
                    {
                        candidates.Add((x, y));
                    }
                }
            }
            if (candidates.Count > 0)
            {
                break;
            }
            viableDirections.Remove(randDirection);
            if (viableDirections.Count == 0)
            {
                return false;
            }
            randDirection = viableDirections[SharedRandom.Range(0, viableDirections.Count)];
        }
        var (sx, sy) = candidates[SharedRandom.Range(0, candidates.Count)];
        var (dx, dy) = randDirection.Step();
        for (var i = 0; i < length; i++)
        {
            wordSearchTiles[sx + i * dx, sy + i * dy]?.Init(requiredWord[i], wordId);
        }
        _placements[wordId] = (sx, sy, randDirection);
        return true;
    }

    /// <summary>
    /// True when the word fits from (xPos, yPos): every letter inside the grid on an empty cell or on the
    /// same letter of another word, and no other word crossed twice.
    /// </summary>
    public bool IsViableStartingPosition(string requiredWord, int xPos, int yPos, (int Dx, int Dy) nextPosIncrement)
    {
        ArgumentNullException.ThrowIfNull(requiredWord);
        var letters = requiredWord.ToUpperInvariant();
        var crossed = new List<int>();
        var w = wordSearchTiles.GetLength(0);
        var h = wordSearchTiles.GetLength(1);
        for (var i = 0; i < letters.Length; i++)
        {
            var x = xPos + i * nextPosIncrement.Dx;
            var y = yPos + i * nextPosIncrement.Dy;
            if (x < 0 || y < 0 || x >= w || y >= h || wordSearchTiles[x, y] is not { } cell)
            {
                return false;
            }
            if (cell.letter == LetterGridView.EmptyLetter)
            {
                continue;
            }
            if (cell.letter != letters[i] || DoCrossoverIdsExist(crossed, cell.wordIds))
            {
                return false;
            }
            crossed.AddRange(cell.wordIds);
        }
        return true;
    }

    /// <summary>True if any of <paramref name="wordIds"/> is already among <paramref name="crossoverIds"/>.</summary>
    public static bool DoCrossoverIdsExist(List<int> crossoverIds, List<int> wordIds)
    {
        ArgumentNullException.ThrowIfNull(crossoverIds);
        ArgumentNullException.ThrowIfNull(wordIds);
        return wordIds.Any(crossoverIds.Contains);
    }

    /// <summary>A filler letter code: a vowel about 15 times in 100 (at 0.85), a consonant otherwise; never Z.</summary>
    public int GiveMeARandomIntBetween()
    {
        PrepareConsonants();
        if (SharedRandom.NextDouble() > consonantToVowelRatio)
        {
            return vowels[SharedRandom.Range(0, vowels.Count)];
        }
        return consonants[SharedRandom.Range(0, consonants.Count)];
    }

    private void PrepareConsonants()
    {
        if (consonants.Count > 0)
        {
            return;
        }
        for (var code = 65; code <= 89; code++)
        {
            if (!vowels.Contains(code))
            {
                consonants.Add(code);
            }
        }
    }

    /// <summary>The grid as text, one row per line (for logs and checks).</summary>
    public string GridText()
    {
        var sb = new StringBuilder();
        for (var y = 0; y < wordSearchTiles.GetLength(1); y++)
        {
            for (var x = 0; x < wordSearchTiles.GetLength(0); x++)
            {
                sb.Append(wordSearchTiles[x, y]?.letter ?? ' ');
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
