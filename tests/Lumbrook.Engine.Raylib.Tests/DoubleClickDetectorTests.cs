/*
 * Checks when two presses, given as a time in seconds and a position, make a double click. Presses
 * 0.4 s and 6 units apart still count, while 0.45 s or 7 units is too much.
 */
using System.Numerics;

namespace Lumbrook.Engine.Raylib.Tests;

public class DoubleClickDetectorTests
{
    [Theory]
    [InlineData(0.2, 3f, true)]
    [InlineData(0.4, 6f, true)]
    [InlineData(0.45, 0f, false)]
    [InlineData(0.1, 7f, false)]
    public void A_second_press_counts_when_soon_and_near(double seconds, float distance, bool expected)
    {
        var detector = new DoubleClickDetector();
        Assert.False(detector.Press(10, new Vector2(100, 100)));

        Assert.Equal(expected, detector.Press(10 + seconds, new Vector2(100 + distance, 100)));
    }

    [Fact]
    public void A_third_quick_press_starts_a_new_pair()
    {
        var detector = new DoubleClickDetector();
        detector.Press(0, Vector2.Zero);
        Assert.True(detector.Press(0.1, Vector2.Zero));

        // The second press used up the pair, so this one returns false although it comes only 0.1
        // s later, and it becomes the first press of the next pair.
        Assert.False(detector.Press(0.2, Vector2.Zero));
        Assert.True(detector.Press(0.3, Vector2.Zero));
    }
}
