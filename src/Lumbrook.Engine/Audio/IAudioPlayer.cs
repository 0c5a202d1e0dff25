namespace Lumbrook.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Position and playing state follow the frames: they change when the device is
/// updated at the start of each frame.
/// </summary>
public interface IAudioPlayer : IDisposable
{
    /// <summary>The clip to play. Setting it stops the player and rewinds to the start.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>True while sound is playing; false when stopped, paused or at the end.</summary>
    bool IsPlaying { get; }

    /// <summary>True while paused (<see cref="Play"/> or <see cref="UnPause"/> resume).</summary>
    bool IsPaused { get; }

    /// <summary>The position in seconds, 0..<see cref="Length"/>; it stays at the length when the clip has played to its end.</summary>
    float Time { get; set; }

    /// <summary>The clip's length in seconds; 0 without a clip.</summary>
    float Length { get; }

    /// <summary>Loudness 0..1.</summary>
    float Volume { get; set; }

    /// <summary>Plays from <see cref="Time"/>: resumes when paused, starts over when the clip had ended.</summary>
    void Play();

    /// <summary>Holds the position; <see cref="Play"/> or <see cref="UnPause"/> go on from there.</summary>
    void Pause();

    /// <summary>Resumes a paused player; does nothing otherwise.</summary>
    void UnPause();

    /// <summary>Stops and rewinds to the start.</summary>
    void Stop();
}
