/*
 * Turns the frame's keys and typed text into edits and caret moves on the field. Update runs while
 * the field is focused and interactable, sending text edits through Replace and arrow, Home and
 * End moves through MoveCaret. Both work on _text, _caret and _anchor, where the selection is the
 * span between the two indices in either order. Filter decides which characters may enter, and the
 * stop and line helpers compute target indices. Replace neither redraws nor notifies, so its
 * caller must do both when it returns true.
 */
using System.Text;
using Lumbrook.Engine.Input;

namespace Lumbrook.Engine.UI;

public partial class InputField
{
    /// <summary>Applies this frame's keys and typed text while focused.</summary>
    protected override void Update()
    {
        if (!IsFocused || !IsInteractable())
        {
            return;
        }
        var input = Engine.Input;
        var shift = input.Shift;
        var control = input.Control;
        var changed = false;

        if (control && input.WasKeyPressed(Key.A))
        {
            SelectAll();
        }
        // Copy and cut skip password fields, so these keys do not put the masked text on the
        // clipboard.
        if (control && input.WasKeyPressed(Key.C) && ContentType != InputContentType.Password && _caret != _anchor)
        {
            Engine.Platform.SetClipboardText(SelectedText);
        }
        if (control && input.WasKeyPressed(Key.X) && ContentType != InputContentType.Password && _caret != _anchor && !ReadOnly)
        {
            Engine.Platform.SetClipboardText(SelectedText);
            changed |= Replace(string.Empty);
        }
        if (control && input.WasKeyPressed(Key.V) && !ReadOnly)
        {
            changed |= Replace(Engine.Platform.GetClipboardText());
        }

        // Typed text is ignored while Control is held, so a shortcut cannot also insert its
        // letter.
        var typed = input.TypedText;
        if (typed.Length > 0 && !ReadOnly && !control)
        {
            changed |= Replace(typed);
        }

        // With nothing selected, the anchor first moves back one stop, so the empty replacement
        // removes that character. At index 0 the span stays empty and Replace returns false.
        if (input.WasKeyPressed(Key.Backspace) && !ReadOnly)
        {
            if (_caret == _anchor && _caret > 0)
            {
                _anchor = PreviousStop(_caret);
            }
            changed |= Replace(string.Empty);
        }
        if (input.WasKeyPressed(Key.Delete) && !ReadOnly)
        {
            if (_caret == _anchor && _caret < _text.Length)
            {
                _anchor = NextStop(_caret);
            }
            changed |= Replace(string.Empty);
        }
        // Without Shift, an existing selection collapses to its near end instead of stepping: with
        // caret 5 and anchor 2, Left goes to 2 and Right to 5.
        if (input.WasKeyPressed(Key.Left))
        {
            MoveCaret(_caret != _anchor && !shift ? Math.Min(_caret, _anchor) : PreviousStop(_caret), shift);
        }
        if (input.WasKeyPressed(Key.Right))
        {
            MoveCaret(_caret != _anchor && !shift ? Math.Max(_caret, _anchor) : NextStop(_caret), shift);
        }
        if (input.WasKeyPressed(Key.Home))
        {
            MoveCaret(LineType == InputLineType.SingleLine ? 0 : LineStart(_caret), shift);
        }
        if (input.WasKeyPressed(Key.End))
        {
            MoveCaret(LineType == InputLineType.SingleLine ? _text.Length : LineEnd(_caret), shift);
        }
        if (LineType != InputLineType.SingleLine && (input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.Down)))
        {
            MoveCaret(VerticalStop(input.WasKeyPressed(Key.Up) ? -1 : 1), shift);
        }
        if (input.WasKeyPressed(Key.Enter))
        {
            // Edits from earlier in this frame are already in _text, so OnSubmit receives them.
            if (LineType == InputLineType.SingleLine)
            {
                OnSubmit.Invoke(_text);
                Engine.GetSystem<UiSystem>()?.SetSelected(null);
            }
            else if (!ReadOnly)
            {
                changed |= Replace("\n");
            }
        }
        if (input.WasKeyPressed(Key.Escape))
        {
            Engine.GetSystem<UiSystem>()?.SetSelected(null);
        }
        // Several edits in one frame give a single refresh and a single notification.
        if (changed)
        {
            Refresh();
            OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>
    /// Clamps the index to the text; with extend the anchor stays put, so the selection stretches
    /// to the new caret.
    /// </summary>
    private void MoveCaret(int index, bool extend)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!extend)
        {
            _anchor = _caret;
        }
        Refresh();
    }

    /// <summary>Replaces the selection with text (filtered and cut to the limit); true when the text changed.</summary>
    private bool Replace(string insert)
    {
        var start = Math.Min(_caret, _anchor);
        var end = Math.Max(_caret, _anchor);
        // Only the characters outside the selection count against the limit: with a limit of 10, 8
        // characters and 3 selected, 5 are kept and 5 may be inserted.
        var kept = _text.Length - (end - start);
        insert = Filter(insert, kept, keepLimit: false, position: start);
        // Filter sees only the inserted text, so a minus already following the selection is
        // checked here. Typing "-" at the start of "-5" inserts nothing.
        if (ContentType == InputContentType.IntegerNumber && start == 0 && _text.AsSpan(end).StartsWith("-"))
        {
            insert = insert.Replace("-", string.Empty, StringComparison.Ordinal);
        }
        // Replacing a selection with identical characters gets past this test and counts as a
        // change.
        if (insert.Length == 0 && start == end)
        {
            return false;
        }
        _text = string.Concat(_text.AsSpan(0, start), insert, _text.AsSpan(end));
        _caret = _anchor = start + insert.Length;
        return true;
    }

    /// <summary>
    /// Keeps the characters the field accepts: no control characters (a line break only in a multi-line
    /// field), digits for numbers, and no more than the limit leaves room for.
    /// </summary>
    private string Filter(string value, int otherLength, bool keepLimit, int position = 0)
    {
        var sb = new StringBuilder(value.Length);
        foreach (var rune in value.EnumerateRunes())
        {
            var cp = rune.Value;
            // Dropping carriage returns turns a pasted "\r\n" into a single "\n".
            if (cp == '\r')
            {
                continue;
            }
            if (cp == '\n')
            {
                if (LineType == InputLineType.SingleLine)
                {
                    continue;
                }
            }
            else if (Rune.IsControl(rune))
            {
                continue;
            }
            if (ContentType == InputContentType.IntegerNumber)
            {
                // A minus passes only if it would land at index 0 of the whole text, so pasting
                // "-1-2" there gives "-12".
                var isMinus = cp == '-' && position + sb.Length == 0;
                if (!(cp is >= '0' and <= '9') && !isMinus)
                {
                    continue;
                }
            }
            sb.Append(rune.ToString());
        }
        var result = sb.ToString();
        if (CharacterLimit > 0)
        {
            // With keepLimit the value replaces the whole text, so otherLength is ignored. Lengths
            // are in UTF-16 units, so a surrogate pair uses two.
            var room = keepLimit ? CharacterLimit : Math.Max(0, CharacterLimit - otherLength);
            if (result.Length > room)
            {
                // Never cut a surrogate pair in half.
                var cut = room;
                if (cut > 0 && char.IsHighSurrogate(result[cut - 1]))
                {
                    cut--;
                }
                result = result[..cut];
            }
        }
        return result;
    }

    /// <summary>
    /// Steps over a surrogate pair as one character, so the caret does not land between its halves.
    /// </summary>
    private int PreviousStop(int index)
    {
        if (index <= 0)
        {
            return 0;
        }
        return index >= 2 && char.IsSurrogatePair(_text[index - 2], _text[index - 1]) ? index - 2 : index - 1;
    }

    private int NextStop(int index)
    {
        if (index >= _text.Length)
        {
            return _text.Length;
        }
        return index + 1 < _text.Length && char.IsSurrogatePair(_text[index], _text[index + 1]) ? index + 2 : index + 1;
    }

    /// <summary>
    /// Searches back from index - 1, so a break right at the caret belongs to the current line's
    /// end. In "ab\ncd", index 5 gives 3 and index 2 gives 0.
    /// </summary>
    private int LineStart(int index)
    {
        var i = _text.LastIndexOf('\n', Math.Max(0, index - 1));
        return index == 0 ? 0 : (i < 0 ? 0 : (i < index ? i + 1 : 0));
    }

    /// <summary>
    /// A caret already on a line break stays there; on the last line the result is the text's
    /// length.
    /// </summary>
    private int LineEnd(int index)
    {
        var i = _text.IndexOf('\n', index);
        return i < 0 ? _text.Length : i;
    }

    /// <summary>The index one laid-out line up or down from the caret, at about the same x.</summary>
    private int VerticalStop(int direction)
    {
        if (_textComponent is not { IsAlive: true } t)
        {
            return _caret;
        }
        var layout = t.Layout;
        // The layout indexes the displayed text, so a password caret is converted on the way in
        // and the result converted back below.
        var (x, line) = layout.CaretPosition(DisplayIndex(_caret));
        var target = line + direction;
        if (target < 0)
        {
            return 0;
        }
        if (target >= layout.LineCount)
        {
            return _text.Length;
        }
        var l = layout.Lines[target];
        // Aiming at the line's vertical middle keeps the hit clear of the neighbouring lines.
        var index = layout.IndexAt(new System.Numerics.Vector2(x, l.Top + l.Height / 2));
        return ContentType == InputContentType.Password ? SourceIndexOfMasked(index) : index;
    }
}
