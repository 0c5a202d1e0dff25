using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Clips the drawing of its object's descendants to the object's rectangle; the pointer cannot hit
/// them outside it either. With <see cref="ShowMaskGraphic"/> off, the object's own graphic is not drawn
/// (it still catches the pointer).
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
}
