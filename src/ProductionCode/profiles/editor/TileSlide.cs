namespace Lumbrook;

/// <summary>A slide whose choice is one of a grid of tiles: the keyboard moves through them in order.</summary>
public interface ITileSlide
{
    /// <summary>The tiles in the order they are shown.</summary>
    IReadOnlyList<ProfileSelectionIcon> OrderedTiles { get; }

    /// <summary>Tiles per row, for the up and down keys.</summary>
    int Columns { get; }
}
