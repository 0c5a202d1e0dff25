using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Holds the device's one parent profile and the active child, and is the way screens read and change
/// profiles. When it wakes it establishes the parent (<see cref="DeviceParentName"/>) in the data folder.
/// Profiles are read from disk whenever <see cref="Children"/> is asked for; only the parent and the
/// active child are held in memory.
/// </summary>
public class ProfileManager : Singleton<ProfileManager>
{
    /// <summary>
    /// The UserName the device's parent is filed under, and so the ParentId of every child. A desktop data
    /// folder belongs to one family, so the name is fixed: the folder can be moved to another computer or
    /// user account and its children are still found.
    /// </summary>
    public const string DeviceParentName = "DeviceParent";

    /// <summary>A short notice for the family when a save failed; the previous file is kept.</summary>
    public const string SaveFailedNotice = "Your progress could not be saved. Please check that the computer has free disk space.";

    /// <summary>The data folder the profile folders live in; null uses the platform's data folder.</summary>
    public string? DataFolder;

    private ParentProfile? _activeParent;

    public ProfileManager()
    {
        ReadingProgress = new ReadingProgress(this);
    }

    /// <summary>Raised with the new language name when the active child's language changes.</summary>
    public event Action<string>? ProfileLanguageChanged;

    /// <summary>Raised with <see cref="SaveFailedNotice"/> when a profile file could not be written (the previous file stays).</summary>
    public event Action<string>? SaveFailed;

    public ReadingProgress ReadingProgress { get; }

    /// <summary>The child in use, or null (the parent's views that act on all children).</summary>
    public ChildProfile? ActiveChild { get; set; }

    /// <summary>The active child's age bracket; 0 with no active child.</summary>
    public int Age => ActiveChild?.AgeBracket ?? 0;

    /// <summary>The active child's library language; "english" with none, or when it is blank.</summary>
    public string DefaultLanguage =>
        string.IsNullOrEmpty(ActiveChild?.DefaultLanguage) ? ChildProfile.FallbackLanguage : ActiveChild.DefaultLanguage;

    /// <summary>The active child's favourites list itself; with no active child a new empty list.</summary>
    public List<string> Favourites => ActiveChild?.FavouriteIds ?? [];

    /// <summary>
    /// With an active child, a new list of the parent's and the child's hidden books (the parent's first,
    /// each identity once); with none, the parent's list itself.
    /// </summary>
    public List<string> Disabled
    {
        get
        {
            if (ActiveChild is null)
            {
                return GloballyDisabled;
            }
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var union = new List<string>();
            foreach (var id in GloballyDisabled.Concat(ActiveChild.DisabledBooks ?? []))
            {
                if (seen.Add(id))
                {
                    union.Add(id);
                }
            }
            return union;
        }
    }

    /// <summary>The parent's hidden books, the list itself.</summary>
    public List<string> GloballyDisabled => RequireParent().DisabledBooks;

    /// <summary>The active parent's UserName.</summary>
    public string UserName => RequireParent().UserName;

    /// <summary>The parent's children, freshly read from their files on every access.</summary>
    public List<ChildProfile> Children => ProfileDataHandler.FindChildProfile(UserName) ?? [];

    /// <summary>The number of children (reads the folder again).</summary>
    public int ChildCount => Children.Count;

    /// <summary>The parent filed under <paramref name="username"/>; a new one, saved at once, when there is none.</summary>
    public static ParentProfile FindOrAddParent(string username)
    {
        var parent = ProfileDataHandler.FindParentProfile(username);
        if (parent is not null)
        {
            return parent;
        }
        ProfileDataHandler.SetAsideParentFile(username);
        parent = new ParentProfile(username);
        ProfileDataHandler.SaveParentProfile(parent);
        return parent;
    }

    public void SetParent(ParentProfile p) => _activeParent = p;

    public void ClearActiveParent() => _activeParent = null;

    public void SaveParent()
    {
        if (_activeParent is not null)
        {
            Report(ProfileDataHandler.SaveParentProfile(_activeParent));
        }
    }

    public void SetActiveChild(ChildProfile? child) => ActiveChild = child;

    public void ClearActiveChild() => ActiveChild = null;

    /// <summary>Saves <paramref name="profile"/>, or the active child when none is given.</summary>
    public void SaveChild(ChildProfile? profile = null)
    {
        var toSave = profile ?? ActiveChild;
        if (toSave is not null)
        {
            Report(ProfileDataHandler.SaveChildProfile(toSave));
        }
    }

    /// <summary>Deletes the profile's file; the active child is left as it is.</summary>
    public void DeleteChild(ChildProfile profile) => ProfileDataHandler.DeleteChildProfile(profile);

    /// <summary>Hides a book for the active child, or for every child when none is active, and saves that profile.</summary>
    public void DisableBook(string bookId)
    {
        if (ActiveChild is not null)
        {
            ActiveChild.DisabledBooks.Add(bookId);
            SaveChild();
        }
        else
        {
            GloballyDisabled.Add(bookId);
            SaveParent();
        }
    }

    /// <summary>Shows a hidden book again (first occurrence) in the same list as <see cref="DisableBook"/>, and saves.</summary>
    public void EnableBook(string bookId)
    {
        if (ActiveChild is not null)
        {
            ActiveChild.DisabledBooks.Remove(bookId);
            SaveChild();
        }
        else
        {
            GloballyDisabled.Remove(bookId);
            SaveParent();
        }
    }

    /// <summary>Changes the active child's library language, saves the child and tells the listeners; nothing when unchanged.</summary>
    public void SetDefaultLanguage(string language)
    {
        var child = ActiveChild;
        if (child is null || language == child.DefaultLanguage)
        {
            return;
        }
        child.DefaultLanguage = language;
        SaveChild(child);
        ProfileLanguageChanged?.Invoke(language);
    }

    /// <summary>Makes the device's parent the active parent, creating its file when missing.</summary>
    public void EstablishParent()
    {
        SetParent(FindOrAddParent(DeviceParentName));
        SaveParent();
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance)
        {
            return;
        }
        ProfileDataHandler.DataFolder = DataFolder ?? Engine.Platform.DataFolder;
        EstablishParent();
    }

    private ParentProfile RequireParent() =>
        _activeParent ?? throw new InvalidOperationException("No active parent profile");

    private void Report(bool saved)
    {
        if (!saved)
        {
            SaveFailed?.Invoke(SaveFailedNotice);
        }
    }
}
