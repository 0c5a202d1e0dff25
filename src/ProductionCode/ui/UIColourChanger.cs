using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Tints images in the active child's favourite colour when it starts, keeping each image's own alpha.
/// Nothing changes when no child is active or the colour is empty or not a hexadecimal colour (six digits as profiles store it).
/// </summary>
public class UIColourChanger : Component
{
    public List<Image> imagesToTintWithProfileColour = [];

    /// <inheritdoc />
    protected override void Start()
    {
        var colour = ProfileManager.Instance?.ActiveChild?.FavouriteColour;
        if (string.IsNullOrWhiteSpace(colour) || !Color.TryParseHex("#" + colour.Trim(), out var parsed))
        {
            return;
        }
        foreach (var image in imagesToTintWithProfileColour)
        {
            if (image is { IsAlive: true })
            {
                image.Color = parsed.WithAlpha(image.Color.A);
            }
        }
    }
}
