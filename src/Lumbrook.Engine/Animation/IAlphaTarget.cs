namespace Lumbrook.Engine.Animation;

/// <summary>A component whose group alpha an animation can drive; preferred over a colour's alpha.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
