using System.Numerics;
using Lumbrook.Engine.Input;

namespace Lumbrook.Engine.Raylib.Tests;

/// <summary>Window events queued between frames reach the engine's per-frame input whole and in order.</summary>
public sealed class WindowEventReplayTests
{
    private static WindowEvent KeyDown(Key k, double t = 0) => new(WindowEventKind.KeyDown, t, (int)k);

    private static WindowEvent KeyUp(Key k, double t = 0) => new(WindowEventKind.KeyUp, t, (int)k);

    private static WindowEvent Char(char c) => new(WindowEventKind.Text, 0, c);

    private static WindowEvent Button(bool down, float x, float y, double t = 0) =>
        new(down ? WindowEventKind.ButtonDown : WindowEventKind.ButtonUp, t, 0, new Vector2(x, y));

    private static WindowEvent Move(float x, float y) => new(WindowEventKind.Move, 0, 0, new Vector2(x, y));

    /// <summary>Replays the events and describes each frame's input until the queue is empty.</summary>
    private static List<string> Frames(params WindowEvent[] events)
    {
        var replay = new WindowEventReplay();
        foreach (var e in events)
        {
            replay.Add(e);
        }
        using var host = new Testing.HeadlessHost(100, 100);
        var engine = host.Engine;
        var input = engine.Input;
        var frames = new List<string>();
        for (var guard = 0; guard < 100 && (replay.Pending > 0 || frames.Count == 0); guard++)
        {
            replay.ApplyFrame(input);
            var parts = new List<string>();
            foreach (var k in new[] { Key.Right, Key.Backspace, Key.A })
            {
                if (input.WasKeyPressed(k)) { parts.Add($"+{k}"); }
                if (input.WasKeyReleased(k)) { parts.Add($"-{k}"); }
            }
            if (input.PointerPressed) { parts.Add($"down@{input.PointerPosition.X}"); }
            else if (input.PointerDown) { parts.Add($"at{input.PointerPosition.X}"); }
            if (input.PointerReleased) { parts.Add($"up@{input.PointerPosition.X}"); }
            if (input.DoubleClick) { parts.Add("double"); }
            if (input.TypedText.Length > 0) { parts.Add($"'{input.TypedText}'"); }
            if (input.Wheel != Vector2.Zero) { parts.Add($"wheel{input.Wheel.Y}"); }
            frames.Add(string.Join(' ', parts));
            engine.RunFrame(1 / 60.0);
        }
        return frames;
    }

    [Fact]
    public void Taps_within_one_frame_become_a_press_then_a_release_and_none_is_merged()
    {
        Assert.Equal(["+Right", "-Right", "+Right", "-Right"], Frames(KeyDown(Key.Right), KeyUp(Key.Right), KeyDown(Key.Right), KeyUp(Key.Right)));
        // Different keys share a frame.
        Assert.Equal(["+Right +A", "-Right -A"], Frames(KeyDown(Key.Right), KeyDown(Key.A), KeyUp(Key.Right), KeyUp(Key.A)));
    }

    [Fact]
    public void Clicks_within_one_frame_press_and_release_where_they_happened_and_the_second_is_a_double_click()
    {
        Assert.Equal(["down@10", "up@10", "down@10 double", "up@10"],
            Frames(Button(true, 10, 5, 0.00), Button(false, 10, 5, 0.01), Button(true, 10, 5, 0.05), Button(false, 10, 5, 0.06)));
        // A drag sent at once: the press stays at its own place; the first moves get a frame each, the
        // rest are taken together, and the release comes after the last move was seen with the button held.
        Assert.Equal(["down@10", "at30", "at120", "up@120"],
            Frames(Move(10, 5), Button(true, 10, 5), Move(30, 5), Move(60, 5), Move(90, 5), Move(120, 5), Button(false, 120, 5)));
    }

    [Fact]
    public void Typed_text_arrives_whole_and_stays_in_order_with_editing_keys()
    {
        Assert.Equal(["'abc'"], Frames(Char('a'), Char('b'), Char('c')));
        // "ab", Backspace, "c": the Backspace must act between the letters.
        Assert.Equal(["'ab'", "+Backspace", "-Backspace 'c'"], Frames(Char('a'), Char('b'), KeyDown(Key.Backspace), KeyUp(Key.Backspace), Char('c')));
        // The letter key itself does not hold back its character.
        Assert.Equal(["+A 'a'", "-A"], Frames(KeyDown(Key.A), Char('a'), KeyUp(Key.A)));
    }

    [Fact]
    public void Wheel_turns_within_a_frame_add_up()
    {
        Assert.Equal(["wheel-3"], Frames(Enumerable.Repeat(new WindowEvent(WindowEventKind.Scroll, 0, 0, default, new Vector2(0, -1)), 3).ToArray()));
    }
}
