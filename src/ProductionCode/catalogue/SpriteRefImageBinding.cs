using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>A loaded picture and the image element it was put into, kept to release both later.</summary>
public readonly record struct SpriteRefImageBinding(AssetHandle? OperationHandle, IPictureImage? Image);
