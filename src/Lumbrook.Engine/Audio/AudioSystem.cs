namespace Lumbrook.Engine.Audio;

/// <summary>Moves an audio device's players on at the start of every frame, by the frame's unscaled time.</summary>
public sealed class AudioSystem : IEngineSystem, IFrameDemand
{
    private readonly Engine _engine;

    private AudioSystem(Engine engine, IAudioDevice device)
    {
        _engine = engine;
        Device = device;
    }

    public IAudioDevice Device { get; }

    /// <inheritdoc />
    public double? SecondsUntilFrameNeeded => (Device as IFrameDemand)?.SecondsUntilFrameNeeded;

    /// <summary>Registers the device as the engine's <see cref="IAudioDevice"/> service and updates it every frame.</summary>
    public static AudioSystem Install(Engine engine, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(device);
        engine.Services.Set(device);
        return engine.AddSystem(new AudioSystem(engine, device));
    }

    /// <inheritdoc />
    public void EarlyUpdate() => Device.Update(_engine.Clock.UnscaledDeltaTime);
}
