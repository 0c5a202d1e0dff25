using System.Numerics;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.UI;

/// <summary>
/// A text field the user types into while it has keyboard focus (it gets focus when pressed). It
/// shows its text in <see cref="TextComponent"/> (plain, without tags) and <see cref="Placeholder"/>
/// while empty, draws a caret and the selection, and edits with the keyboard: arrows, Home/End (with
/// Shift to select), Backspace/Delete, Ctrl+A/C/X/V through the platform clipboard, Enter (submit on
/// one line, new line on several) and Escape. The mouse places the caret and drags a selection.
/// <see cref="CharacterLimit"/> caps the length; <see cref="OnValueChanged"/> hears every edit and
/// every change through <see cref="text"/>, but not <see cref="SetTextWithoutNotify"/>.
/// </summary>
public partial class InputField : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private string _text = string.Empty;
    private int _caret;
    private int _anchor;
    private Text? _textComponent;
    private InputCaret? _caretGraphic;
    private float _scrollX;

    /// <summary>The field's text.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>The text that shows the field's content.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null)
            {
                value.RichText = false;
                value.WordWrap = LineType != InputLineType.SingleLine;
                Refresh();
            }
        }
    }

    /// <summary>Shown while the field is empty (a hint).</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputLineType LineType { get; set; } = InputLineType.SingleLine;

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>True shows and selects the text without allowing edits.</summary>
    public bool ReadOnly { get; set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 2f;

    /// <summary>Told the text after every change (edits, and the <see cref="text"/> setter).</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Told the text when the field loses focus.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Told the text when Enter is pressed in a single-line field.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>True while the field has keyboard focus.</summary>
    public bool IsFocused => HasSelection;

    /// <summary>The caret's index in the text (0..length).</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _anchor = _caret;
            Refresh();
        }
    }

    /// <summary>The other end of the selection (equal to the caret when nothing is selected).</summary>
    public int SelectionAnchor => _anchor;

    /// <summary>The selected part of the text.</summary>
    public string SelectedText => _text[Math.Min(_caret, _anchor)..Math.Max(_caret, _anchor)];

    /// <summary>Sets the text without telling <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Selects the whole text.</summary>
    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        Refresh();
    }

    /// <summary>Gives the field keyboard focus.</summary>
    public void ActivateInputField() => Select();

    /// <inheritdoc />
    protected override bool ShowsSelection => true;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    /// <summary>Without a text component set, takes the descendant text named "Text".</summary>
    protected override void Start()
    {
        if (_textComponent is null && Object.FindChild("Text")?.GetComponent<Text>() is { } t)
        {
            TextComponent = t;
        }
    }

    public override void OnSelect(PointerEventData eventData)
    {
        base.OnSelect(eventData);
        Refresh();
    }

    public override void OnDeselect(PointerEventData eventData)
    {
        base.OnDeselect(eventData);
        _anchor = _caret;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        if (!IsInteractable() || eventData.Button != PointerButton.Left)
        {
            return;
        }
        var index = IndexAt(eventData.Position);
        _caret = index;
        if (!Engine.Input.Shift)
        {
            _anchor = index;
        }
        if (eventData.ClickCount >= 2)
        {
            SelectWordAt(index);
        }
        Refresh();
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsFocused)
        {
            _caret = IndexAt(eventData.Position);
            Refresh();
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <summary>Where the caret and selection are drawn, for the caret graphic (text-box units).</summary>
    internal (int Caret, int Anchor, bool Focused) CaretState => (DisplayIndex(_caret), DisplayIndex(_anchor), IsFocused && IsInteractable());

    private int IndexAt(Vector2 screen)
    {
        if (_textComponent is not { IsAlive: true } t)
        {
            return _text.Length;
        }
        var display = t.Layout.IndexAt(t.Transform.ScreenToLocal(screen));
        return ContentType == InputContentType.Password ? SourceIndexOfMasked(display) : Math.Clamp(display, 0, _text.Length);
    }

    private void SelectWordAt(int index)
    {
        var start = index;
        var end = index;
        while (start > 0 && char.IsLetterOrDigit(_text[start - 1]))
        {
            start--;
        }
        while (end < _text.Length && char.IsLetterOrDigit(_text[end]))
        {
            end++;
        }
        _anchor = start;
        _caret = end;
    }

    private void SetText(string? value, bool notify)
    {
        value = Filter(value ?? string.Empty, _text.Length, keepLimit: true);
        if (value == _text)
        {
            return;
        }
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>Shows the text (or placeholder), keeps the caret in view on one line, and sets up the caret graphic.</summary>
    private void Refresh()
    {
        if (_textComponent is not { IsAlive: true } t)
        {
            return;
        }
        t.text = Display(_text);
        if (Placeholder is { IsAlive: true } p)
        {
            p.Enabled = _text.Length == 0;
        }
        if (_caretGraphic is null || !_caretGraphic.IsAlive)
        {
            _caretGraphic = t.Object.FindChild("Caret")?.GetComponent<InputCaret>() ?? CreateCaret(t);
        }
        _caretGraphic.Field = this;
        if (LineType == InputLineType.SingleLine && t.Object.Parent is { } area)
        {
            // Slide the text sideways so the caret stays inside the visible area.
            var caretX = t.Layout.CaretPosition(DisplayIndex(_caret)).X;
            var width = area.Transform.Rect.Width;
            if (caretX + _scrollX > width - CaretWidth)
            {
                _scrollX = width - CaretWidth - caretX;
            }
            if (caretX + _scrollX < 0)
            {
                _scrollX = -caretX;
            }
            if (_scrollX > 0 || t.Layout.Width <= width)
            {
                _scrollX = 0;
            }
            t.Transform.AnchoredPosition = t.Transform.AnchoredPosition with { X = _scrollX };
        }
    }

    private static InputCaret CreateCaret(Text t)
    {
        var o = t.Object.CreateChild("Caret");
        o.Transform.Stretch();
        var caret = o.AddComponent<InputCaret>();
        caret.RaycastTarget = false;
        return caret;
    }

    private string Display(string value) =>
        ContentType == InputContentType.Password ? new string('\u2022', value.EnumerateRunes().Count()) : value;

    /// <summary>An index of the text as an index of what is shown (they differ for masked text).</summary>
    private int DisplayIndex(int index) =>
        ContentType == InputContentType.Password ? _text[..Math.Clamp(index, 0, _text.Length)].EnumerateRunes().Count() : index;

    private int SourceIndexOfMasked(int displayIndex)
    {
        var i = 0;
        var runes = 0;
        while (i < _text.Length && runes < displayIndex)
        {
            i += char.IsSurrogatePair(_text, i) ? 2 : 1;
            runes++;
        }
        return i;
    }
}
