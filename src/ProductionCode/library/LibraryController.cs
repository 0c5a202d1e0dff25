using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>The library screen (its behaviour is added with the library).</summary>
public partial class LibraryController : Component
{
    /// <summary>How a book was opened: read page by page, or narrated with automatic page turns.</summary>
    public enum ReadStyle
    {
        NormalRead = 0,
        AudioBook = 1,
    }
}
