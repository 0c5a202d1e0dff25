namespace Lumbrook;

/// <summary>A named part of a clip, from <see cref="m_StartTime"/> to <see cref="m_EndTime"/> seconds.</summary>
public class AudioSnippet
{
    public float m_StartTime;
    public float m_EndTime;
    public string m_AudioIdentifier = string.Empty;
}
