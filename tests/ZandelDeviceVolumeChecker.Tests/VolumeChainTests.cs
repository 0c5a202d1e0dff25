/*
 * Runs the chain from a volume service through DeviceVolumeChecker to DeviceMutedNotifier on a
 * headless engine. A test changes the mock's volume, runs a frame and compares the events noted
 * since the last clear. Chain wires the components and handlers in a fixed order, which the
 * expected event order relies on. Dispose then fails a test that leaves an error in the log.
 */
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;

namespace ZandelDeviceVolumeChecker.Tests;

public sealed class VolumeChainTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();

    private (EditorMockNativeVolumeService Mock, DeviceVolumeChecker Checker, DeviceMutedNotifier Notifier, List<string> Events) Chain(float volume)
    {
        var o = _host.Engine.Scenes.PersistentScene.CreateObject("Volume");
        // The stand-in goes first: the checker takes the service on its object when it is created.
        var mock = o.AddComponent(new EditorMockNativeVolumeService { volume = volume });
        var checker = o.AddComponent<DeviceVolumeChecker>();
        var notifier = o.AddComponent<DeviceMutedNotifier>();
        var events = new List<string>();
        // Up to three decimals are written, so float noise does not reach the compared strings.
        checker.OnAudioVolumeChanged += v => events.Add($"volume {v:0.###}");
        notifier.OnDeviceMute += () => events.Add("mute");
        notifier.OnNotificationDismissed += () => events.Add("dismissed");
        notifier.OnDeviceUnmute += () => events.Add("unmute");
        return (mock, checker, notifier, events);
    }

    [Fact]
    public void Readings_are_reported_first_always_then_only_on_a_change_of_a_hundredth()
    {
        var (mock, checker, _, events) = Chain(0.5f);
        _host.RunFrames(2);
        Assert.Equal(["volume 0.5"], events);

        // A reading is compared with the last reported one, not the last read. From 0.48, 0.475 is
        // only 0.005 away and stays silent; 0.47 is again 0.005 from that reading but 0.01 from
        // 0.48, so it is reported.
        foreach (var (volume, reported) in new[] { (0.495f, false), (0.48f, true), (0.475f, false), (0.47f, true) })
        {
            events.Clear();
            mock.volume = volume;
            _host.RunFrame();
            Assert.True(reported == (events.Count == 1), $"{volume}: {string.Join(", ", events)}");
        }
        Assert.Equal(0.47f, checker.CurrentVolume, 3);
        Assert.Same(mock, checker.VolumeService);
    }

    [Fact]
    public void Mute_at_or_below_five_percent_and_unmute_above_it_in_order()
    {
        var (mock, _, notifier, events) = Chain(0.05f);
        _host.RunFrames(2);
        // A device that is already silent when the scene opens is reported at once; exactly 0.05 is muted.
        // (The notifier, listening since it was enabled, hears each reading before this test does.)
        Assert.Equal(["mute", "volume 0.05"], events);
        Assert.Equal(DeviceMutedNotifier.NotificationState.WaitingForUnmute, notifier.CurrentState);

        events.Clear();
        // Still at or below 0.05, so the volume is reported without a second mute.
        mock.volume = 0.03f;
        _host.RunFrame();
        Assert.Equal(["volume 0.03"], events);

        events.Clear();
        mock.volume = 0.4f;
        _host.RunFrame();
        // Leaving the muted state closes the open notice before announcing the unmute.
        Assert.Equal(["dismissed", "unmute", "volume 0.4"], events);
        Assert.Equal(DeviceMutedNotifier.NotificationState.WaitingForMute, notifier.CurrentState);
    }

    [Fact]
    public void A_dismissed_notice_returns_only_after_the_volume_moves_again_while_still_low()
    {
        var (mock, _, notifier, events) = Chain(0f);
        _host.RunFrames(2);
        notifier.DismissNotification();
        // Drops the opening events and the "dismissed" raised by the call above.
        events.Clear();

        _host.RunFrames(3);
        Assert.Empty(events);
        // A move of 0.02 is large enough to be reported and is still below 0.05, so the notice
        // returns. Without the dismissal, a low reading would bring only a volume event.
        mock.volume = 0.02f;
        _host.RunFrame();
        Assert.Equal(["mute", "volume 0.02"], events);
    }

    [Fact]
    public void A_notifier_without_a_volume_checker_fails_with_a_missing_component_error()
    {
        var o = _host.Engine.Scenes.PersistentScene.CreateObject("Lonely");
        o.AddComponent<DeviceMutedNotifier>();
        _host.RunFrame();
        Assert.Contains(_log.Errors, e => e.Contains("Missing component", StringComparison.Ordinal));
        // The error was wanted here; left in the log, it would fail the check in Dispose.
        _log.Clear();
    }

    [Fact]
    public void The_stand_in_service_clamps_its_volume()
    {
        // Values below 0 become 0 and values above 1 become 1.
        Assert.Equal([0f, 0.3f, 1f], new[] { -2f, 0.3f, 4f }.Select(v => new EditorMockNativeVolumeService { volume = v }.GetSystemVolume()));
    }

    public void Dispose()
    {
        // Walks a copy, so destroying roots cannot disturb the loop.
        foreach (var root in _host.Engine.Scenes.PersistentScene.RootObjects.ToArray())
        {
            Lumbrook.Engine.Engine.DestroyImmediate(root);
        }
        _host.Dispose();
        // Checked after the roots and host are gone, so errors logged during teardown count too.
        Assert.Empty(_log.Errors);
        _log.Dispose();
    }
}
