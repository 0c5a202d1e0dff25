namespace Lumbrook;

/// <summary>The transition that covers a scene change; each non-zero name is also its scene's name.</summary>
public enum TransitionType
{
    None = 0,
    CrossFade = 1,
    CircleSwipe = 2,
    CurtainClose = 3,
}
