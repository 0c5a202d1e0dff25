using BenchmarkDotNet.Attributes;
using Lumbrook.Engine.Platform;

namespace Lumbrook.Benchmarks.WordSearch;

/// <summary>
/// Making one word search grid of 15 × 15 from 12 candidate words: cleaning the list, placing the words
/// (every start cell of a direction tested) and filling the rest. The floor resets and fills the same
/// grid with no words, so the difference is the cost of the words themselves. Not covered: creating the
/// tiles' screen objects and laying them out, which happen once per grid in the scene.
/// </summary>
[MemoryDiagnoser]
public class GridGenerationBenchmark
{
    private const int Size = 15;

    private static readonly string[] Words =
    [
        "dinosaur", "jungle", "tickle", "sneezed", "leaves", "Long-Neck's", "stegosaurus", "pterosaur",
        "volcano", "footprint", "swamp", "roar",
    ];

    private readonly WordSearchGenerator _generator = new() { wordSearchSize = Size, maxWordCount = 12 };

    [GlobalSetup]
    public void Setup()
    {
        SharedRandom.Seed(42);
        _generator.wordSearchTiles = new LetterGridView?[Size, Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                _generator.wordSearchTiles[x, y] = new LetterGridView();
            }
        }
    }

    [Benchmark(Baseline = true)]
    public int FloorFillOnly()
    {
        Reset();
        _generator.FillEmptyCells();
        return _generator.wordSearchTiles[0, 0]!.letter;
    }

    [Benchmark]
    public int TwelveWordsOnFifteenByFifteen()
    {
        Reset();
        _generator.sortedRequiredWords = WordSearchGenerator.CleanWordList(Words, Size);
        _generator.PlaceWords();
        _generator.FillEmptyCells();
        return _generator.sortedRequiredWords.Count;
    }

    private void Reset()
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var cell = _generator.wordSearchTiles[x, y]!;
                cell.wordIds.Clear();
                cell.isPartOfWord = false;
                cell.Init(x, y, LetterGridView.EmptyLetter, -1);
            }
        }
    }
}
