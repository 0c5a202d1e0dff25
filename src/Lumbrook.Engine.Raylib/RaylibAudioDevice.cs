using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// The desktop's sound output. When it cannot be opened, one warning says so and every player is a silent
/// one whose position still moves on in real time, so narration keeps pacing the pages.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IFrameDemand
{
    private readonly List<RaylibAudioPlayer> _players = [];
    private readonly SilentAudioDevice _silent = new();
    private readonly bool _opened;
    private float _masterVolume = 1f;
    private bool _disposed;

    /// <summary>Opens the default sound output.</summary>
    public RaylibAudioDevice()
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitAudioDevice();
        _opened = RL.IsAudioDeviceReady();
        if (!_opened)
        {
            Log.Warning("No sound output could be opened: sounds and narration are silent, and narrated pages still turn on time.");
        }
    }

    public bool IsSilent => !_opened;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            _silent.MasterVolume = _masterVolume;
            foreach (var player in _players)
            {
                player.ApplyVolume();
            }
        }
    }

    /// <summary>Players not yet disposed.</summary>
    public int PlayerCount => _players.Count + _silent.PlayerCount;

    /// <summary>While a player plays, every frame is wanted (its sound is fed to the output frame by frame).</summary>
    public double? SecondsUntilFrameNeeded => _players.Any(p => p.IsPlaying) ? 0 : _silent.SecondsUntilFrameNeeded;

    public IAudioPlayer CreatePlayer()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_opened)
        {
            return _silent.CreatePlayer();
        }
        var player = new RaylibAudioPlayer(this);
        _players.Add(player);
        return player;
    }

    public void Update(double seconds)
    {
        _silent.Update(seconds);
        for (var i = _players.Count - 1; i >= 0; i--)
        {
            _players[i].Advance(seconds);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var player in _players.ToArray())
        {
            player.Dispose();
        }
        _silent.Dispose();
        if (_opened)
        {
            RL.CloseAudioDevice();
        }
    }

    internal void Remove(RaylibAudioPlayer player) => _players.Remove(player);
}
