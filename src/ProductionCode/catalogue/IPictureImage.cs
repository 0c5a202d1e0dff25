using Lumbrook.Engine.Rendering;

namespace Lumbrook;

/// <summary>An image element that the picture loader can fill: it may go away while a picture loads.</summary>
public interface IPictureImage
{
    /// <summary>False once the element has been destroyed.</summary>
    bool IsAlive { get; }

    /// <summary>The picture shown, or null for none.</summary>
    Picture? Picture { get; set; }

    /// <summary>Whether the element is drawn.</summary>
    bool Enabled { get; set; }

    /// <summary>Whether the picture keeps its aspect ratio inside the element.</summary>
    bool PreserveAspect { get; set; }
}
