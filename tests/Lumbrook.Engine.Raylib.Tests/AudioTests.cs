/*
 * Checks audio playback against two devices, one silent and one backed by raylib, which must
 * report the same times and states. Tests build a sine clip with Tone, get a device from Open or
 * construct one, and move time on by hand through Step, so no test waits for real playback. The
 * remaining tests cover reading and writing clip samples, the audio system's use of unscaled time,
 * and the warning given on falling back to silence.
 */
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Raylib.Tests;

public class AudioTests
{
    /// <summary>
    /// Samples are interleaved, so the array holds frames times channels: Tone(1f, 22050, 2) makes
    /// 22050 frames in 44100 floats and still lasts one second.
    /// </summary>
    private static AudioClip Tone(float seconds, int rate = 8000, int channels = 1)
    {
        var frames = (int)(seconds * rate);
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.3f) * 0.2f;
        }
        return new AudioClip("tone", samples, channels, rate);
    }

    public static TheoryData<string> Devices => ["silent", "sound output"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this runs before any test body
    /// opens a sound device. The environment must be changed before that point, and the Lazy behind
    /// Ensure makes the change once per process.
    /// </summary>
    private readonly bool _quietOutput = QuietSoundOutput.Ensure();

    private IAudioDevice Open(string kind)
    {
        if (kind == "silent")
        {
            return new SilentAudioDevice();
        }
        var device = new RaylibAudioDevice();
        // With the null output in place the real streaming path runs, not the silent fallback.
        Assert.True(!_quietOutput || !device.IsSilent, "The sound output did not open.");
        return device;
    }

    /// <summary>
    /// Time is 2 x 0.1 = 0.2 s before the pause and must not move during it. After resuming, four
    /// more steps would reach 0.6 s, so the player stops and its time is held at the clip's length
    /// of 0.5 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void A_player_keeps_time_pauses_resumes_and_rests_at_the_end(string kind)
    {
        using var device = Open(kind);
        using var player = device.CreatePlayer();
        player.Clip = Tone(0.5f);
        Assert.Equal(0.5f, player.Length, 3);

        player.Play();
        Step(device, 0.1, 2);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.2f, player.Time, 3);

        player.Pause();
        Step(device, 0.1, 3);
        Assert.False(player.IsPlaying);
        Assert.True(player.IsPaused);
        Assert.Equal(0.2f, player.Time, 3);

        player.Play();
        Step(device, 0.1, 4);
        Assert.False(player.IsPlaying);
        Assert.Equal(0.5f, player.Time, 3);

        // Played to its end, it starts over; Stop rewinds.
        player.Play();
        Step(device, 0.1, 1);
        Assert.Equal(0.1f, player.Time, 3);
        player.Stop();
        Assert.Equal((false, false, 0f), (player.IsPlaying, player.IsPaused, player.Time));
    }

    /// <summary>
    /// Seeking keeps the player running, so 0.75 s plus one 0.1 s step gives 0.85 s, while a seek
    /// to 5 s is cut to the clip's length of 1 s. Assigning another clip stops playback and
    /// rewinds; with a null clip the length is 0 and Play has no effect.
    /// </summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void Seeking_and_changing_the_clip(string kind)
    {
        using var device = Open(kind);
        using var player = device.CreatePlayer();
        player.Clip = Tone(1f, 22050, 2);
        player.Play();
        player.Time = 0.75f;
        Step(device, 0.1, 1);
        Assert.Equal(0.85f, player.Time, 3);
        player.Time = 5f;
        Assert.Equal(1f, player.Time, 3);

        player.Clip = Tone(0.3f);
        Assert.Equal((false, 0f, 0.3f), (player.IsPlaying, player.Time, player.Length));

        player.Clip = null;
        player.Play();
        Assert.Equal((false, 0f), (player.IsPlaying, player.Length));
    }

    [Fact]
    public void An_unloaded_clip_keeps_its_length_and_plays_as_silence()
    {
        var clip = Tone(0.25f);
        clip.UnloadAudioData();
        using var device = new RaylibAudioDevice();
        using var player = device.CreatePlayer();
        player.Clip = clip;

        player.Play();
        // Two steps reach 0.2 s, short of the 0.25 s length, so the player must still be running
        // although the clip has no samples left.
        Step(device, 0.1, 2);

        Assert.Equal((false, 0.25f), (clip.IsLoaded, clip.Length));
        Assert.True(player.IsPlaying);
        Assert.True(clip.Samples.IsEmpty);
    }

    [Fact]
    public void Clip_data_reads_and_writes_frames_like_a_snippet_needs()
    {
        var stereo = new AudioClip("source", [0.1f, -0.1f, 0.2f, -0.2f, 0.3f, -0.3f], 2, 4);
        var read = new float[4];
        // The offset counts frames, not samples: offset 1 in a stereo clip skips two floats.
        // Offset 4 lies past the clip's three frames, so that read returns false.
        Assert.True(stereo.GetData(read, 1));
        Assert.Equal([0.2f, -0.2f, 0.3f, -0.3f], read);
        Assert.False(stereo.GetData(read, 4));

        var snippet = AudioClip.Create("source-snippet", 3, 1, 4);
        // Four samples from frame 1 do not fit a three-frame mono clip. The first two are written,
        // the rest are dropped, and the call still succeeds.
        Assert.True(snippet.SetData([0.5f, 0.6f, 0.7f, 0.8f], 1));
        Assert.Equal([0f, 0.5f, 0.6f], snippet.Samples.ToArray());
        Assert.Equal(0.75f, snippet.Length);
        // Three samples cannot be divided into whole stereo frames.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 2, 4));
    }

    [Fact]
    public void The_audio_system_moves_players_on_with_unscaled_frame_time()
    {
        using var host = new HeadlessHost();
        var device = new SilentAudioDevice();
        AudioSystem.Install(host.Engine, device);
        using var player = host.Engine.Services.Require<IAudioDevice>().CreatePlayer();
        player.Clip = Tone(2f);
        // With scaled time stopped, only unscaled time can move the player: 30 frames of 1/60 s
        // give the 0.5 s checked below.
        host.Engine.Clock.TimeScale = 0f;

        player.Play();
        host.RunFrames(30);

        Assert.Equal(0.5f, player.Time, 2);
        player.Dispose();
        Assert.Equal(0, device.PlayerCount);
    }

    [Fact]
    public void The_sound_output_warns_once_exactly_when_it_falls_back_to_silence()
    {
        // The capture starts before the device exists, so a warning logged during construction is
        // counted too. Two players on a silent device must still give one warning, not two.
        using var log = new LogCapture();
        using var device = new RaylibAudioDevice();
        using var first = device.CreatePlayer();
        using var second = device.CreatePlayer();

        var warnings = log.Warnings.Where(w => w.Contains("sound output", StringComparison.Ordinal)).ToList();
        Assert.Equal(device.IsSilent ? 1 : 0, warnings.Count);
        Assert.Equal(2, device.PlayerCount);
    }

    private static void Step(IAudioDevice device, double seconds, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            device.Update(seconds);
        }
    }
}
