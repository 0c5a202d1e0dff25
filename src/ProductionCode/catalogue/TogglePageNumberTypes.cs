namespace Lumbrook;

/// <summary>The numbering marker of a page.</summary>
public enum TogglePageNumberTypes
{
    /// <summary>Numbering starts on this page (every page's default).</summary>
    START_PAGE_NUMBERING = 0,

    /// <summary>Numbering ends on this page.</summary>
    END_PAGE_NUMBERING = 1,

    /// <summary>No marker.</summary>
    NULL = 2,
}
