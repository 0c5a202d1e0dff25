using Lumbrook.Engine;
using Lumbrook.Engine.Audio;

namespace ZandelDeviceVolumeChecker;

/// <summary>
/// The application's own volume: the sound output's master volume, changed in steps by the keys and the
/// on-screen control and kept in the preferences so that it is the same at the next start.
/// </summary>
public static class ApplicationVolume
{
    /// <summary>The preference holding the volume in percent.</summary>
    public const string PreferenceKey = "ApplicationVolume";

    /// <summary>One press of a volume key.</summary>
    public const float Step = 0.1f;

    /// <summary>The volume 0..1: the output's master volume, or the saved one before an output exists.</summary>
    public static float Get(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.Get<IAudioDevice>()?.MasterVolume ?? Saved(engine);
    }

    /// <summary>Sets the volume (rounded to whole percent, kept within 0..1) and saves it; returns the value set.</summary>
    public static float Set(Engine engine, float volume)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var percent = (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * 100f);
        if (engine.Services.Get<IAudioDevice>() is { } device)
        {
            device.MasterVolume = percent / 100f;
        }
        engine.Preferences.SetInt(PreferenceKey, percent);
        return percent / 100f;
    }

    /// <summary>Moves the volume by a number of steps; returns the new value.</summary>
    public static float Change(Engine engine, int steps) => Set(engine, Get(engine) + steps * Step);

    /// <summary>Gives the sound output the saved volume (at start).</summary>
    public static void Restore(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Services.Get<IAudioDevice>() is { } device)
        {
            device.MasterVolume = Saved(engine);
        }
    }

    private static float Saved(Engine engine) => Math.Clamp(engine.Preferences.GetInt(PreferenceKey, 100), 0, 100) / 100f;
}
