using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Objects;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Cuts named snippets out of one clip at start, and puts a snippet into its player on request
/// (<see cref="SwapAudio"/>), without starting it.
/// </summary>
public class AudioController : Component
{
    public List<AudioSnippet> m_AudioSnippets = [];
    public AudioClip? m_AudioClip;
    public AudioSource? m_AudioSource;
    public Dictionary<string, AudioClip> m_AudioClips = [];

    /// <summary>Puts the snippet with that identifier into the player; an unknown identifier changes nothing.</summary>
    public void SwapAudio(string p_Identifier)
    {
        if (p_Identifier is not null && m_AudioSource is not null && m_AudioClips.TryGetValue(p_Identifier, out var snippet))
        {
            m_AudioSource.Clip = snippet;
        }
    }

    /// <summary>
    /// A one-channel clip of the samples from <paramref name="p_StartTime"/> to <paramref name="p_EndTime"/>
    /// seconds. A clip of several channels is read as raw interleaved samples, as it stands.
    /// </summary>
    public static AudioClip CreateSnippet(AudioClip clip, float p_StartTime, float p_EndTime)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var f = clip.SampleRate;
        var length = Math.Max(0, (int)((p_EndTime - p_StartTime) * f));
        var start = Math.Max(0, (int)(f * p_StartTime));
        var samples = new float[length];
        // Raw samples from the start sample on, whatever the channel count; past the end stays silent.
        var source = clip.Samples;
        if (start < source.Length)
        {
            source.Slice(start, Math.Min(length, source.Length - start)).CopyTo(samples);
        }
        return new AudioClip(clip.Name + "-snippet", samples, 1, f);
    }

    protected override void Start()
    {
        if (m_AudioClip is null)
        {
            return;
        }
        foreach (var snippet in m_AudioSnippets)
        {
            // Each identifier is taken once; a repeated one keeps its first snippet.
            if (!m_AudioClips.TryAdd(snippet.m_AudioIdentifier, CreateSnippet(m_AudioClip, snippet.m_StartTime, snippet.m_EndTime)))
            {
                ZandelDebug.OutputWarningLog($"The snippet name '{snippet.m_AudioIdentifier}' is used twice on {Name}; the first is kept.");
            }
        }
    }
}
