namespace Lumbrook;

/// <summary>The shape of a book's cover picture.</summary>
public enum BookThumbnailType
{
    Square = 0,
    Portrait = 1,
}
