namespace Lumbrook;

/// <summary>The device's one parent: the owner of every child profile and the books hidden for all of them.</summary>
public class ParentProfile
{
    /// <summary>The parent's name: the stem of the parent file and the ParentId of each of its children.</summary>
    public string UserName;

    /// <summary>Book identities hidden for every child.</summary>
    public List<string> DisabledBooks = [];

    public ParentProfile(string userName)
    {
        UserName = userName;
    }

    /// <summary>Keys of the file this version does not know, as raw JSON, written back at the next save.</summary>
    internal List<KeyValuePair<string, string>>? UnknownKeys { get; set; }
}
