using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The language menu: the current language's flag always shows; pressing it drops down the other
/// languages' flags ("Drop"); pressing another flag makes it the child's library language.
/// </summary>
public class LanguageDropDownPanel : Component
{
    public List<LanguageData> AllLanguages = [];
    public List<string> AvailableLanguages = [];
    public bool DisplayOptions;
    public string selectedLanguage = string.Empty;
    public Template<LanguageDropDownButton>? LanguageDropdownButtonTemplate;
    public ScreenObject? ActiveLanguageButtonHolder;
    public ScreenObject? LanguageButtonOptionsHolder;
    public ScreenObject? DropdownContentsParent;

    /// <summary>The menu's animator; its bool "Drop" shows the options.</summary>
    public Animator? PanelAnimator;

    private readonly List<LanguageDropDownButton> _buttons = [];

    /// <summary>The flag buttons made so far.</summary>
    public IReadOnlyList<LanguageDropDownButton> Buttons => _buttons;

    protected override void Awake()
    {
        PanelAnimator ??= GetComponent<Animator>();
        AllLanguages = [.. RecordDataFactory.GetAllInstances<LanguageData>()];
        selectedLanguage = LocalizedStringManager.CurrentLanguage;
        ReorderButtons();
    }

    /// <summary>Offers every language of the catalogue (the library calls this when it starts).</summary>
    public void EnableAllLanguages()
    {
        AvailableLanguages.Clear();
        // Languages arrive with the books; the records in memory now are read again.
        if (AllLanguages.Count == 0)
        {
            AllLanguages = [.. RecordDataFactory.GetAllInstances<LanguageData>()];
        }
        AllLanguages = AllLanguages.Where(l => l is not null).Distinct().ToList();
        foreach (var record in AllLanguages)
        {
            AvailableLanguages.Add(record.LanguageName);
        }
        GenerateAvailableLanguageButtons();
    }

    /// <summary>A flag was pressed: the current one opens or closes the menu, another becomes the language.</summary>
    public void SetLanguage(string language)
    {
        if (language == selectedLanguage)
        {
            ToggleDisplayOptions();
            return;
        }
        selectedLanguage = language;
        ProfileManager.Instance?.SetDefaultLanguage(language);
        ReorderButtons();
        Close();
    }

    /// <summary>Closes the menu.</summary>
    public void Close()
    {
        DisplayOptions = false;
        PanelAnimator?.SetBool("Drop", false);
    }

    /// <summary>The menu shows its options.</summary>
    public bool IsOpen => PanelAnimator?.GetBool("Drop") ?? false;

    private void GenerateAvailableLanguageButtons()
    {
        var made = new HashSet<string>(_buttons.Where(b => b.IsAlive).Select(b => b.Language), StringComparer.Ordinal);
        foreach (var name in AvailableLanguages)
        {
            var record = AllLanguages.FirstOrDefault(l => l.LanguageName == name);
            if (record is null || !made.Add(name) || LanguageDropdownButtonTemplate is null || LanguageButtonOptionsHolder is null)
            {
                continue;
            }
            var button = LanguageDropdownButtonTemplate.Instantiate(LanguageButtonOptionsHolder);
            button.OnClick -= SetLanguage;
            button.OnClick += SetLanguage;
            button.Init(record);
            _buttons.Add(button);
        }
        ReorderButtons();
        SetDropdownSize();
    }

    private void ReorderButtons()
    {
        foreach (var button in _buttons)
        {
            if (!button.IsAlive)
            {
                continue;
            }
            var holder = button.Language == selectedLanguage ? ActiveLanguageButtonHolder : LanguageButtonOptionsHolder;
            if (holder is not null && button.Object.Parent != holder)
            {
                button.Object.SetParent(holder);
            }
        }
    }

    private void SetDropdownSize()
    {
        if (DropdownContentsParent is not { } parent)
        {
            return;
        }
        var sum = 0f;
        foreach (var element in parent.GetComponentsInChildren<LayoutElement>(true))
        {
            if (element.Object != parent)
            {
                sum += element.MinHeight;
            }
        }
        parent.Transform.SizeDelta = parent.Transform.SizeDelta with { Y = sum + 20 };
    }

    private void ToggleDisplayOptions()
    {
        DisplayOptions = PanelAnimator?.GetBool("Drop") ?? DisplayOptions;
        PanelAnimator?.SetBool("Drop", !DisplayOptions);
    }

    protected override void OnDestroy()
    {
        foreach (var button in _buttons)
        {
            button.OnClick -= SetLanguage;
        }
    }
}
