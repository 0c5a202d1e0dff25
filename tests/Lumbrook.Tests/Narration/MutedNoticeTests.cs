using ZandelDeviceVolumeChecker;

namespace Lumbrook.Tests.Narration;

/// <summary>The turn-the-sound-up notice over the narration, with the volume from a stand-in service.</summary>
public class MutedNoticeTests
{
    /// <summary>
    /// Looks in the pop-up manager's list, which the notice leaves before its closing has played
    /// out. Tests that need the object itself gone poll FindObjectOfType instead.
    /// </summary>
    private static bool NoticeShown(NarrationFixture f) => f.PopUps.OfType<DeviceMutedPopUp>().Any();

    [Fact]
    public void Silent_at_the_start_the_notice_shows_at_once_the_first_clip_waits_and_sound_coming_back_closes_it_and_plays()
    {
        using var f = new NarrationFixture(volume: 0f);
        var player = f.Listen(NarrationFixture.Book(5));
        Assert.True(NoticeShown(f));
        Assert.True(player.HasPlaySessionStarted && player.IsPaused && player.deviceMutedNotificationActive);
        Assert.False(f.Source.IsPlaying);
        // A whole second is the length of the clip, so one playing unheard under the notice would
        // have left position 0.
        f.Run(1);
        Assert.Equal(0f, f.Source.Position);
        var notice = f.PopUps.OfType<DeviceMutedPopUp>().Single();
        Assert.Equal(DeviceMutedPopUp.KDeviceMutedText, notice.descriptionField!.text);
        Assert.Equal("Okay", notice.confirmButtonText!.text);
        Assert.Contains(DeviceMutedNotificationDisplay.PausedMessage, f.Log.Infos);

        f.Volume.volume = 0.5f;
        f.Run(0.1);
        Assert.False(NoticeShown(f));
        Assert.False(player.IsPaused || player.deviceMutedNotificationActive);
        Assert.True(f.Source.IsPlaying);
        // Only 0.1 s has run since the sound returned, so a position near that shows the clip
        // began at its start.
        Assert.InRange(f.Source.Position, 0.01f, 0.2f);
        Assert.Contains(DeviceMutedNotificationDisplay.ResumedMessage, f.Log.Infos);
        // The notice plays its closing and goes.
        Assert.True(f.RunUntil(() => f.Host.Engine.FindObjectOfType<DeviceMutedPopUp>() is null, 2));
    }

    [Fact]
    public void Muting_while_the_child_had_paused_leaves_the_narration_paused_after_the_sound_comes_back()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));
        f.Controls.TogglePlayPause();
        // Not zero, yet low enough to count as muted.
        f.Volume.volume = 0.02f;
        f.Run(0.1);
        Assert.True(NoticeShown(f));

        f.Volume.volume = 0.8f;
        f.Run(0.5);
        Assert.False(NoticeShown(f));
        // The pause was the child's before the notice came, so closing the notice must not lift
        // it.
        Assert.True(player.IsPaused);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void Okay_closes_the_notice_and_narration_goes_on_though_the_volume_is_still_low()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));
        f.Run(0.2);
        f.Volume.volume = 0f;
        f.Run(0.6);
        Assert.True(NoticeShown(f) && player.IsPaused);

        f.Host.Click("Okay");
        f.Run(0.1);
        Assert.False(NoticeShown(f));
        Assert.False(player.IsPaused);
        Assert.True(f.Source.IsPlaying);

        // It returns only once the volume moves again while still low.
        f.Run(0.5);
        // The volume has stayed at 0 since the notice was closed; a low level alone does not bring
        // it back.
        Assert.False(NoticeShown(f));
        f.Volume.volume = 0.03f;
        f.Run(0.1);
        Assert.True(NoticeShown(f));
    }

    [Fact]
    public void Escape_closes_the_notice_like_its_button()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));
        f.Volume.volume = 0f;
        f.Run(0.6);
        f.Host.PressKey(Engine.Input.Key.Escape);
        Assert.True(f.RunUntil(() => f.Host.Engine.FindObjectOfType<DeviceMutedPopUp>() is null, 2));
        Assert.False(player.IsPaused);
        Assert.True(f.Source.IsPlaying);
        // Escape closed only the notice; the book is still open.
        Assert.NotNull(f.Host.Engine.FindObjectOfType<BookScene>());
    }

    [Fact]
    public void The_volume_keys_and_buttons_set_the_applications_volume_which_is_kept_and_counts_towards_muted()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));
        var control = f.Host.Engine.FindObjectOfType<ApplicationVolumeControl>()!;
        var device = f.Host.Engine.Services.Get<Engine.Audio.IAudioDevice>()!;
        // The application's volume starts at full, so there is no louder step to take.
        Assert.False(control.LouderButton!.Interactable);

        f.Host.PressKey(Engine.Input.Key.Minus);
        f.Host.PressKey(Engine.Input.Key.Minus);
        // Two steps of 0.1 take 1.0 to 0.8, and the preference holds it as the whole percentage
        // 80.
        Assert.Equal(0.8f, device.MasterVolume, 3);
        Assert.Equal(80, f.Host.Engine.Preferences.GetInt(ApplicationVolume.PreferenceKey));
        Assert.Equal(0.8f, control.Level!.FillAmount, 3);
        control.LouderButton.OnClick.Invoke();
        Assert.Equal(0.9f, device.MasterVolume, 3);

        // The heard volume is the system's times the application's: all the way down reads as muted.
        var desktop = new DesktopNativeVolumeService(() => ApplicationVolume.Get(f.Host.Engine), () => 1f);
        // Nine steps take 0.9 down to 0; the other three check that it stops there instead of
        // going below.
        for (var i = 0; i < 12; i++)
        {
            control.Quieter();
        }
        Assert.Equal(0f, desktop.GetSystemVolume());
        Assert.False(control.QuieterButton!.Interactable);
        f.Host.PressKey(Engine.Input.Key.Equal);
        Assert.Equal(0.1f, desktop.GetSystemVolume(), 3);
        Assert.False(player.IsPaused);
    }
}
