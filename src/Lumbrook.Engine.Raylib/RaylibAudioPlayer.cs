/*
 * Keeps two positions for one clip: _time, which callers see and frame time moves on, and
 * _feedFrame, the next sample frame to hand to the stream, which runs ahead of it. Starting, or
 * seeking while playing, goes through StartStream, which sets _feedFrame from _time and refills
 * the stream. After that the device must call Advance each frame, or the stream runs out of
 * samples. The stream is created on first play and kept across stops and clip changes until the
 * sample format differs or the player is disposed.
 */
using Lumbrook.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Plays a clip through a sound stream that is refilled from the clip's samples every frame. The position
/// moves on with frame time like the silent player's; at the end the stream runs on silence a moment so
/// the sound's last part is heard before it stops.
/// </summary>
internal sealed class RaylibAudioPlayer : IAudioPlayer
{
    /// <summary>
    /// Frames per refill, about 93 ms at 44,100 Hz.
    /// </summary>
    private const int ChunkFrames = 4096;
    /// <summary>
    /// Seconds the stream keeps running after _time reaches the end, since samples already queued
    /// are still to be heard.
    /// </summary>
    private const double Tail = 0.25;

    private readonly RaylibAudioDevice _device;
    private AudioStream _stream;
    private bool _hasStream;
    private int _streamRate;
    private int _streamChannels;
    private float[] _chunk = [];
    private AudioClip? _clip;
    private double _time;
    private long _feedFrame;
    private double _drainLeft;
    /// <summary>
    /// Set by a seek while paused: the queued samples then belong to the old position.
    /// </summary>
    private bool _restartOnResume;
    private float _volume = 1f;
    private bool _disposed;

    public RaylibAudioPlayer(RaylibAudioDevice device) => _device = device;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Stopping first also rewinds, so a new clip starts at 0 and waits for Play.
            Stop();
            _clip = value;
        }
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public float Time
    {
        get => (float)_time;
        set
        {
            // Without a clip Length is 0, so the position stays 0. When stopped, the value is only
            // stored and the next Play starts from it.
            _time = Math.Clamp(value, 0f, Length);
            if (IsPlaying)
            {
                StartStream();
            }
            else if (IsPaused)
            {
                _restartOnResume = true;
            }
        }
    }

    public float Length => _clip?.Length ?? 0f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public void Play()
    {
        if (_clip is null || _disposed)
        {
            return;
        }
        if (IsPaused)
        {
            UnPause();
            return;
        }
        // A clip that ran out is left at its end, so playing it again rewinds; a clip of length 0
        // never starts.
        if (_time >= Length)
        {
            _time = 0;
        }
        IsPlaying = Length > 0;
        if (IsPlaying)
        {
            StartStream();
        }
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }
        RL.PauseAudioStream(_stream);
        IsPlaying = false;
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        IsPlaying = true;
        if (_restartOnResume)
        {
            StartStream();
        }
        else
        {
            RL.ResumeAudioStream(_stream);
        }
    }

    public void Stop()
    {
        if (_hasStream)
        {
            RL.StopAudioStream(_stream);
        }
        IsPlaying = false;
        IsPaused = false;
        _restartOnResume = false;
        _drainLeft = 0;
        _time = 0;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        // Must come before the stream is unloaded, because Stop still uses it.
        Stop();
        _disposed = true;
        _clip = null;
        if (_hasStream)
        {
            RL.UnloadAudioStream(_stream);
            _hasStream = false;
        }
        _device.Remove(this);
    }

    internal void ApplyVolume()
    {
        // A volume set before a stream exists is only remembered; StartStream applies it later.
        // Player 0.5 with master 0.8 gives 0.4.
        if (_hasStream)
        {
            RL.SetAudioStreamVolume(_stream, _volume * _device.MasterVolume);
        }
    }

    /// <summary>Moves the position on by a frame and keeps the stream fed.</summary>
    internal void Advance(double seconds)
    {
        if (IsPlaying)
        {
            _time += seconds;
            Feed();
            if (_time >= Length)
            {
                _time = Length;
                IsPlaying = false;
                // IsPlaying is already false during the tail, so later frames take the branch
                // below, which feeds silence until the time is used up.
                _drainLeft = Tail;
            }
        }
        else if (_drainLeft > 0)
        {
            _drainLeft -= seconds;
            Feed();
            if (_drainLeft <= 0)
            {
                RL.StopAudioStream(_stream);
            }
        }
    }

    private void StartStream()
    {
        var clip = _clip!;
        if (!_hasStream || _streamRate != clip.SampleRate || _streamChannels != clip.Channels)
        {
            if (_hasStream)
            {
                RL.UnloadAudioStream(_stream);
            }
            // The size applies to streams loaded afterwards, so it is set before loading; it must
            // match the frame count Feed passes.
            RL.SetAudioStreamBufferSizeDefault(ChunkFrames);
            _stream = RL.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
            _hasStream = true;
            _streamRate = clip.SampleRate;
            _streamChannels = clip.Channels;
            // Samples are interleaved: a stereo chunk holds 4096 * 2 = 8192 floats.
            _chunk = new float[ChunkFrames * clip.Channels];
        }
        RL.StopAudioStream(_stream);
        _restartOnResume = false;
        _drainLeft = 0;
        // For example, 1.5 s at 44,100 Hz starts at frame 66,150.
        _feedFrame = (long)(_time * clip.SampleRate);
        ApplyVolume();
        // Filled before playing, so the sound begins with samples from the new position.
        Feed();
        RL.PlayAudioStream(_stream);
    }

    /// <summary>Fills every buffer the stream has finished with the next samples (silence past the end).</summary>
    private unsafe void Feed()
    {
        if (!_hasStream)
        {
            return;
        }
        while (RL.IsAudioStreamProcessed(_stream))
        {
            // Clearing keeps the previous chunk from sounding again when no samples are copied
            // over it.
            Array.Clear(_chunk);
            var clip = _clip;
            if (clip is not null && clip.IsLoaded && _feedFrame < clip.Frames)
            {
                clip.GetData(_chunk, (int)_feedFrame);
            }
            // Moves on even when silence was fed, so a clip not yet loaded comes in at the right
            // place rather than late.
            _feedFrame += ChunkFrames;
            fixed (float* data = _chunk)
            {
                RL.UpdateAudioStream(_stream, data, ChunkFrames);
            }
        }
    }
}
