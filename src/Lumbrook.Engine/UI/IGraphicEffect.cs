using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI;

/// <summary>A component that adds drawing around a graphic on the same object (shadows, outlines).</summary>
public interface IGraphicEffect
{
    /// <summary>Drawn before the graphic.</summary>
    void DrawBehind(Graphic graphic, DrawList list, Rect rect, Color color) { }

    /// <summary>Drawn after the graphic.</summary>
    void DrawInFront(Graphic graphic, DrawList list, Rect rect, Color color) { }
}
