/*
 * Checks Shuffle against SharedRandom, which each test seeds first so that its outcome is
 * repeatable.
 */
using Lumbrook.Engine.Platform;

namespace ZandelStandardClasses.Tests.Foundation;

public sealed class ShuffleTests
{
    [Fact]
    public void Empty_and_single_lists_are_unchanged_and_draw_nothing()
    {
        SharedRandom.Seed(7);
        // Notes the first number after the seed and seeds again; had either Shuffle drawn a
        // number, the last draw would come from further along the sequence.
        var expectedNext = SharedRandom.Range(0, 1000);
        SharedRandom.Seed(7);
        var empty = new List<int>();
        empty.Shuffle();
        var one = new List<int> { 5 };
        one.Shuffle();
        Assert.Empty(empty);
        Assert.Equal([5], one);
        Assert.Equal(expectedNext, SharedRandom.Range(0, 1000));
    }

    [Fact]
    public void Two_elements_swap_about_half_the_time_and_every_order_of_three_appears()
    {
        SharedRandom.Seed(1234);
        var swaps = 0;
        for (var i = 0; i < 4000; i++)
        {
            var l = new[] { 1, 2 };
            l.Shuffle();
            swaps += l[0] == 2 ? 1 : 0;
        }
        // A fair swap gives 2000 of 4000 with a standard deviation near 32, so 200 either way is
        // ample.
        Assert.InRange(swaps, 1800, 2200);

        var seen = new HashSet<string>();
        for (var i = 0; i < 600; i++)
        {
            var l = new List<char> { 'a', 'b', 'c' };
            l.Shuffle();
            seen.Add(new string([.. l]));
        }
        Assert.Equal(6, seen.Count);
    }
}
