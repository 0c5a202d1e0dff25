namespace Lumbrook;

/// <summary>The four ways a word may run through the grid; row 0 is at the top, column 0 at the left.</summary>
public enum WordDirection
{
    /// <summary>Up and to the right: (+1, −1).</summary>
    NorthEast = 0,

    /// <summary>Left to right: (+1, 0).</summary>
    East = 1,

    /// <summary>Down and to the right: (+1, +1).</summary>
    SouthEast = 2,

    /// <summary>Top to bottom: (0, +1).</summary>
    South = 3,
}

/// <summary>The step from one letter to the next for each direction.</summary>
public static class WordDirectionSteps
{
    public static (int Dx, int Dy) Step(this WordDirection direction) => direction switch
    {
        WordDirection.NorthEast => (1, -1),
        WordDirection.East => (1, 0),
        WordDirection.SouthEast => (1, 1),
        WordDirection.South => (0, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a word direction"),
    };
}
