namespace Lumbrook.Engine.Animation;

/// <summary>An animator graph: parameters with their defaults and one or more layers.</summary>
public sealed class AnimatorController
{
    public Dictionary<string, (AnimatorParameterType Type, float Default)> Parameters { get; } = new(StringComparer.Ordinal);

    public List<AnimatorLayer> Layers { get; } = [];

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        Parameters[name] = (type, defaultValue);
        return this;
    }

    /// <summary>The base layer, created on first use.</summary>
    public AnimatorLayer BaseLayer
    {
        get
        {
            if (Layers.Count == 0)
            {
                Layers.Add(new AnimatorLayer("Base Layer"));
            }
            return Layers[0];
        }
    }

    /// <summary>Every behaviour of type T on every state, in layer and state order.</summary>
    public IEnumerable<T> Behaviours<T>() where T : StateMachineBehaviour =>
        Layers.SelectMany(l => l.States).SelectMany(s => s.Behaviours).OfType<T>();
}
