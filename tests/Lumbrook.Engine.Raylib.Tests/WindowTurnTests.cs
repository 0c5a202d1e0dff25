/*
 * Checks that WindowTurn swaps a window's width and height within the screen limits, and that
 * turning back restores the earlier size unless the window was resized in between.
 */
namespace Lumbrook.Engine.Raylib.Tests;

public sealed class WindowTurnTests
{
    // A 1920x1080 screen: at most 95 % of its width and 90 % of its height, as the window host allows.
    private static (int, int) Fit(int w, int h)
    {
        const int MaxW = 1824, MaxH = 972;
        if (w <= MaxW && h <= MaxH)
        {
            return (w, h);
        }
        // The smaller ratio keeps the shape and satisfies both limits: 800x1280 is scaled by
        // 972/1280 to 607.5x972, and the cast cuts that to 607x972.
        var scale = Math.Min(MaxW / (double)w, MaxH / (double)h);
        return ((int)(w * scale), (int)(h * scale));
    }

    [Theory]
    [InlineData(800, 1280, 1280, 800)]
    [InlineData(1280, 800, 607, 972)]
    [InlineData(900, 600, 600, 900)]
    public void Two_turns_give_back_the_window_it_started_from(int w, int h, int turnedW, int turnedH)
    {
        var turn = new WindowTurn();
        Assert.Equal((turnedW, turnedH), turn.Next((w, h), Fit));
        // Swapping 607x972 would give only 972x607, so getting 1280x800 back depends on the
        // remembered starting size.
        Assert.Equal((w, h), turn.Next((turnedW, turnedH), Fit));
        // And again, the same pair.
        Assert.Equal((turnedW, turnedH), turn.Next((w, h), Fit));
    }

    [Fact]
    public void A_window_resized_between_turns_starts_a_new_pair()
    {
        var turn = new WindowTurn();
        Assert.Equal((1280, 800), turn.Next((800, 1280), Fit));
        Assert.Equal((600, 900), turn.Next((900, 600), Fit));
        Assert.Equal((900, 600), turn.Next((600, 900), Fit));
    }
}
