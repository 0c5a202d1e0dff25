/*
 * Tests toggles, input fields, scroll views and tweens from the outside, by sending pointer and
 * key input through the fixture's host and reading the state of the controls. Input is queued
 * first and takes effect when the host runs it, so typed text, wheel turns and drags are followed
 * by RunInput before a check. The lists filled by change listeners show which changes notify and
 * in what order. Positions assume the fixture's window of 1000 by 800.
 */
using System.Numerics;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.UI;

namespace Lumbrook.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void Toggles_flip_on_click_notify_listeners_and_keep_one_on_in_a_group()
    {
        using var f = new UiFixture();
        var a = f.Ui.Toggle(f.Root, "A", "Sound", Vector2.Zero, new Vector2(0.5f, 0.1f), true, Color.White, Color.Black);
        var b = f.Ui.Toggle(f.Root, "B", "Music", new Vector2(0, 0.2f), new Vector2(0.5f, 0.3f), false, Color.White, Color.Black);
        var heard = new List<bool>();
        a.OnValueChanged.AddListener(heard.Add);
        f.Host.Click("A");
        Assert.False(a.IsOn);
        Assert.False(a.Graphic!.Enabled);
        // This turns the toggle back on for the group part below without adding to the heard list,
        // which still holds just the click's false.
        a.SetIsOnWithoutNotify(true);
        Assert.Equal([false], heard);

        var group = f.Root.AddComponent<ToggleGroup>();
        a.Group = group;
        b.Group = group;
        // Turning B on makes the group turn A off, and A's listener hears that as well: the second
        // false in the list.
        f.Host.Click("B");
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Assert.Equal([false, false], heard);
        // A click on the toggle that is on would normally turn it off; in this group it stays on,
        // so the group is not left with none on.
        f.Host.Click("B");
        Assert.True(b.IsOn);
    }

    /// <summary>
    /// A limit of 0 means no limit: the clipboard test ends with 16 characters in such a field. The
    /// caller must dispose the returned fixture.
    /// </summary>
    private static (UiFixture F, InputField Field) Field(int limit = 0, bool multiLine = false)
    {
        var f = new UiFixture();
        var field = f.Ui.InputField(f.Root, "Name", "Type a name", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.4f), Color.White, multiLine, limit);
        f.Host.RunFrame();
        return (f, field);
    }

    [Fact]
    public void Input_field_types_within_its_limit_and_edits_with_keys()
    {
        var (f, field) = Field(limit: 8);
        using var _ = f;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        f.Host.Click("Name");
        Assert.True(field.IsFocused);
        // The typed name has 17 characters and the limit is 8, so the text is cut after Rosalind,
        // and one change is reported for the whole input, not one per character.
        f.Host.Input.Type("Rosalind Franklin");
        f.Host.RunInput();
        Assert.Equal("Rosalind", field.text);
        Assert.Equal("Rosalind", field.TextComponent!.text);
        Assert.False(field.Placeholder!.Enabled);

        // Backspace frees one place, giving Rosalin. Home moves the caret to the front without a
        // change event, so X lands there and fills the limit of 8 again.
        f.Host.PressKey(Key.Backspace);
        f.Host.PressKey(Key.Home);
        f.Host.Input.Type("X");
        f.Host.RunInput();
        Assert.Equal("XRosalin", field.text);
        Assert.Equal(["Rosalind", "Rosalin", "XRosalin"], changes);

        // The silent setter leaves the count at 3, while assigning text below notifies just as
        // typing does.
        field.SetTextWithoutNotify("Ada");
        Assert.Equal(3, changes.Count);
        field.text = "Grace";
        Assert.Equal("Grace", changes[^1]);

        // In a single-line field Enter ends editing and takes the focus away; the multi-line test
        // shows it adding a line break instead.
        f.Host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Input_field_selects_with_shift_arrows_and_copies_and_pastes_through_the_clipboard()
    {
        var (f, field) = Field();
        using var _ = f;
        f.Host.Click("Name");
        f.Host.Input.Type("hello world");
        f.Host.RunInput();
        var input = f.Host.Engine.Input;
        input.PressKey(Key.LeftShift);
        // Typing leaves the caret at index 11. Five steps left with Shift held select from 6 to
        // 11, which is world.
        for (var i = 0; i < 5; i++)
        {
            f.Host.PressKey(Key.Left);
        }
        Assert.Equal("world", field.SelectedText);
        input.ReleaseKey(Key.LeftShift);
        // Control stays held for the next four keys, so they act as commands and type nothing:
        // copy, cut, two pastes and select all. The cut leaves the caret after the space, where
        // both pastes go in.
        input.PressKey(Key.LeftControl);
        f.Host.PressKey(Key.C);
        Assert.Equal("world", f.Host.Platform.GetClipboardText());
        f.Host.PressKey(Key.X);
        Assert.Equal("hello ", field.text);
        f.Host.PressKey(Key.V);
        f.Host.PressKey(Key.V);
        Assert.Equal("hello worldworld", field.text);
        f.Host.PressKey(Key.A);
        Assert.Equal("hello worldworld", field.SelectedText);
        input.ReleaseKey(Key.LeftControl);

        // A click places the caret between characters.
        var text = field.TextComponent!;
        var layout = text.Layout;
        var x = layout.CaretPosition(5).X;
        // The caret position is in the text's own units, so it is multiplied by the world scale
        // before the rectangle's origin is added. Half the line height puts the click in the
        // middle of the first line.
        var screen = text.Transform.WorldRect.Position + new Vector2(x, layout.Lines[0].Top + layout.Lines[0].Height / 2) * text.Transform.WorldScale;
        f.Host.ClickAt(screen);
        Assert.Equal(5, field.CaretPosition);
        Assert.Equal(string.Empty, field.SelectedText);
    }

    [Fact]
    public void Multi_line_field_takes_line_breaks_and_a_single_line_field_does_not()
    {
        var (f, field) = Field(multiLine: true);
        using var _ = f;
        f.Host.Click("Name");
        f.Host.Input.Type("one");
        f.Host.RunInput();
        f.Host.PressKey(Key.Enter);
        f.Host.Input.Type("two");
        f.Host.RunInput();
        Assert.Equal("one\ntwo", field.text);
        Assert.Equal(2, field.TextComponent!.Layout.LineCount);
        // The caret is at index 7, after three characters of the second line. Up keeps that column
        // and lands at index 3, the end of one.
        f.Host.PressKey(Key.Up);
        Assert.Equal(3, field.CaretPosition);

        var single = f.Ui.InputField(f.Root, "Single", "", new Vector2(0.1f, 0.6f), new Vector2(0.9f, 0.8f), Color.White);
        // Assigned text is filtered too: a single-line field drops the line break and the tab and
        // keeps the three letters.
        single.text = "a\nb\tc";
        Assert.Equal("abc", single.text);
    }

    [Fact]
    public void Scroll_view_scrolls_by_wheel_and_drag_clamps_to_its_content_and_clips_hits()
    {
        using var f = new UiFixture();
        var scroll = f.Ui.ScrollView(f.Root, "Scroll", new Vector2(0, 0), new Vector2(1, 0.5f), Color.White);
        scroll.MovementType = ScrollMovement.Clamped;
        var content = scroll.Content!;
        // Content of 1200 in a viewport of 400 leaves a scroll range of 800, so the offset runs
        // from 0 at the top to -800 at the end.
        content.Transform.SizeDelta = new Vector2(0, 1200);
        var last = f.Ui.Button(content, "Last", "Last", new Vector2(0, 1), new Vector2(1, 1), Color.White);
        UiBuilder.Place(last.Object, Vector2.Zero, new Vector2(0, 100), new Vector2(0, 1));
        f.Host.RunFrame();
        // The viewport is 400 high: the button at the bottom of the content is out of sight and out of reach.
        Assert.NotSame(last.TargetGraphic, f.System.Raycast(new Vector2(500, 1150)));
        Assert.Equal(0, scroll.VerticalNormalizedPosition);

        // Two wheel units move the content by 120, so one unit is worth 60.
        f.Host.Input.Scroll(new Vector2(500, 200), new Vector2(0, -2));
        f.Host.RunInput();
        Assert.Equal(-120, content.Transform.AnchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(-800, content.Transform.AnchoredPosition.Y, 3);
        // Already at the end, five more units would add 300, but clamped movement holds the
        // content at -800. The last button is now in view, so the click below reaches it.
        f.Host.Input.Scroll(new Vector2(500, 200), new Vector2(0, -5));
        f.Host.RunInput();
        Assert.Equal(-800, content.Transform.AnchoredPosition.Y, 3);
        var clicks = 0;
        last.OnClick.AddListener(() => clicks++);
        f.Host.Click("Last");
        Assert.Equal(1, clicks);

        // A drag moves the content with the pointer and coasts after release.
        scroll.VerticalNormalizedPosition = 0;
        f.Host.Input.Drag(new Vector2(500, 350), new Vector2(500, 150), 4);
        f.Host.RunInput();
        var afterDrag = content.Transform.AnchoredPosition.Y;
        // The pointer moves up by 200, so an offset beyond -200 means the content has already
        // coasted a little after the release.
        Assert.True(afterDrag < -200, $"content at {afterDrag}");
        f.Host.RunFrames(60);
        Assert.True(content.Transform.AnchoredPosition.Y <= afterDrag);
        Assert.True(content.Transform.AnchoredPosition.Y >= -800);
        // The count is still the one from before the drag: scrolling must not click what lies
        // under the pointer.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scale_tween_reaches_its_target_and_calls_back_once()
    {
        using var f = new UiFixture();
        var panel = f.Ui.Panel(f.Root, "P", Vector2.Zero, new Vector2(0.5f), Color.White);
        var done = 0;
        panel.Transform.ScaleTo(new Vector2(0.5f), 0.2f).OnComplete(() => done++);
        f.Host.RunFrames(3);
        // After three frames the scale must have left 1 without passing the target, which shows
        // that it moves gradually.
        Assert.InRange(panel.Transform.LocalScale.X, 0.5f, 0.99f);
        // This runs beyond the 0.2 second duration, so the check can ask for the exact target and
        // for a callback that is not repeated in later frames.
        f.Host.AdvanceSeconds(0.3);
        Assert.Equal(new Vector2(0.5f), panel.Transform.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_tween_started_by_a_click_joins_the_frame_that_is_running()
    {
        // The first tween adds the tween system while the engine is routing the pointer.
        using var f = new UiFixture();
        using var log = new Lumbrook.Engine.Testing.LogCapture();
        var button = f.Ui.Button(f.Root, "Pulse", "Pulse", new Vector2(0.4f), new Vector2(0.6f), Color.White);
        button.OnClick.AddListener(() => button.Transform.ScaleTo(new Vector2(0.5f), 0.1f));
        // The system must not exist yet; otherwise the click would not cover the case of adding it
        // in the middle of a frame.
        Assert.Null(f.Host.Engine.GetSystem<TweenSystem>());
        f.Host.Click("Pulse");
        f.Host.AdvanceSeconds(0.2);
        Assert.Empty(log.Errors);
        Assert.Equal(new Vector2(0.5f), button.Transform.LocalScale);
    }
}
