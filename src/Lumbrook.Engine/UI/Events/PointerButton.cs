namespace Lumbrook.Engine.UI;

/// <summary>The pointer button of an event.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
