namespace Lumbrook.Engine.Audio;

/// <summary>
/// A sound as PCM samples: 32-bit floats in -1..1, interleaved by channel. The asset store decodes files
/// into clips; code can also make clips and write samples into them (<see cref="Create"/>, <see cref="SetData"/>).
/// <see cref="UnloadAudioData"/> frees the samples; the clip keeps its length and plays as silence.
/// </summary>
public sealed class AudioClip
{
    private float[] _samples;

    /// <param name="name">A name for messages (usually the file it came from).</param>
    /// <param name="samples">Interleaved samples; the clip keeps this array.</param>
    /// <param name="channels">Channels per frame (1 mono, 2 stereo).</param>
    /// <param name="sampleRate">Frames per second.</param>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The number of samples is not a whole number of frames.", nameof(samples));
        }
        Name = name ?? string.Empty;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of frames (samples per channel).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The interleaved samples; empty once unloaded.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>False once <see cref="UnloadAudioData"/> was called.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>Increases whenever the samples change.</summary>
    public int Version { get; private set; }

    /// <summary>A silent clip of that many frames, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int frames, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        return new AudioClip(name, new float[frames * channels], channels, sampleRate);
    }

    /// <summary>
    /// Copies samples, starting at frame <paramref name="offsetFrames"/>, into <paramref name="data"/> (interleaved);
    /// the part beyond the clip's end is left untouched. False when the clip is unloaded or the offset lies outside it.
    /// </summary>
    public bool GetData(Span<float> data, int offsetFrames)
    {
        if (!IsLoaded || offsetFrames < 0 || offsetFrames > Frames)
        {
            return false;
        }
        var start = offsetFrames * Channels;
        var count = Math.Min(data.Length, _samples.Length - start);
        _samples.AsSpan(start, count).CopyTo(data);
        return true;
    }

    /// <summary>Writes samples from frame <paramref name="offsetFrames"/> on; samples beyond the end are dropped.</summary>
    public bool SetData(ReadOnlySpan<float> data, int offsetFrames)
    {
        if (!IsLoaded || offsetFrames < 0 || offsetFrames > Frames)
        {
            return false;
        }
        var start = offsetFrames * Channels;
        var count = Math.Min(data.Length, _samples.Length - start);
        data[..count].CopyTo(_samples.AsSpan(start, count));
        Version++;
        return true;
    }

    /// <summary>Frees the samples; the clip keeps its length and from now on plays as silence.</summary>
    public void UnloadAudioData()
    {
        _samples = [];
        IsLoaded = false;
        Version++;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} {Length:0.00}s";
}
