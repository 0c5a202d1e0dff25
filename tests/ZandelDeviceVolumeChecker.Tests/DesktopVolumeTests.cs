/*
 * Covers the desktop volume reading from the text of the sound server's client up to the volume a
 * player hears. The parsing and multiplication tests work on fixed values. The live test changes a
 * null sink of its own through SoundServer and polls the reader, because new levels arrive some
 * time after the command.
 */
namespace ZandelDeviceVolumeChecker.Tests;

public class DesktopVolumeTests
{
    [Theory]
    [InlineData("Volume: front-left: 65536 / 100% / 0.00 dB,   front-right: 65536 / 100% / 0.00 dB\n        balance 0.00\n", 1f)]
    [InlineData("Volume: front-left: 26214 /  40% / -23.88 dB,   front-right: 19661 /  30% / -31.37 dB\n", 0.4f)]
    [InlineData("Volume: mono: 98304 / 150% / 10.57 dB\n", 1f)]
    [InlineData("Volume: front-left: 0 /   0% / -inf dB,   front-right: 0 /   0% / -inf dB\n", 0f)]
    public void The_volume_line_reads_as_its_loudest_channel_at_most_full(string output, float expected)
    {
        // Channels at 40% and 30% give 0.4, the larger one, and 150% is capped at 1.
        Assert.Equal(expected, SoundServerVolume.ParseVolume(output)!.Value, 3);
    }

    [Fact]
    public void Unreadable_answers_read_as_nothing()
    {
        Assert.Null(SoundServerVolume.ParseVolume("Connection failure: Connection refused"));
        Assert.Null(SoundServerVolume.ParseMute(""));
        // ParseMute has three answers, true, false and null, so its result is compared by value.
        Assert.Equal(true, SoundServerVolume.ParseMute("Mute: yes\n"));
        Assert.Equal(false, SoundServerVolume.ParseMute("Mute: no\n"));
        Assert.True(SoundServerVolume.IsOutputEvent("Event 'change' on sink #0"));
        Assert.True(SoundServerVolume.IsOutputEvent("Event 'change' on server #4294967295"));
        // A sink-input is one program's stream; its name begins with "sink" but must not count as
        // an output event.
        Assert.False(SoundServerVolume.IsOutputEvent("Event 'change' on sink-input #12"));
        Assert.False(SoundServerVolume.IsOutputEvent("Event 'new' on client #7"));
    }

    [Theory]
    [InlineData(0.8f, 0.5f, 0.4f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0.05f, 0.05f)]
    [InlineData(null, 0.6f, 0.6f)]
    public void The_heard_volume_is_the_system_volume_times_the_application_volume(float? system, float application, float expected)
    {
        // The application volume is the first delegate and the system volume the second. An
        // unknown system volume counts as full, so null with 0.6 gives 0.6.
        var service = new DesktopNativeVolumeService(() => application, () => system);
        Assert.Equal(expected, service.GetSystemVolume(), 4);
    }

    [SkippableFact]
    public void The_sound_servers_volume_and_mute_are_followed_without_waiting()
    {
        // This comes first because it skips or fails the test before a sink is created.
        SoundServer.Ensure();
        using var sink = SoundServer.CreateNullSink();
        // Declared after the sink, so it is disposed before the sink is unloaded.
        using var reader = new SoundServerVolume(sink.Name);
        SoundServer.Control("set-sink-volume", sink.Name, "40%");
        reader.Start();
        Assert.True(WaitFor(() => reader.Level is { } v && Math.Abs(v - 0.4f) < 0.01f), $"level {reader.Level}");

        SoundServer.Control("set-sink-mute", sink.Name, "1");
        // Mute reads as exactly 0 although the sink's own volume is still 40%.
        Assert.True(WaitFor(() => reader.Level == 0f), $"muted level {reader.Level}");

        SoundServer.Control("set-sink-mute", sink.Name, "0");
        SoundServer.Control("set-sink-volume", sink.Name, "70%");
        Assert.True(WaitFor(() => reader.Level is { } v && Math.Abs(v - 0.7f) < 0.01f), $"level {reader.Level}");
    }

    [Fact]
    public void Without_a_sound_server_the_reader_reports_nothing()
    {
        using var reader = new SoundServerVolume("no_such_output_anywhere");
        reader.Start();
        Thread.Sleep(300);
        Assert.Null(reader.Level);
    }

    /// <summary>
    /// Polls up to 100 times with 50 ms between, about five seconds, then checks once more after
    /// the last sleep.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        for (var i = 0; i < 100 && !condition(); i++)
        {
            Thread.Sleep(50);
        }
        return condition();
    }
}
