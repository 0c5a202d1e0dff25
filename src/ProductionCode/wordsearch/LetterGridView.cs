using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// One letter tile of the word search: its letter, the words running through it and which of them are
/// found. Presses, entries and releases on the tile go to the live generator.
/// </summary>
public class LetterGridView : Component, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    /// <summary>The letter of a cell that no word or filler has taken yet.</summary>
    public const char EmptyLetter = '*';

    /// <summary>The accent of a tapped letter.</summary>
    public static readonly Color SelectedColour = Color.FromBytes(0x7F, 0xE8, 0xF0);

    public RectTransform? rectTransform;
    public Text? letterText;
    public Accent? accent;
    public char letter = EmptyLetter;
    public bool selected;
    public bool isPartOfWord;
    public List<int> wordIds = [];
    public List<int> foundWordIds = [];
    public (int X, int Y) position;
    public Button? button;
    public Animator? animator;

    /// <summary>Every word through the cell is found (a filler cell, with none, counts as found).</summary>
    public bool found => foundWordIds.Count == wordIds.Count;

    /// <summary>Sets up a cell at its grid position.</summary>
    public void Init(int x, int y, char letter, int wordId)
    {
        if (HasAwoken)
        {
            animator ??= GetComponent<Animator>();
            rectTransform ??= Transform;
        }
        Init(letter, wordId);
        position = (x, y);
    }

    /// <summary>Shows a letter (hidden for an empty cell) and records the word it belongs to, if any.</summary>
    public void Init(char letter, int wordId)
    {
        this.letter = letter;
        if (letterText is { IsAlive: true } text)
        {
            text.text = letter.ToString();
            text.Enabled = letter != EmptyLetter;
        }
        accent?.ChangeColor(letter == EmptyLetter ? Color.Black : Color.White);
        AddWordId(wordId);
    }

    /// <summary>Records a word running through the cell (−1 for none).</summary>
    public void AddWordId(int wordId)
    {
        if (wordId == -1)
        {
            return;
        }
        wordIds.Add(wordId);
        isPartOfWord = true;
    }

    /// <summary>A tap: marks the letter as chosen unless the cell is found or holds no word.</summary>
    public void Selected()
    {
        if (found || wordIds.Count == 0)
        {
            return;
        }
        selected = true;
        accent?.ChangeColor(SelectedColour);
    }

    /// <summary>The cell is part of a found word: count it and play the found pop.</summary>
    public void FoundWord(int wordId)
    {
        foundWordIds.Add(wordId);
        animator?.SetTrigger("wordFound");
    }

    public void OnPointerDown(PointerEventData eventData) => WordSearchGenerator.instance?.OnPointerDownGridItem(this);

    public void OnPointerEnter(PointerEventData eventData) => WordSearchGenerator.instance?.OnPointerEnterGridItem(this);

    public void OnPointerUp(PointerEventData eventData) =>
        WordSearchGenerator.instance?.OnPointerUpGridItem(this, !found || !isPartOfWord);
}
