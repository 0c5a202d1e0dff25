namespace Lumbrook;

/// <summary>The kind of a book tag; a tag's text starts with the kind's name and an underscore.</summary>
public enum BookTagType
{
    GENRE = 0,
    KEYSTAGE = 1,
    TYPE = 2,
    DISPLAYAGE = 3,
    AUTHOR = 4,
}
