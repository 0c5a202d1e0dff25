/*
 * Tests the small script language that drives the application: ScriptParser turns text into steps
 * with a verb, arguments and a line number, and ScriptRunner plays those steps against a headless
 * engine. The parser tests compare steps or exact error messages. The runner tests loop over
 * BeforeFrame, which feeds the input for the coming frame, and RunFrame, then look at the engine's
 * input or at the runner's ExitCode. A runner is given two functions: one returns the place of a
 * named element, or null when there is none, and the other is called for a capture.
 */
using System.Numerics;
using Lumbrook.App.Scripting;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Scripting;

public sealed class ScriptTests
{
    [Fact]
    public void A_damaged_script_is_refused_with_a_format_error_and_nothing_else()
    {
        var script = System.Text.Encoding.UTF8.GetBytes("""
            wait 1.5   # a comment
            key Right
            click "Open the library"
            clickat 640 400
            drag 10 20 300 400 0.5
            type "Ada"
            capture shot.png
            quit
            """);
        var mutator = new Mutator(21);
        for (var i = 0; i < Mutator.Iterations(500); i++)
        {
            var (bytes, what) = mutator.Mutate(script);
            // A damaged copy may no longer be valid UTF-8, so it is decoded first. This stands
            // outside Record.Exception, so any exception from decoding fails the test directly.
            var text = Lumbrook.Engine.Storage.SafeFile.DecodeUtf8(bytes, "script", null);
            var failure = Record.Exception(() => ScriptParser.Parse(text));
            // Some damage still leaves a valid script, so no exception is as acceptable as a
            // FormatException.
            Assert.True(failure is null or FormatException, $"copy {i} ({what}): {failure}");
        }
    }

    [Fact]
    public void Parses_the_documented_step_forms_with_comments_and_quotes()
    {
        var steps = ScriptParser.Parse("""
            wait 1.5                 # let the application run
            key Right
            click "Read aloud"
            clickat 640 400
            drag 100 200 400 200 0.5
            type "Hello # not a comment"
            capture shot.png

            quit
            """);
        Assert.Equal(["wait", "key", "click", "clickat", "drag", "type", "capture", "quit"], steps.Select(s => s.Verb));
        Assert.Equal("Read aloud", steps[2].Args[0]);
        Assert.Equal("Hello # not a comment", steps[5].Args[0]);
        Assert.Equal(9, steps[^1].Line);
    }

    [Fact]
    public void Double_clicks_and_wheel_turns_with_or_without_ctrl_parse_and_negative_steps_are_allowed()
    {
        var steps = ScriptParser.Parse("doubleclick 640 400\nwheel 640 400 -3 ctrl\nwheel 10 20 2");
        Assert.Equal(["doubleclick", "wheel", "wheel"], steps.Select(s => s.Verb));
        // Arguments stay as text in the order written, so the sign of -3 and the optional ctrl are
        // both kept as words.
        Assert.Equal(["640", "400", "-3", "ctrl"], steps[1].Args);
        Assert.Equal(3, steps[2].Args.Count);
    }

    [Theory]
    [InlineData("wheel 1 2 3 shift", "line 1: 'wheel' takes 'ctrl' as its fourth word, got 'shift'")]
    [InlineData("doubleclick -1 4", "line 1: '-1' is not a number")]
    [InlineData("jump 3", "line 1: unknown step 'jump'")]
    [InlineData("wait", "line 1: 'wait' takes 1 argument(s), got 0")]
    [InlineData("wait soon", "line 1: 'soon' is not a number")]
    [InlineData("dragfrom \"piece_0_0\" 10 twenty 0.5", "line 1: 'twenty' is not a number")]
    [InlineData("dragfrom 10 20 0.5", "line 1: 'dragfrom' takes 4 argument(s), got 3")]
    [InlineData("\nclick \"Read", "line 2: a quote is not closed")]
    public void Bad_lines_are_reported_with_their_line(string script, string message)
    {
        var ex = Assert.Throws<FormatException>(() => ScriptParser.Parse(script));
        Assert.Equal(message, ex.Message);
    }

    /// <summary>
    /// The cases cover a plain x and a multiplication sign, a trailing equals sign, and a leading
    /// space with none around the operator.
    /// </summary>
    [Theory]
    [InlineData("6 x 7", 42)]
    [InlineData("6 × 9 =", 54)]
    [InlineData(" 6x1", 6)]
    public void Solve_reads_a_times_table_question(string question, int answer)
    {
        Assert.True(ScriptRunner.TrySolve(question, out var got));
        Assert.Equal(answer, got);
        // Text that is not in digits gives false rather than an exception.
        Assert.False(ScriptRunner.TrySolve("six times seven", out _));
    }

    /// <summary>
    /// Names match whatever their case, as "pagedown" shows, and a single digit maps to the D key
    /// of that digit.
    /// </summary>
    [Theory]
    [InlineData("Right", Key.Right)]
    [InlineData("pagedown", Key.PageDown)]
    [InlineData("F9", Key.F9)]
    [InlineData("a", Key.A)]
    [InlineData("7", Key.D7)]
    public void Key_names(string name, Key key)
    {
        Assert.True(ScriptRunner.TryKey(name, out var k));
        Assert.Equal(key, k);
    }

