namespace Lumbrook;

/// <summary>
/// One child: display details, favourites, hidden books, reading progress and library language.
/// Stored as one file named by <see cref="ID"/>; book identities are the books' Id values.
/// </summary>
public class ChildProfile
{
    /// <summary>The language a profile's library is shown in unless the child chose another.</summary>
    public const string FallbackLanguage = "english";

    // Profiles saved while this language was offered now show the library in the fallback language.
    private const string RetiredLanguage = "welsh";

    private readonly string _id;

    public string Name;
    public string ParentId;
    public List<string> DisabledBooks;
    public List<string> FavouriteIds;

    /// <summary>RRGGBBAA in upper-case hexadecimal without "#"; empty or unparsable means the screen's fallback colour.</summary>
    public string? FavouriteColour;

    public int AgeBracket;

    /// <summary>When the profile was last chosen on a profile selection screen.</summary>
    public DateTimeOffset LastLogin;

    /// <summary>Asset identifier of the chosen icon picture.</summary>
    public string? iconRef;

    public DateTimeOffset DateCreated;

    /// <summary>Per book, one seen flag per page.</summary>
    public Dictionary<string, List<bool>> BookReadProgressIndices;

    /// <summary>Per book, the page index to resume at.</summary>
    public Dictionary<string, int> BookLastPageReadIndex;

    public string? DefaultLanguage;

    /// <summary>A new profile: empty lists and maps, the fallback language, last login now.</summary>
    public ChildProfile(string id, string name, string parentId, int ageBracket, string? color = null, string? icon = null,
        DateTimeOffset creationDate = default)
    {
        _id = id;
        Name = name;
        ParentId = parentId;
        AgeBracket = ageBracket;
        FavouriteColour = color;
        iconRef = icon;
        DateCreated = creationDate;
        LastLogin = AppTime.LocalNow;
        DisabledBooks = [];
        FavouriteIds = [];
        BookReadProgressIndices = new(StringComparer.Ordinal);
        BookLastPageReadIndex = new(StringComparer.Ordinal);
        DefaultLanguage = FallbackLanguage;
    }

    /// <summary>A copy that shares the source's lists and maps; a retired language becomes the fallback.</summary>
    public ChildProfile(ChildProfile source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _id = source._id;
        Name = source.Name;
        ParentId = source.ParentId;
        DisabledBooks = source.DisabledBooks;
        FavouriteIds = source.FavouriteIds;
        FavouriteColour = source.FavouriteColour;
        AgeBracket = source.AgeBracket;
        LastLogin = source.LastLogin;
        iconRef = source.iconRef;
        DateCreated = source.DateCreated;
        BookReadProgressIndices = source.BookReadProgressIndices;
        BookLastPageReadIndex = source.BookLastPageReadIndex;
        DefaultLanguage = source.DefaultLanguage == RetiredLanguage ? FallbackLanguage : source.DefaultLanguage;
        UnknownKeys = source.UnknownKeys;
    }

    /// <summary>
    /// Keys of the file that this version does not know (a later version's), as raw JSON, in file
    /// order; written back unchanged so that saving here loses nothing a newer version stored.
    /// </summary>
    internal List<KeyValuePair<string, string>>? UnknownKeys { get; set; }

    /// <summary>The profile's identifier and the stem of its file name.</summary>
    public string ID => _id;

    /// <summary>Takes the editable fields from the editor's working copy; identity, lists, progress and dates stay.</summary>
    public void EditAccount(ProfileModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Name = model.Name;
        AgeBracket = model.AgeBracket;
        FavouriteColour = model.ColourPicked;
        iconRef = model.IconRef;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({_id})";
}
