/*
 * Keeps the playing state and position of a clip without making any sound. Play, Pause, UnPause
 * and Stop only change flags and the position; time passes in Advance, which SilentAudioDevice
 * calls for each of its players on every update. IsPlaying and IsPaused are never true together.
 */
namespace Lumbrook.Engine.Audio;

/// <summary>A player whose position moves on with frame time and whose sound is never heard.</summary>
public sealed class SilentAudioPlayer : IAudioPlayer
{
    /// <summary>
    /// Takes the player off its device's list on disposal; null for a player made on its own.
    /// </summary>
    private readonly Func<SilentAudioPlayer, bool>? _onDispose;
    private AudioClip? _clip;
    private double _time;
    private float _volume = 1f;

    public SilentAudioPlayer()
    {
    }

    internal SilentAudioPlayer(Func<SilentAudioPlayer, bool> onDispose) => _onDispose = onDispose;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Stopping first keeps the old clip's position from carrying over to the new one.
            Stop();
            _clip = value;
        }
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public float Time
    {
        get => (float)_time;
        // Without a clip Length is 0, so the position stays 0.
        set => _time = Math.Clamp(value, 0f, Length);
    }

    public float Length => _clip?.Length ?? 0f;

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public void Play()
    {
        if (_clip is null)
        {
            return;
        }
        // A clip that has ended starts over, but a paused one resumes where it was held.
        if (!IsPaused && _time >= Length)
        {
            _time = 0;
        }
        IsPaused = false;
        // An empty clip has nothing to play, so it never counts as playing.
        IsPlaying = Length > 0;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _time = 0;
    }

    public void Dispose()
    {
        Stop();
        _clip = null;
        _onDispose?.Invoke(this);
    }

    /// <summary>Moves the position on by a frame.</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying)
        {
            return;
        }
        _time += seconds;
        // The position is held at the end: 1.9 s plus a 0.2 s frame in a 2 s clip gives 2, not
        // 2.1.
        if (_time >= Length)
        {
            _time = Length;
            IsPlaying = false;
        }
    }
}
