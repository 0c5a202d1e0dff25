namespace Lumbrook.Engine.Audio;

/// <summary>The sound output: makes players and moves them on once per frame.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing is heard (no sound output could be opened, or none was wanted).</summary>
    bool IsSilent { get; }

    /// <summary>The application's own volume 0..1, applied on top of every player's volume.</summary>
    float MasterVolume { get; set; }

    /// <summary>A new player; dispose it when done.</summary>
    IAudioPlayer CreatePlayer();

    /// <summary>Moves the players on by a frame of <paramref name="seconds"/> of real time (the engine calls this each frame).</summary>
    void Update(double seconds);
}
