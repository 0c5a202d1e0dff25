using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine;

/// <summary>
/// A engine-wide service that takes part in every frame (the UI's event and layout systems, the
/// animators). Systems run in the order they were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Before components start and update: input dispatch.</summary>
    void EarlyUpdate() { }

    /// <summary>After routines and completions, before late updates: animation.</summary>
    void PreLateUpdate() { }

    /// <summary>After late updates: layout.</summary>
    void PostLateUpdate() { }

    /// <summary>Adds this system's drawing to the frame.</summary>
    void Render(DrawList list) { }
}
