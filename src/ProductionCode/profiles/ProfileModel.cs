namespace Lumbrook;

/// <summary>The profile editor's working copy of a child profile; never written to a file.</summary>
public class ProfileModel
{
    public string ID = string.Empty;
    public string IconRef = string.Empty;
    public string Name = string.Empty;

    /// <summary>-1 until an age is chosen.</summary>
    public int AgeBracket = -1;

    /// <summary>RRGGBBAA, as <see cref="ChildProfile.FavouriteColour"/>.</summary>
    public string ColourPicked = string.Empty;

    public bool EditMode;

    /// <summary>An empty model for a new profile.</summary>
    public ProfileModel()
    {
    }

    /// <summary>A model for editing an existing profile.</summary>
    public ProfileModel(ChildProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        ID = profile.ID;
        IconRef = profile.iconRef ?? string.Empty;
        Name = profile.Name;
        AgeBracket = profile.AgeBracket;
        ColourPicked = profile.FavouriteColour ?? string.Empty;
        EditMode = true;
    }
}
