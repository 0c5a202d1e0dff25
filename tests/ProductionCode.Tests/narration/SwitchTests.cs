/*
 * Exercises the toggle switches, the play/pause panel input and the snippet controller on engine
 * objects inside a headless host. The tests add components to named objects in the persistent
 * scene, drive them by direct calls, and collect raised events in lists so that values and order
 * can both be compared. The panel and snippet tests run one frame after the fields are set and
 * before they use the result. xUnit builds a new instance for each test, so the host is not shared
 * between them, and Dispose clears the scene's roots before it disposes the host.
 */
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;

namespace Lumbrook.Tests.Narration;

public sealed class SwitchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private Lumbrook.Engine.Objects.ScreenObject NewObject(string name) => _host.Engine.Scenes.PersistentScene.CreateObject(name);

    private static Sprite Sprite() => new(new Picture(1, 1, new byte[4]));

    [Fact]
    public void Two_clicks_return_a_switch_to_its_first_state_telling_both_changes()
    {
        var o = NewObject("Auto");
        var animator = o.AddComponent<Animator>();
        animator.Controller = new AnimatorController().AddParameter("IsToggleOn", AnimatorParameterType.Bool);
        var toggle = o.AddComponent(new AnimatedToggleSwitch { isToggleOn = false });
        var told = new List<bool>();
        toggle.toggleStateChanged += told.Add;

        toggle.OnPointerClick(null);
        Assert.True(animator.GetBool("IsToggleOn"));
        toggle.OnPointerClick(null);

        Assert.Equal([true, false], told);
        Assert.False(toggle.isToggleOn);
        Assert.False(animator.GetBool("IsToggleOn"));
    }

    [Fact]
    public void A_reset_returns_to_the_state_the_switch_was_made_with_and_is_told_even_when_already_there()
    {
        var toggle = NewObject("On").AddComponent(new AnimatedToggleSwitch { isToggleOn = true });
        var resets = new List<bool>();
        toggle.toggleStateResetToDefault += resets.Add;

        // The switch was made on, so this reset changes nothing and is still told. The click then
        // turns it off and the second reset turns it on again, which gives two true values.
        toggle.ResetToDefaultValue();
        toggle.OnPointerClick(null);
        toggle.ResetToDefaultValue();

        Assert.Equal([true, true], resets);
        Assert.True(toggle.isToggleOn);
    }

    [Fact]
    public void The_play_pause_switch_shows_play_while_off_and_pause_after_a_click_and_a_hidden_one_keeps_its_look()
    {
        var image = NewObject("PlayPause").AddComponent<Image>();
        var (play, pause) = (Sprite(), Sprite());
        var toggle = image.Object.AddComponent(new SpriteSwapToggleSwitch { playSprite = play, pauseSprite = pause, ButtonImage = image });
        // No frame has run yet, so adding the component is enough to set the sprite. The two
        // sprites have identical content, so the checks compare references.
        Assert.Same(play, image.Sprite);

        var panel = NewObject("Panel").AddComponent(new AudioSceneControlsPanelInput { playPauseToggleSwitch = toggle });
        var playPause = new List<bool>();
        var resets = new List<bool>();
        panel.OnTogglePlayPause += playPause.Add;
        panel.OnResetPlayPause += resets.Add;
        _host.RunFrame();

        panel.TogglePlayPause();
        Assert.Same(pause, image.Sprite);
        Assert.Equal([true], playPause);

        // A reset is told as a reset, never as a pause.
        panel.ResetPlayPause();
        Assert.Same(play, image.Sprite);
        Assert.Equal([true], playPause);
        Assert.Equal([false], resets);

        // While hidden the state still changes and listeners are told, but the look waits.
        panel.activateDeactivatePlayPauseButton(false);
        panel.TogglePlayPause();
        // The reset left the switch off, so this toggle turns it on and true is told a second
        // time. The image still holds the play sprite it had before hiding.
        Assert.Equal([true, true], playPause);
        Assert.Same(play, image.Sprite);
    }

    [Fact]
    public void Snippets_are_cut_by_time_and_an_unknown_name_leaves_the_player_alone()
    {
        // One channel at 4 samples a second makes a sample index the time times 4. So 0.5 to 1.5
        // takes samples 2 to 5, and 1.5 to 3 asks for samples 6 to 11, of which the source has
        // just 6 and 7.
        var source = new AudioClip("story", [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f], 1, 4);
        var o = NewObject("Snippets");
        var player = o.AddComponent<AudioSource>();
        var controller = o.AddComponent(new AudioController
        {
            m_AudioClip = source,
            m_AudioSource = player,
            m_AudioSnippets =
            [
                new AudioSnippet { m_AudioIdentifier = "hello", m_StartTime = 0.5f, m_EndTime = 1.5f },
                new AudioSnippet { m_AudioIdentifier = "tail", m_StartTime = 1.5f, m_EndTime = 3f },
            ],
        });
        _host.RunFrame();

        var hello = controller.m_AudioClips["hello"];
        Assert.Equal(("story-snippet", 1, 4), (hello.Name, hello.Channels, hello.SampleRate));
        Assert.Equal([0.2f, 0.3f, 0.4f, 0.5f], hello.Samples.ToArray());
        // Past the source's end the snippet is silent.
        Assert.Equal([0.6f, 0.7f, 0f, 0f, 0f, 0f], controller.m_AudioClips["tail"].Samples.ToArray());

        controller.SwapAudio("hello");
        Assert.Same(hello, player.Clip);
        controller.SwapAudio("nobody");
        Assert.Same(hello, player.Clip);
        Assert.False(player.IsPlaying);
    }

    public void Dispose()
    {
        // The roots are copied to an array first, so the loop does not walk the scene's own
        // collection while objects are being destroyed.
        foreach (var root in _host.Engine.Scenes.PersistentScene.RootObjects.ToArray())
        {
            Engine.Engine.DestroyImmediate(root);
        }
        _host.Dispose();
    }
}
