namespace Lumbrook.Engine.Animation;

/// <summary>One condition of a transition.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0);
