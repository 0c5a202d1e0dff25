namespace Lumbrook.Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum Easing
{
    Linear,
    /// <summary>Slow at both ends (smoothstep); the default of clips.</summary>
    EaseInOut,
    EaseIn,
    EaseOut,
    /// <summary>Holds the earlier key's value until the next key.</summary>
    Step,
}
