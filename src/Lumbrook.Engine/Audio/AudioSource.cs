using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.Audio;

/// <summary>
/// A component that plays clips through one player of the engine's sound output. Without a sound output
/// installed it installs a silent one, whose players still keep real time.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioPlayer? _player;
    private float _volume = 1f;

    /// <summary>The clip in the player; setting it stops the player.</summary>
    public AudioClip? Clip
    {
        get => Player.Clip;
        set => Player.Clip = value;
    }

    /// <summary>True while sound is playing.</summary>
    public bool IsPlaying => _player?.IsPlaying ?? false;

    /// <summary>The position in seconds.</summary>
    public float Position
    {
        get => _player?.Time ?? 0f;
        set => Player.Time = value;
    }

    /// <summary>Loudness 0..1 of this source.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_player is not null)
            {
                _player.Volume = _volume;
            }
        }
    }

    /// <summary>The underlying player (created on first use).</summary>
    public IAudioPlayer Player => _player ??= CreatePlayer();

    public void Play() => Player.Play();

    public void Pause() => _player?.Pause();

    public void UnPause() => _player?.UnPause();

    public void Stop() => _player?.Stop();

    protected override void OnDestroy()
    {
        _player?.Dispose();
        _player = null;
    }

    private IAudioPlayer CreatePlayer()
    {
        var device = Engine.Services.Get<IAudioDevice>() ?? AudioSystem.Install(Engine, new SilentAudioDevice()).Device;
        var player = device.CreatePlayer();
        player.Volume = _volume;
        return player;
    }
}
