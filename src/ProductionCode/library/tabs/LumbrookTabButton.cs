using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// One age tab of the library. Selected, it cannot be pressed, shows its clicked picture with a shadow
/// and is <see cref="maxTabSize"/> wide; unselected, it shows its plain picture over its background and
/// is <see cref="minTabSize"/> wide. Its label follows the child's language.
/// </summary>
public class LumbrookTabButton : Component
{
    public Button? button;
    public Tab TabData = new();

    /// <summary>The localized label; without one the label shows <see cref="Tab.DisplayText"/>.</summary>
    public LocalizedString? LocalizedDisplayText;

    public Text? DisplayText;
    public Sprite? Clicked;
    public Sprite? UnClicked;
    public Image? BackgroundImage;
    public Image? FrontImage;
    public RectTransform? rectTransform;
    public float minTabSize = 160;
    public float maxTabSize = 200;

    /// <summary>Colours of the front image and label when selected and when not (designer-set; null keeps them).</summary>
    public Color? ClickedColour;
    public Color? UnClickedColour;
    public Color? ClickedTextColour;
    public Color? UnClickedTextColour;

    private Action<LumbrookTabButton>? _callback;
    private ProfileManager? _profiles;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        rectTransform ??= Transform;
        if (ProfileManager.Instance is { } profiles)
        {
            profiles.ProfileLanguageChanged -= SetDisplayText;
            profiles.ProfileLanguageChanged += SetDisplayText;
            _profiles = profiles;
        }
        if (DisplayText is not null)
        {
            DisplayText.text = TabData.DisplayText;
        }
    }

    protected override void OnDestroy()
    {
        if (_profiles is { IsAlive: true } profiles)
        {
            profiles.ProfileLanguageChanged -= SetDisplayText;
        }
        _profiles = null;
        button?.OnClick.RemoveListener(HandleClick);
    }

    /// <summary>The tab's click calls <paramref name="callback"/> with this tab.</summary>
    public void Setup(Action<LumbrookTabButton> callback)
    {
        _callback = callback;
        button ??= GetComponent<Button>();
        button?.OnClick.RemoveListener(HandleClick);
        button?.OnClick.AddListener(HandleClick);
    }

    /// <summary>Shows the tab as selected.</summary>
    public void OnClick()
    {
        if (button is not null)
        {
            button.Interactable = false;
        }
        if (FrontImage is not null)
        {
            FrontImage.Sprite = Clicked ?? FrontImage.Sprite;
            FrontImage.Enabled = true;
            SetShadow(FrontImage, true);
            FrontImage.Color = ClickedColour ?? FrontImage.Color;
        }
        if (DisplayText is not null)
        {
            DisplayText.Color = ClickedTextColour ?? DisplayText.Color;
        }
        if (BackgroundImage is not null)
        {
            BackgroundImage.Enabled = false;
        }
        UpdateTabGUI(true);
        SetDisplayText(LocalizedStringManager.CurrentLanguage);
    }

    /// <summary>Shows the tab as not selected.</summary>
    public void OffClick()
    {
        UpdateTabGUI(false);
        if (button is not null)
        {
            button.Interactable = true;
        }
        if (FrontImage is not null)
        {
            FrontImage.Sprite = UnClicked ?? FrontImage.Sprite;
            FrontImage.Enabled = true;
            SetShadow(FrontImage, false);
            FrontImage.Color = UnClickedColour ?? FrontImage.Color;
        }
        if (DisplayText is not null)
        {
            DisplayText.Color = UnClickedTextColour ?? DisplayText.Color;
        }
        if (BackgroundImage is not null)
        {
            BackgroundImage.Enabled = true;
        }
        SetDisplayText(LocalizedStringManager.CurrentLanguage);
    }

    /// <summary><see cref="Tab.AgeRangeMin"/> ≤ age ≤ <see cref="Tab.AgeRangeMax"/>.</summary>
    public bool IsAgeIncluded(int age) => TabData.AgeRangeMin <= age && age <= TabData.AgeRangeMax;

    /// <summary>The tab is selected (its button cannot be pressed).</summary>
    public bool IsActiveTab() => button is not null && !button.Interactable;

    /// <summary>Widths for the orientation: with large tabs every tab is <paramref name="maxTabSize"/> wide.</summary>
    public void SetTabSizeValues(float minTabSize, float maxTabSize, bool largeTabsEnabled)
    {
        this.minTabSize = largeTabsEnabled ? maxTabSize : minTabSize;
        this.maxTabSize = maxTabSize;
        UpdateTabGUI(IsActiveTab());
    }

    /// <summary>Replaces the localized label (records arrive after the screen is built) and shows it.</summary>
    public void SetLocalizedDisplayText(LocalizedString? text)
    {
        LocalizedDisplayText = text;
        SetDisplayText(LocalizedStringManager.CurrentLanguage);
    }

    private void SetDisplayText(string language)
    {
        if (DisplayText is { IsAlive: true } label)
        {
            label.text = LocalizedDisplayText is not null ? LocalizedStringManager.GetString(LocalizedDisplayText, language) : TabData.DisplayText;
        }
    }

    private void UpdateTabGUI(bool active)
    {
        if (rectTransform is { } rect)
        {
            rect.SizeDelta = rect.SizeDelta with { X = active ? maxTabSize : minTabSize };
        }
    }

    private static void SetShadow(Image image, bool on)
    {
        if (image.GetComponent<Shadow>() is { } shadow)
        {
            shadow.Enabled = on;
        }
    }

    private void HandleClick() => _callback?.Invoke(this);
}
