using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>Loads an icon of the catalogue by its address into the image of its object, and releases it with the object.</summary>
internal sealed class ReadingIcon : Component
{
    private SpriteRefImageBinding? _binding;

    /// <summary>The icon's address in the catalogue, such as "Icons/next".</summary>
    public string Address { get; init; } = string.Empty;

    /// <summary>Adds an icon image filling <paramref name="target"/>'s rectangle.</summary>
    public static Image On(ScreenObject target, string address)
    {
        ArgumentNullException.ThrowIfNull(target);
        var image = target.GetComponent<Image>() ?? target.AddComponent<Image>();
        image.PreserveAspect = true;
        // Nothing is drawn until the icon has arrived.
        image.Enabled = false;
        target.AddComponent(new ReadingIcon { Address = address });
        return image;
    }

    protected override void Awake()
    {
        if (GetComponent<Image>() is { } image && !string.IsNullOrEmpty(Address))
        {
            AddressableImageLoader.LoadSpriteAdressablyIntoImage(Address, image, out var binding, null);
            _binding = binding;
        }
    }

    protected override void OnDestroy()
    {
        if (_binding is { } binding)
        {
            AddressableImageLoader.ReleaseSprite(binding);
        }
        _binding = null;
    }
}
