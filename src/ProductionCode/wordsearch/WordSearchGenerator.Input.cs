using System.Collections;
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using ZandelPopupManager;

namespace Lumbrook;

public partial class WordSearchGenerator
{
    /// <summary>Seconds between the last word found and the completion popup.</summary>
    public const float CompletePopupDelay = 2;

    public LetterGridView? initialDragPosition;
    public LetterGridView? finalDragPosition;
    public DragLine? lineRenderer;
    public bool isPointerDown;
    public Template<WordSearchComplete>? CompletePopupTemplate;

    /// <summary>A press on a cell: the line starts there.</summary>
    public void OnPointerDownGridItem(LetterGridView cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        isPointerDown = true;
        initialDragPosition = cell;
        var at = CellCentre(cell);
        if (lineRenderer is { } line && cell.rectTransform is { } rect)
        {
            // The stroke covers most of a letter whatever the window's size.
            line.Thickness = rect.WorldRect.Height * 0.62f;
        }
        lineRenderer?.SetPoints(at, at);
        finalDragPosition ??= cell;
    }

    /// <summary>The pointer entered a cell during a press: the line's end follows it.</summary>
    public void OnPointerEnterGridItem(LetterGridView cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (!isPointerDown)
        {
            return;
        }
        finalDragPosition = cell;
        lineRenderer?.SetEnd(CellCentre(cell));
    }

    /// <summary>The press that began on <paramref name="cell"/> ended: a tap selects, a drag may find a word.</summary>
    public void OnPointerUpGridItem(LetterGridView cell, bool checkforWord)
    {
        ArgumentNullException.ThrowIfNull(cell);
        isPointerDown = false;
        if (checkforWord)
        {
            if (ReferenceEquals(initialDragPosition, finalDragPosition))
            {
                Tap(cell);
            }
            else
            {
                Drag();
            }
        }
        lineRenderer?.Clear();
        initialDragPosition = null;
        finalDragPosition = null;
    }

    private void Tap(LetterGridView cell)
    {
        cell.Selected();
        foreach (var id in cell.wordIds.ToList())
        {
            if (!CheckIfAllLettersAreSelected(id, out var positions))
            {
                continue;
            }
            for (var i = 0; i < positions.Count; i++)
            {
                StartRoutine(SetWordFound(positions[i].X, positions[i].Y, id, i));
            }
            if (completedWordIds.Contains(id))
            {
                continue;
            }
            RecolourWordLine(id);
            FoundWord(id);
        }
    }

    private void Drag()
    {
        var word = GetWord(out var direction, out var count);
        if (word is null || initialDragPosition is not { } start)
        {
            return;
        }
        var id = sortedRequiredWords.IndexOf(word);
        if (id < 0 || completedWordIds.Contains(id))
        {
            return;
        }
        for (var i = 0; i <= count; i++)
        {
            StartRoutine(SetWordFound(start.position.X + i * direction.Dx, start.position.Y + i * direction.Dy, id, i));
        }
        RecolourWordLine(id);
        FoundWord(id);
    }

    /// <summary>
    /// The word spelled from the pressed cell to the last entered cell, read as a straight line (a nearly
    /// diagonal drag counts as the diagonal as long as it is wide); null unless it is a placed word laid
    /// along exactly those cells, first letter first.
    /// </summary>
    public string? GetWord(out (int Dx, int Dy) wordDirection, out int letterCount)
    {
        wordDirection = (0, 0);
        letterCount = 0;
        if (initialDragPosition is not { } from || finalDragPosition is not { } to)
        {
            return null;
        }
        var (x0, y0) = from.position;
        var dx = to.position.X - x0;
        var dy = to.position.Y - y0;
        (int, int) direction;
        int count;
        if (dx == 0)
        {
            direction = (0, Math.Sign(dy));
            count = Math.Abs(dy);
        }
        else if (dy == 0)
        {
            direction = (Math.Sign(dx), 0);
            count = Math.Abs(dx);
        }
        else
        {
            if (Math.Abs(dx / dy) >= 2)
            {
                return null;
            }
            direction = (Math.Sign(dx), Math.Sign(dy));
            count = Math.Abs(dx);
        }
        wordDirection = direction;
        letterCount = count;
        var w = wordSearchTiles.GetLength(0);
        var h = wordSearchTiles.GetLength(1);
        List<int>? common = null;
        var chars = new char[count + 1];
        for (var i = 0; i <= count; i++)
        {
            var x = x0 + i * direction.Item1;
            var y = y0 + i * direction.Item2;
            if (x < 0 || y < 0 || x >= w || y >= h || wordSearchTiles[x, y] is not { } cell)
            {
                return null;
            }
            if (common is null)
            {
                common = [.. cell.wordIds];
            }
            else
            {
                common.RemoveAll(id => !cell.wordIds.Contains(id));
            }
            if (common.Count == 0)
            {
                return null;
            }
            chars[i] = cell.letter;
        }
        var word = new string(chars);
        var index = sortedRequiredWords.IndexOf(word);
        return index >= 0 && common!.Contains(index) ? word : null;
    }

