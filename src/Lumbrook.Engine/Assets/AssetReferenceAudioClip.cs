using Lumbrook.Engine.Audio;

namespace Lumbrook.Engine.Assets;

/// <summary>A reference to an audio clip asset (Ogg Vorbis or WAV, catalogue type "AudioClip").</summary>
public sealed class AssetReferenceAudioClip : AssetReferenceT<AudioClip>
{
    public AssetReferenceAudioClip()
    {
    }

    public AssetReferenceAudioClip(string guid)
        : base(guid)
    {
    }
}
