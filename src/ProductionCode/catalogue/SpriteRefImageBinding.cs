using Lumbrook.Engine.Assets;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>A loaded picture and the image element it was put into, kept to release both later.</summary>
public readonly record struct SpriteRefImageBinding(AssetHandle? OperationHandle, Image? Image);