    /// <summary>True when every letter of the word is tapped (or the word is already found); the tapped cells in grid order.</summary>
    public bool CheckIfAllLettersAreSelected(int wordId, out List<(int X, int Y)> letterPositions)
    {
        letterPositions = [];
        var all = true;
        for (var y = 0; y < wordSearchTiles.GetLength(1); y++)
        {
            for (var x = 0; x < wordSearchTiles.GetLength(0); x++)
            {
                if (wordSearchTiles[x, y] is not { } cell || !cell.wordIds.Contains(wordId) || completedWordIds.Contains(wordId))
                {
                    continue;
                }
                if (cell.selected)
                {
                    letterPositions.Add(cell.position);
                }
                else
                {
                    all = false;
                }
            }
        }
        return all;
    }

    /// <summary>Colours one letter of a found word after a short delay (a tenth of a second per letter).</summary>
    public IEnumerator SetWordFound(int x, int y, int index, int delay)
    {
        yield return Wait.Seconds(delay / 10f);
        if (x < 0 || y < 0 || x >= wordSearchTiles.GetLength(0) || y >= wordSearchTiles.GetLength(1) || wordSearchTiles[x, y] is not { IsAlive: true } cell)
        {
            yield break;
        }
        cell.accent?.ChangeColor(WordColour(index));
        cell.FoundWord(index);
    }

    /// <summary>Where entry <paramref name="wordId"/> starts in the word line, or −1 when the line is shorter.</summary>
    public int GetStartIndexForWordId(int wordId)
    {
        var line = wordsUI?.text ?? string.Empty;
        if (wordId == 0)
        {
            return 0;
        }
        var entry = 0;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == ',' && ++entry == wordId)
            {
                return i + 2;
            }
        }
        return -1;
    }

    private void RecolourWordLine(int wordId)
    {
        if (wordsUI is not { } line || wordId >= sortedRequiredWords.Count)
        {
            return;
        }
        var start = GetStartIndexForWordId(wordId);
        var word = sortedRequiredWords[wordId];
        if (start < 0 || start + word.Length > line.text.Length)
        {
            return;
        }
        var c = WordColour(wordId);
        var hex = $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";
        line.text = line.text.Remove(start, word.Length).Insert(start, $"<color=#{hex}>{CapitaliseFirstLetterOnly(word)}</color>");
    }

    /// <summary>A new word is found: the sound, then the check for the end of the game.</summary>
    public void FoundWord(int wordID)
    {
        PlayFoundSound();
        CheckIfGameOver(wordID);
    }

    /// <summary>Counts the word as found; when it was the last, the completion popup follows shortly.</summary>
    public void CheckIfGameOver(int wordId)
    {
        if (completedWordIds.Contains(wordId))
        {
            return;
        }
        completedWordIds.Add(wordId);
        if (completedWordIds.Count == sortedRequiredWords.Count)
        {
            StartRoutine(ShowWordSearchCompletePopup());
        }
    }

    /// <summary>Waits, then opens the completion popup.</summary>
    public IEnumerator ShowWordSearchCompletePopup()
    {
        yield return Wait.Seconds(CompletePopupDelay);
        if (CompletePopupTemplate is { } template && PopUpManager.Instance is { } popups)
        {
            popups.Open(template).Init();
        }
    }

    private bool _leaving;

    /// <summary>Loads the library in place of the word search behind the curtains (once).</summary>
    public void HandleBackButtonClicked()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        GameManager.Instance?.StartChangeScene([SceneNames.Library], [WordSearchSceneNames.WordSearch], TransitionType.CurtainClose, 1);
    }

    /// <summary>The colour of a word id (the colours repeat if the scene gives fewer than the words).</summary>
    public Color WordColour(int wordId) => wordColours.Length == 0 ? Color.White : wordColours[((wordId % wordColours.Length) + wordColours.Length) % wordColours.Length];

    private static Vector2 CellCentre(LetterGridView cell) =>
        cell.rectTransform is { } rect ? rect.WorldRect.Center : Vector2.Zero;
}