    [Fact]
    public void Steps_wait_for_application_time_and_a_missing_element_fails_with_code_3()
    {
        using var host = new HeadlessHost(frameStep: 0.1);
        var clicked = new List<Vector2>();
        var steps = ScriptParser.Parse("wait 0.5\nclickat 10 20\nclick \"Nowhere\"\nquit");
        // Only "Here" has a place, so the click on "Nowhere" gets null and must end the script
        // before quit is reached.
        var runner = new ScriptRunner(steps, host.Input, name => name == "Here" ? new Vector2(1, 2) : null, _ => null);
        var frames = 0;
        while (runner.ExitCode is null && frames < 50)
        {
            runner.BeforeFrame(host.Engine);
            host.RunFrame();
            if (host.Engine.Input.PointerDown)
            {
                // Sampled after each frame, so the single entry expected below also shows that the
                // click held the pointer down for just one frame.
                clicked.Add(host.Engine.Input.PointerPosition);
            }
            frames++;
        }
        Assert.Equal([new Vector2(10, 20)], clicked);
        // At 0.1 s a frame, wait 0.5 takes about five frames; the rest of the range covers the
        // click and the failing step. Fewer than six would mean that the wait was cut short.
        Assert.InRange(frames, 6, 9);
        Assert.Equal(3, runner.ExitCode);
        Assert.Contains("line 3", runner.Failure);
    }

    [Fact]
    public void A_drag_from_a_named_element_presses_on_it_moves_to_the_point_and_releases_there()
    {
        using var host = new HeadlessHost(frameStep: 0.1);
        var runner = new ScriptRunner(ScriptParser.Parse("dragfrom \"Here\" 100 50 0.2\nquit"), host.Input,
            name => name == "Here" ? new Vector2(10, 20) : null, _ => null);
        var down = new List<Vector2>();
        // The limit of 50 frames stops a stuck script from hanging the test; ExitCode would then
        // still be null and fail the check for 0.
        for (var frame = 0; runner.ExitCode is null && frame < 50; frame++)
        {
            runner.BeforeFrame(host.Engine);
            host.RunFrame();
            if (host.Engine.Input.PointerDown)
            {
                down.Add(host.Engine.Input.PointerPosition);
            }
        }
        Assert.Equal(0, runner.ExitCode);
        // Only the ends of the drag are fixed: pressed on the element, last held at the target.
        // The points between are left open.
        Assert.Equal(new Vector2(10, 20), down[0]);
        Assert.Equal(new Vector2(100, 50), down[^1]);
        Assert.False(host.Engine.Input.PointerDown);
    }

    [Fact]
    public void Steps_after_a_capture_wait_for_the_frame_that_is_captured()
    {
        using var host = new HeadlessHost();
        var captures = new List<long>();
        var runner = new ScriptRunner(ScriptParser.Parse("capture a.png\nkey Right\nquit"), host.Input, _ => null, _ =>
        {
            // The clock still shows the last finished frame here, so the frame being captured is
            // this count plus one.
            captures.Add(host.Engine.Clock.FrameCount);
            return null;
        });
        var pressedAt = -1L;
        while (runner.ExitCode is null)
        {
            runner.BeforeFrame(host.Engine);
            host.RunFrame();
            if (host.Engine.Input.IsKeyDown(Key.Right) && pressedAt < 0)
            {
                pressedAt = host.Engine.Clock.FrameCount;
            }
        }
        Assert.Single(captures);
        // If the count was 4 at the capture, frame 5 is the one captured, so the key may first be
        // down in frame 6. An earlier press could show up in the picture.
        Assert.True(pressedAt > captures[0] + 1, $"pressed in frame {pressedAt}, captured while frame {captures[0] + 1} ran");
    }

    [Fact]
    public void Waitfor_goes_on_once_the_element_shows_and_fails_when_it_never_does()
    {
        using var host = new HeadlessHost(frameStep: 0.1);
        var visible = false;
        var runner = new ScriptRunner(ScriptParser.Parse("waitfor \"Read\" 2\nquit"), host.Input, name => visible && name == "Read" ? Vector2.One : null, _ => null);
        // Five frames of 0.1 s make 0.5 s, well inside the limit of 2 s, so the runner must still
        // be waiting.
        for (var i = 0; i < 5; i++)
        {
            runner.BeforeFrame(host.Engine);
            host.RunFrame();
        }
        Assert.Null(runner.ExitCode);
        visible = true;
        // A single call is enough: the runner finds the element and goes on to quit without a
        // frame in between.
        runner.BeforeFrame(host.Engine);
        Assert.Equal(0, runner.ExitCode);

        var never = new ScriptRunner(ScriptParser.Parse("waitfor \"Read\" 1\nquit"), host.Input, _ => null, _ => null);
        var frames = 0;
        // The 1 s limit is reached after about ten frames, so the bound of 50 only matters if the
        // timeout never comes.
        while (never.ExitCode is null && frames++ < 50)
        {
            never.BeforeFrame(host.Engine);
            host.RunFrame();
        }
        Assert.Equal(3, never.ExitCode);
        Assert.Contains("\"Read\" appeared within 1 s", never.Failure);
    }
}
