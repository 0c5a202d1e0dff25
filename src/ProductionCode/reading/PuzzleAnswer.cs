using Lumbrook.Engine.Rendering;

namespace Lumbrook;

/// <summary>One answer of a puzzle spread: the page's picture and the overlay that marks the answer on it.</summary>
public sealed record PuzzleAnswer(Picture? PagePicture, Picture Overlay);
