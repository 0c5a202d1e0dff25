namespace Lumbrook.Engine.Raylib;

/// <summary>
/// The sizes F9 turns the window between. Turning swaps width and height, made smaller only when the
/// swapped size does not fit the screen; turning back gives exactly the size the window had before
/// the first turn, so two turns always return the window it started from. A size the user chose in
/// between (by resizing) starts a new pair.
/// </summary>
public sealed class WindowTurn
{
    private (int Width, int Height)? _before;
    private (int Width, int Height) _after;

    /// <summary>The size to turn to from <paramref name="current"/>; <paramref name="fit"/> shrinks a size to the screen.</summary>
    public (int Width, int Height) Next((int Width, int Height) current, Func<int, int, (int Width, int Height)> fit)
    {
        ArgumentNullException.ThrowIfNull(fit);
        if (_before is { } before && current == _after)
        {
            _before = null;
            return before;
        }
        var turned = fit(current.Height, current.Width);
        _before = current;
        _after = turned;
        return turned;
    }
}
