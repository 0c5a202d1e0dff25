namespace Lumbrook.Engine.Animation;

/// <summary>The properties a clip can animate on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    SizeX,
    SizeY,
    AnchorMinX,
    AnchorMinY,
    AnchorMaxX,
    AnchorMaxY,
    ColorR,
    ColorG,
    ColorB,
    Alpha,
}
