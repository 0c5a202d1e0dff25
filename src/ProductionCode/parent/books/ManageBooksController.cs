using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Book hiding for grown-ups: the library screen with every book shown (hidden ones tinted), where a tap
/// on a tile hides or shows that book for the chosen child, or for every child when none was chosen.
/// </summary>
public class ManageBooksController : LibraryController
{
    /// <summary>The name shown for the all-children view.</summary>
    public const string AllChildrenName = "All";

    public Text? ProfileName;
    public Image? AllProfileIcon;
    public Image? ProfileIcon;
    private SpriteRefImageBinding? _iconBinding;

    /// <summary>Turns a label into the grown-up's language (identity when unset).</summary>
    public Func<string, string> Localize = s => s;

    public ManageBooksController()
    {
        smallTabWidth = 160;
        largeTabWidth = 200;
    }

    protected override void SetupDefaultFilter()
    {
        base.SetupDefaultFilter();
        if (SearchModel is not null)
        {
            SearchModel.ShowDisabledContent = true;
        }
    }

    protected override void Start()
    {
        base.Start();
        var child = ProfileManager.Instance?.ActiveChild;
        if (ProfileName is not null)
        {
            ProfileName.text = child?.Name ?? Localize(AllChildrenName);
        }
        AllProfileIcon?.Object.SetActive(child is null);
        ProfileIcon?.Object.SetActive(child is not null);
        if (child is not null && ProfileIcon is not null && !string.IsNullOrWhiteSpace(child.iconRef))
        {
            AddressableImageLoader.LoadSpriteAdressablyIntoImage(child.iconRef, ProfileIcon, out var binding, null);
            _iconBinding = binding;
        }
    }

    protected override void OnDestroy()
    {
        if (_iconBinding is { } binding)
        {
            AddressableImageLoader.ReleaseSprite(binding);
        }
        _iconBinding = null;
        base.OnDestroy();
    }

    /// <summary>A tile tap: hides the book when it is shown, shows it when hidden (the profile is saved at once).</summary>
    public override void SelectLibraryItem(BookData book)
    {
        ArgumentNullException.ThrowIfNull(book);
        if (ProfileManager.Instance is not { } profiles)
        {
            return;
        }
        var list = profiles.ActiveChild?.DisabledBooks ?? profiles.GloballyDisabled;
        if (list.Contains(book.Id))
        {
            profiles.EnableBook(book.Id);
        }
        else
        {
            profiles.DisableBook(book.Id);
        }
    }

    public override void HandleBackButtonClick()
    {
        ProfileManager.Instance?.ClearActiveChild();
        GameManager.Instance?.StartChangeScene([SceneNames.SelectManageBooksProfile], [SceneNames.ManageBooks], TransitionType.CircleSwipe, 1);
    }
}
