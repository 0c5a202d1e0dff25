using System.Globalization;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The main section of the book-hiding screen: every book of the tab (books hidden for every child are
/// left to their own section in the one-child view), with hide-all and show-all for the tab.
/// </summary>
public class ManageBooksSection : PanelSection
{
    public const string bodyString = "Here you can tap on selected books to hide them {0}";
    public const string parentAccountString = "for all profiles";
    public const string childAccountString = "from ";

    public Button? HideAll;
    public Text? HideAllAge;
    public Button? ShowAll;
    public Text? ShowAllAge;
    public Text? MessageText;

    /// <summary>Turns a text into the grown-up's language (identity when unset).</summary>
    public Func<string, string> Localize = s => s;

    private List<BookData> _books = [];

    public override List<BookData> FilterData(List<BookData> books)
    {
        ArgumentNullException.ThrowIfNull(books);
        if (ProfileManager.Instance is not { ActiveChild: not null } profiles)
        {
            return books;
        }
        var global = profiles.GloballyDisabled;
        return books.Where(b => !global.Contains(b.Id)).ToList();
    }

    public override void Init(BookPanel panel, List<BookData> books)
    {
        base.Init(panel, books);
        Setup(books);
    }

    public override void Refresh(List<BookData> filtered)
    {
        base.Refresh(filtered);
        Setup(filtered);
    }

    private void Setup(List<BookData> books)
    {
        _books = books;
        var child = ProfileManager.Instance?.ActiveChild;
        if (MessageText is not null)
        {
            var who = child is null ? Localize(parentAccountString) : Localize(childAccountString) + child.Name;
            MessageText.text = string.Format(CultureInfo.InvariantCulture, Localize(bodyString), who);
        }
        HideAll?.OnClick.RemoveAllListeners();
        HideAll?.OnClick.AddListener(DisableAll);
        ShowAll?.OnClick.RemoveAllListeners();
        ShowAll?.OnClick.AddListener(EnableAll);
        var search = BookPanel?.Filter;
        var hasAgeTag = search?.FilterTagCollection.FindFilterTag(BookTagType.DISPLAYAGE) is not null;
        if (hasAgeTag && books.Count > 0)
        {
            if (HideAllAge is not null)
            {
                HideAllAge.text = search!.AgeDisplay;
            }
            if (ShowAllAge is not null)
            {
                ShowAllAge.text = search!.AgeDisplay;
            }
            var disabled = ProfileManager.Instance?.Disabled ?? [];
            ToggleButton(books.Count(b => disabled.Contains(b.Id)) < books.Count);
        }
        else
        {
            HideAll?.Object.SetActive(false);
            ShowAll?.Object.SetActive(false);
        }
        // An empty section steps aside (kept, not destroyed, so a later refresh can fill it again).
        Object.SetActive(books.Count > 0);
    }

    /// <summary>Offers hide-all while a book of the section is visible, show-all once all are hidden.</summary>
    public void ToggleButton(bool allBooksenabled)
    {
        HideAll?.Object.SetActive(allBooksenabled);
        ShowAll?.Object.SetActive(!allBooksenabled);
    }

    /// <summary>Hides every book of the section not hidden yet (one profile save per book), then rebuilds the panel.</summary>
    public void DisableAll()
    {
        if (ProfileManager.Instance is not { } profiles)
        {
            return;
        }
        var list = profiles.ActiveChild?.DisabledBooks ?? profiles.GloballyDisabled;
        foreach (var book in _books.ToList())
        {
            if (!list.Contains(book.Id))
            {
                profiles.DisableBook(book.Id);
            }
        }
        ToggleButton(false);
        (BookPanel?.Controller as ManageBooksController)?.Reload();
    }

    /// <summary>Shows every hidden book of the section again, then rebuilds the panel.</summary>
    public void EnableAll()
    {
        if (ProfileManager.Instance is not { } profiles)
        {
            return;
        }
        var list = profiles.ActiveChild?.DisabledBooks ?? profiles.GloballyDisabled;
        foreach (var book in _books.ToList())
        {
            if (list.Contains(book.Id))
            {
                profiles.EnableBook(book.Id);
            }
        }
        ToggleButton(true);
        (BookPanel?.Controller as ManageBooksController)?.Reload();
    }
}
