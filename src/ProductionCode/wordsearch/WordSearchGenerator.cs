using System.Collections;
using System.Globalization;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The word search: turns the current book's word list into a square grid with words hidden in four
/// directions (crossing where their letters agree, the rest filled with random letters), and lets the
/// child find them by dragging from first to last letter or by tapping their letters.
/// </summary>
public partial class WordSearchGenerator : Component
{
    /// <summary>The one live generator.</summary>
    public static WordSearchGenerator? instance;

    public ResizeGrid? ResizeGrid;
    public ScreenObject? LoadingOverlay;
    public int wordSearchSize = 10;
    public int maxWordCount = 8;
    public float consonantToVowelRatio = 0.85f;
    public LetterGridView?[,] wordSearchTiles = new LetterGridView?[0, 0];
    public Color[] wordColours = [];
    public List<string> sortedRequiredWords = [];
    public List<int> completedWordIds = [];
    public List<WordDirection> viableDirections = [];
    public List<int> vowels = [65, 69, 73, 79, 85];
    public List<int> consonants = [];
    public Text? wordsUI;
    public Template<LetterGridView>? CellTemplate;
    public GridLayoutGroup? gridLayout;
    public bool isGenerating;

    /// <summary>The book whose words are used; the book manager's current book when not set.</summary>
    public BookData? Book;

    /// <summary>Raised when a fresh grid is complete (after placing and filling).</summary>
    public event Action? GridGenerated;

    private static readonly WordDirection[] AllDirections = [WordDirection.NorthEast, WordDirection.East, WordDirection.South, WordDirection.SouthEast];

    private BookData? CurrentBook => Book ?? BookManager.Instance?._currentbook;

