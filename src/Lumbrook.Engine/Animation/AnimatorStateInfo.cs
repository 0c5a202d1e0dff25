namespace Lumbrook.Engine.Animation;

/// <summary>What an animator reports of a state it is playing.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed)
{
    public bool IsName(string name) => Name == name;
}
