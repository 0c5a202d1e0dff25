using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.Animation;

/// <summary>A component whose colour an animation can drive (images, texts).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
