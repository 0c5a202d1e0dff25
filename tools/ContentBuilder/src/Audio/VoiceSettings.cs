namespace Lumbrook.ContentBuilder.Audio;

/// <summary>How one language is spoken: which synthesiser, which voice and how slowly.</summary>
internal sealed class VoiceSettings
{
    /// <summary>"festival" or "espeak-ng".</summary>
    public string Engine { get; set; } = "espeak-ng";

    public string Voice { get; set; } = "en";

    /// <summary>festival (HTS voices): speaking rate, 1 = the voice's own pace, smaller = slower.</summary>
    public float Rate { get; set; } = 1f;

    /// <summary>espeak-ng: words per minute.</summary>
    public int Speed { get; set; } = 135;

    /// <summary>espeak-ng: pitch 0 to 99.</summary>
    public int Pitch { get; set; } = 50;

    /// <summary>espeak-ng: pause between words, in units of 10 ms.</summary>
    public int WordGap { get; set; } = 1;

    /// <summary>Words the voice says wrongly, and how to write them so that it says them right ("Ember": "Emmber").</summary>
    public Dictionary<string, string> Say { get; set; } = [];

    /// <summary>Ogg Vorbis quality passed to the encoder.</summary>
    public string Quality { get; set; } = "2";
}
