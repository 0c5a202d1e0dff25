using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;
using ZandelDeviceVolumeChecker.Tests;

namespace Lumbrook.Tests.Narration;

/// <summary>
/// Listening in a real window against the real sound server: each test plays to a null output of its
/// own, records that output's monitor, and mutes it through the server's client.
/// </summary>
public sealed class ListeningWindowTests
{
    private static AppProcess Start(SoundServer.NullSink sink, TemporaryFolder data, params string[] args) =>
        new(new Dictionary<string, string> { ["PULSE_SINK"] = sink.Name }, data.Path, args);

    [SkippableFact]
    public void With_auto_play_on_a_narrated_book_reaches_its_last_spread_by_itself_and_is_heard()
    {
        DisplayRequirement.Ensure();
        SoundServer.Ensure();
        using var sink = SoundServer.CreateNullSink();
        using var data = new TemporaryFolder();
        var script = data.File("listen.lbs");
        // Auto-play on once the narration has surely begun (a busy machine loads slowly); then only waiting.
        File.WriteAllText(script, "wait 6\nkey A\nwait 80\nquit\n");
        using var recorder = new SoundRecorder(sink.Name + ".monitor");
        using var app = Start(sink, data, "--listen", "littleowlenglish", "--script", script);

        Assert.True(app.WaitForLine("book_read_to_completion", TimeSpan.FromSeconds(100)), app.Output);
        var (peak, seconds) = recorder.Stop();
        Assert.True(seconds > 5, $"only {seconds:0.0} s were recorded");
        Assert.True(peak > 0.02f, $"the recording of the output is silent (peak {peak:0.0000})");
        Assert.Contains("AudioBook", app.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Without_any_sound_output_the_silent_player_keeps_real_time_and_the_pages_still_turn()
    {
        DisplayRequirement.Ensure();
        using var data = new TemporaryFolder();
        var script = data.File("listen.lbs");
        File.WriteAllText(script, "wait 6\nkey A\nwait 80\nquit\n");
        // No server to reach and no sound card in the sound library's configuration.
        var noAlsa = data.File("no-alsa.conf");
        File.WriteAllText(noAlsa, "\n");
        var started = DateTime.UtcNow;
        using var app = new AppProcess(
            new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:" + data.File("no-such-server"), ["ALSA_CONFIG_PATH"] = noAlsa },
            data.Path, "--listen", "littleowlenglish", "--script", script);

        Assert.True(app.WaitForLine("book_read_to_completion", TimeSpan.FromSeconds(100)), app.Output);
        var elapsed = DateTime.UtcNow - started;
        Assert.Contains("No sound output could be opened", app.Output, StringComparison.Ordinal);
        // The narration's length (about 25 s after auto-play is on) passed in real time: not skipped through.
        Assert.InRange(elapsed.TotalSeconds, 20, 100);
    }

    [SkippableFact]
    public void Muting_the_output_pauses_the_narration_behind_the_notice_and_unmuting_goes_on()
    {
        DisplayRequirement.Ensure();
        SoundServer.Ensure();
        using var sink = SoundServer.CreateNullSink();
        using var data = new TemporaryFolder();
        var script = data.File("mute.lbs");
        File.WriteAllText(script, "wait 60\nquit\n");
        using var app = Start(sink, data, "--listen", "moonboatenglish", "--script", script);
        Assert.True(app.WaitForLine("Opening", TimeSpan.FromSeconds(30)), app.Output);
        Thread.Sleep(3000);

        SoundServer.Control("set-sink-mute", sink.Name, "1");
        Assert.True(app.WaitForLine(DeviceMutedNotificationDisplay.PausedMessage, TimeSpan.FromSeconds(10)), app.Output);
        Thread.Sleep(1000);
        using var heard = new SoundRecorder(sink.Name + ".monitor");
        SoundServer.Control("set-sink-mute", sink.Name, "0");
        Assert.True(app.WaitForLine(DeviceMutedNotificationDisplay.ResumedMessage, TimeSpan.FromSeconds(10)), app.Output);
        Thread.Sleep(2000);
        var (peak, _) = heard.Stop();
        Assert.True(peak > 0.02f, $"narration did not go on after the sound came back (peak {peak:0.0000})");
    }
}
