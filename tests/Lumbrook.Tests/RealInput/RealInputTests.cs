using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.RealInput;

/// <summary>
/// Real X input events (xdotool) into the real window: quick taps and clicks whose press and release
/// fall within one frame, held keys, typing faster than the frame rate, the wheel and a drag. Each test
/// checks what the application did, from its trace.
/// </summary>
public sealed class RealInputTests
{
    private static readonly int[] TenTurns = [0, 1, 3, 5, 7, 9, 11, 13, 15, 17, 19];

    /// <summary>Opens the long book and waits until its cover is shown and no scene transition is running.</summary>
    private static WindowApp OpenLongBook(TemporaryFolder data, string? watch = null)
    {
        LongBook.Write(data.Path, 24);
        var app = WindowApp.Start(data, watch, "--open-book", LongBook.Id);
        Assert.True(app.WaitFor(() => app.Pages().Length > 0 && app.Lines("loaded").LastOrDefault() == "Book"), string.Join('\n', app.Trace()));
        return app;
    }

    [SkippableFact]
    public void Ten_quick_key_taps_turn_ten_spreads_and_a_held_tap_turns_one_back()
    {
        using var data = new TemporaryFolder();
        using var app = OpenLongBook(data);
        // xdotool's own pace: each press and its release 6 ms apart, the next tap 6 ms later.
        WindowApp.Xdotool(["key", .. Enumerable.Repeat("Right", 10)]);
        Assert.True(app.WaitFor(() => app.Pages().Length >= TenTurns.Length), string.Join(' ', app.Pages()));
        WindowApp.Xdotool("keydown", "Left", "sleep", "0.15", "keyup", "Left");
        Assert.True(app.WaitFor(() => app.Pages().Length >= TenTurns.Length + 1));
        Thread.Sleep(300);
        Assert.Equal([.. TenTurns, 18], app.Pages());
    }

    [SkippableFact]
    public void Ten_quick_clicks_on_the_next_button_turn_ten_spreads()
    {
        using var data = new TemporaryFolder();
        using var app = OpenLongBook(data, watch: "NextButton");
        app.PointAt(app.PlaceOf("NextButton"));
        // Press and release back to back (a touchpad's tap), 20 ms from one click to the next.
        WindowApp.Xdotool("click", "--repeat", "10", "--delay", "20", "1");
        Assert.True(app.WaitFor(() => app.Pages().Length >= TenTurns.Length), string.Join(' ', app.Pages()));
        Thread.Sleep(300);
        Assert.Equal(TenTurns, app.Pages());
    }

    [SkippableFact]
    public void A_name_typed_faster_than_the_frame_rate_arrives_whole_and_the_wheel_and_a_drag_scroll()
    {
        using var data = new TemporaryFolder();
        using var app = WindowApp.Start(data, "NameField,Scroll", "--scene", "UiGallery");
        Assert.True(app.WaitFor(() => app.Lines("loaded").LastOrDefault() == "UiGallery" && app.Lines("at").Length >= 2), string.Join('\n', app.Trace()));

        app.PointAt(app.PlaceOf("NameField"));
        WindowApp.Xdotool("click", "1");
        const string name = "Maximilian Rosewoode";
        Assert.Equal(20, name.Length);
        // 2 ms between keys: several letters (and their key presses) arrive within one frame.
        WindowApp.Xdotool("type", "--delay", "2", name);
        Assert.True(app.WaitFor(() => app.Lines("field").LastOrDefault() == $"NameField {name}"), string.Join('\n', app.Lines("field")));

        double ScrollNow() => double.Parse(app.Lines("scroll").Last().Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        app.PointAt(app.PlaceOf("Scroll"));
        Assert.True(app.WaitFor(() => app.Lines("scroll").Length > 0));
        var start = ScrollNow();
        // Three notches down, sent at once.
        WindowApp.Xdotool("click", "--repeat", "3", "--delay", "1", "5");
        Assert.True(app.WaitFor(() => Math.Abs(ScrollNow() - start) > 0.05), string.Join('\n', app.Lines("scroll")));
        Thread.Sleep(800);
        var afterWheel = ScrollNow();

        // Drag the tiles down by 120 pixels: the view moves back toward the top.
        var (x, y) = app.PlaceOf("Scroll");
        WindowApp.Xdotool("mousedown", "1");
        for (var i = 1; i <= 6; i++)
        {
            app.PointAt((x, y + (20 * i)));
        }
        WindowApp.Xdotool("mouseup", "1");
        Assert.True(app.WaitFor(() => Math.Abs(ScrollNow() - start) < Math.Abs(afterWheel - start) - 0.02), string.Join('\n', app.Lines("scroll")));
    }
}
