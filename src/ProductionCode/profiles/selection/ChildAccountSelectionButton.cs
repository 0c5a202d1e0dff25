using System.Globalization;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// One profile on a profile screen: the child's picture and name in their colour, and, with details on,
/// their age, favourites count and last login in lines that carry the colour too.
/// </summary>
public class ChildAccountSelectionButton : Component
{
    public Image? Icon;
    public new Text? Name;
    public Text? AgeRange;
    public Text? BooksRead;
    public Text? LastLogin;
    public Button? SelectionButton;
    protected ChildProfile? _profileData;
    public Image? Background;
    public Image? Halo;
    public bool ShowDetails;

    /// <summary>The detail lines' formats ({0} the value, {1} the colour tag); the template gives them in the reader's language.</summary>
    public string AgeFormat = "Age: <color={1}>{0}</color>";
    public string FavouritesFormat = "Favourites: <color={1}>{0}</color>";
    public string LastLoginFormat = "Last Login: <color={1}>{0}</color>";

    private SpriteRefImageBinding _iconBinding;

    /// <summary>The profile shown.</summary>
    public ChildProfile? Profile => _profileData;

    public void Init(ChildProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        _profileData = profile;
        if (Icon is not null && !string.IsNullOrEmpty(profile.iconRef))
        {
            AddressableImageLoader.ReleaseSprite(_iconBinding);
            AddressableImageLoader.LoadSpriteAdressablyIntoImage(profile.iconRef, Icon, out _iconBinding, null);
        }
        if (Name is not null)
        {
            Name.text = profile.Name;
        }
        Refresh();
    }

    /// <summary>Colours and detail lines from the profile (again, once the line formats arrive in the reader's language).</summary>
    public void Refresh()
    {
        if (_profileData is not { } profile)
        {
            return;
        }
        var colour = Color.Black;
        if (!string.IsNullOrWhiteSpace(profile.FavouriteColour) && Color.TryParseHex("#" + profile.FavouriteColour, out var parsed))
        {
            colour = parsed;
            if (Background is not null)
            {
                Background.Color = colour;
            }
            if (Halo is not null)
            {
                Halo.Color = colour;
            }
        }
        if (Name is not null)
        {
            Name.Color = colour;
        }
        var tag = "#" + colour.ToHex()[..6];
        if (!ShowDetails)
        {
            return;
        }
        if (AgeRange is not null)
        {
            if (DataConstants.UserAgeRangeIntToStr.TryGetValue(profile.AgeBracket, out var age))
            {
                AgeRange.text = string.Format(CultureInfo.InvariantCulture, AgeFormat, age, tag);
            }
            else
            {
                ZandelDebug.OutputErrorLog("No valid AgeBracket found in ChildAccount: " + profile.Name);
            }
        }
        if (BooksRead is not null)
        {
            BooksRead.text = string.Format(CultureInfo.InvariantCulture, FavouritesFormat, profile.FavouriteIds.Count, tag);
        }
        if (LastLogin is not null)
        {
            LastLogin.text = string.Format(CultureInfo.InvariantCulture, LastLoginFormat,
                profile.LastLogin.ToString("d", CultureInfo.CurrentCulture), tag);
        }
    }

    public void Release()
    {
        AddressableImageLoader.ReleaseSprite(_iconBinding);
        _iconBinding = default;
    }

    protected override void OnDestroy() => Release();
}
