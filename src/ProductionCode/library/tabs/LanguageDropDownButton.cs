using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>One flag of the language menu; a press raises <see cref="OnClick"/> with its language's name.</summary>
public class LanguageDropDownButton : Component
{
    public Image? Icon;
    public Button? IconButton;
    public event Action<string>? OnClick;
    public string Language = string.Empty;
    public List<SpriteRefImageBinding> loadedSprites = [];

    protected override void Awake()
    {
        IconButton ??= GetComponent<Button>();
        IconButton?.OnClick.RemoveListener(Raise);
        IconButton?.OnClick.AddListener(Raise);
    }

    /// <summary>Shows the language's flag and takes its name.</summary>
    public void Init(LanguageData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Language = record.LanguageName;
        // Named after its language, so that each flag can be told apart (scripts, tests).
        Object.Name = "Flag " + record.LanguageName;
        if (Icon is not null)
        {
            AddressableImageLoader.LoadSpriteIntoImage(record.Flag, Icon, loadedSprites, null);
        }
    }

    protected override void OnDestroy()
    {
        IconButton?.OnClick.RemoveListener(Raise);
        AddressableImageLoader.ReleaseSprites(loadedSprites);
    }

    private void Raise() => OnClick?.Invoke(Language);
}