    protected override void Awake()
    {
        if (instance is { IsAlive: true } live && !ReferenceEquals(live, this))
        {
            Object.Destroy();
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this))
        {
            return;
        }
        viableDirections = [.. AllDirections];
        LoadingOverlay?.SetActive(false);
        wordSearchTiles = new LetterGridView?[wordSearchSize, wordSearchSize];
        if (gridLayout is { } layout)
        {
            layout.ConstraintCount = wordSearchSize;
        }
        PrepareConsonants();
        CreateCells();
        GenerateWordSearch();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            BookManager.Instance?.UnloadCurrentBook();
        }
        _foundPlayer?.Dispose();
        _foundPlayer = null;
    }

    /// <summary>Cleans the book's word list and starts placing the words (ignored while a grid is being made).</summary>
    public void GenerateWordSearch()
    {
        if (isGenerating)
        {
            return;
        }
        isGenerating = true;
        if (wordSearchTiles.GetLength(0) != wordSearchSize)
        {
            wordSearchTiles = new LetterGridView?[wordSearchSize, wordSearchSize];
            if (gridLayout is { } layout)
            {
                layout.ConstraintCount = wordSearchSize;
            }
        }
        sortedRequiredWords = CleanWordList(CurrentBook?.WordSearchContent ?? [], wordSearchSize);
        StartRoutine(Generate());
    }

    /// <summary>A fresh grid from the same book (the completion popup's play again).</summary>
    public void Regenerate()
    {
        completedWordIds.Clear();
        ClearWordSearch();
        if (wordsUI is { } line)
        {
            line.text = string.Empty;
        }
        GenerateWordSearch();
    }

    /// <summary>Destroys every cell and creates fresh empty ones over the present grid dimensions.</summary>
    public void ClearWordSearch()
    {
        for (var y = 0; y < wordSearchTiles.GetLength(1); y++)
        {
            for (var x = 0; x < wordSearchTiles.GetLength(0); x++)
            {
                if (wordSearchTiles[x, y] is { IsAlive: true } cell)
                {
                    cell.Object.Destroy();
                }
            }
        }
        CreateCells();
    }

    private void CreateCells()
    {
        var parent = gridLayout?.Object ?? Object;
        for (var y = 0; y < wordSearchTiles.GetLength(1); y++)
        {
            for (var x = 0; x < wordSearchTiles.GetLength(0); x++)
            {
                var cell = CellTemplate is { } template ? template.Instantiate(parent) : parent.CreateChild("Cell").AddComponent<LetterGridView>();
                cell.Object.Name = string.Create(CultureInfo.InvariantCulture, $"Cell {x},{y}");
                wordSearchTiles[x, y] = cell;
                cell.Init(x, y, LetterGridView.EmptyLetter, -1);
            }
        }
    }

    private IEnumerator Generate()
    {
        yield return Wait.Seconds(0.01f);
        ResizeGrid?.AlterCellDimensions();
        PlaceWords();
        FillEmptyCells();
        if (wordsUI is { } line)
        {
            line.text = BuildWordLine(sortedRequiredWords);
        }
        LogGrid();
        StartRoutine(WaitAndCheckLetterItemSize());
        isGenerating = false;
        GridGenerated?.Invoke();
        yield return Wait.NextFrame();
    }

    private IEnumerator WaitAndCheckLetterItemSize()
    {
        yield return Wait.Seconds(1);
        ResizeGrid?.AlterCellDimensions();
        // Once the layout has taken the new size, say where the grid is on screen (for scripted checks).
        yield return Wait.NextFrame();
        var n = wordSearchTiles.GetLength(0);
        if (n > 0 && wordSearchTiles[0, 0] is { IsAlive: true } first && wordSearchTiles[n - 1, wordSearchTiles.GetLength(1) - 1] is { IsAlive: true } last)
        {
            var a = first.Transform.WorldRect.Center;
            var b = last.Transform.WorldRect.Center;
            ZandelDebug.OutputDebugLog(string.Create(CultureInfo.InvariantCulture,
                $"Word search grid on screen: cell 0,0 at {a.X:0},{a.Y:0}; cell {n - 1},{wordSearchTiles.GetLength(1) - 1} at {b.X:0},{b.Y:0}"));
        }
    }

    private void LogGrid()
    {
        var words = new List<string>();
        for (var id = 0; id < sortedRequiredWords.Count; id++)
        {
            var cells = new List<string>();
            foreach (var (x, y) in CellsOfWord(id))
            {
                cells.Add(string.Create(CultureInfo.InvariantCulture, $"{x},{y}"));
            }
            words.Add($"{sortedRequiredWords[id]} {string.Join(' ', cells)}");
        }
        ZandelDebug.OutputDebugLog(string.Create(CultureInfo.InvariantCulture,
            $"Word search grid {wordSearchSize}x{wordSearchSize} with {sortedRequiredWords.Count} words: {string.Join("; ", words)}"));
    }

    /// <summary>The cells of a placed word, first letter first.</summary>
    public List<(int X, int Y)> CellsOfWord(int wordId)
    {
        var result = new List<(int, int)>();
        if (wordId < 0 || wordId >= sortedRequiredWords.Count || !_placements.TryGetValue(wordId, out var placement))
        {
            return result;
        }
        var (dx, dy) = placement.Direction.Step();
        for (var i = 0; i < sortedRequiredWords[wordId].Length; i++)
        {
            result.Add((placement.X + i * dx, placement.Y + i * dy));
        }
        return result;
    }

    private IAudioPlayer? _foundPlayer;

    /// <summary>The sound played for each newly found word (the scene gives the clip).</summary>
    public AudioClip? FoundClip;

    /// <summary>How many times the found sound was started (for the scene and its checks).</summary>
    public int FoundSoundsPlayed { get; private set; }

    private void PlayFoundSound()
    {
        FoundSoundsPlayed++;
        if (FoundClip is null || Engine.Services.Get<IAudioDevice>() is not { } device)
        {
            return;
        }
        _foundPlayer ??= device.CreatePlayer();
        _foundPlayer.Clip = FoundClip;
        _foundPlayer.Play();
    }
}
