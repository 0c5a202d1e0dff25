/*
 * Tests four small screen components: the press pulse of a button, tinting with the child's
 * favourite colour, clicks on links in text, and the accent fill. Screen sets up a host with the
 * UI system, an empty scene and a canvas, and each test adds its component there. The fields a
 * component needs are assigned before the next frame is run, and the result is read after it.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;
using Lumbrook.Tests.Profiles;

namespace Lumbrook.Tests.Ui;

public sealed class SmallBehaviourTests
{
    /// <summary>
    /// A host passed in stays the property of its owner; one created here must be disposed by the
    /// test. The frame is needed so that the scene has loaded before it is looked up by name.
    /// </summary>
    private static (HeadlessHost Host, UiBuilder Ui, Engine.Objects.ScreenObject Root) Screen(HeadlessHost? existing = null)
    {
        var host = existing ?? new HeadlessHost();
        host.Engine.AddSystem(new UiSystem(host.Engine));
        host.Engine.Scenes.Register("S", _ => { });
        host.Engine.Scenes.LoadSceneAsync("S");
        host.RunFrame();
        var ui = new UiBuilder(host.Engine.Scenes.GetSceneByName("S")!);
        return (host, ui, ui.Canvas("Canvas", new Vector2(1280, 800)));
    }

    [Fact]
    public void Press_pulse_ends_at_the_resting_scale_after_two_quick_presses()
    {
        var (host, ui, root) = Screen();
        using var _ = host;
        var button = ui.Button(root, "Play", "Play", new Vector2(0.4f), new Vector2(0.6f), Color.White);
        // A resting scale other than 1 shows that the pulse returns to the button's own scale and
        // not to a fixed one. It is set before the component is added, so the pulse can pick it
        // up.
        button.Transform.LocalScale = new Vector2(1.2f);
        var pulse = button.Object.AddComponent<AnimateOnClick>();
        pulse.butt = button;
        host.RunFrame();
        host.Click("Play");
        host.RunFrames(2);
        var shrinking = button.Transform.LocalScale.X;
        Assert.InRange(shrinking, 0.8f, 1.19f);
        // This press lands in the middle of the first pulse. If it took the shrunken scale as the
        // resting one, the button would end below 1.2.
        host.Click("Play");
        host.RunFrame();
        // The second shrink starts from where the first had got to, never jumping back up first.
        Assert.True(button.Transform.LocalScale.X <= shrinking + 0.001f);
        host.AdvanceSeconds(0.5);
        Assert.Equal(new Vector2(1.2f), button.Transform.LocalScale);
    }

    [Fact]
    public void Favourite_colour_tints_images_keeping_their_alpha()
    {
        using var profiles = new ManagerFixture();
        var (host, ui, root) = Screen(profiles.Host);
        var child = profiles.AddChild("c1");
        child.FavouriteColour = "028ece";
        profiles.Manager.SetActiveChild(child);
        var half = ui.Panel(root, "Half", Vector2.Zero, new Vector2(0.5f), new Color(1, 1, 1, 0.5f));
        var full = ui.Panel(root, "Full", new Vector2(0.5f), Vector2.One, Color.Black);
        var changer = root.AddComponent<UIColourChanger>();
        changer.imagesToTintWithProfileColour = [half, full];
        host.RunFrame();
        // The red, green and blue come from the child's colour and the alpha from the image: 0.5 x
        // 255 = 127.5, rounded to 128, is hex 80. The black panel shows that the old colour is
        // replaced and not blended.
        Assert.Equal("028ECE80", half.Color.ToHex());
        Assert.Equal("028ECEFF", full.Color.ToHex());

        // Empty, blank, non-hex and too short values must all leave the image as it was. Every
        // turn uses a new white panel and a new component, because the earlier components do not
        // list the new panel.
        foreach (var bad in new[] { "", "  ", "zzzzzz", "12345" })
        {
            child.FavouriteColour = bad;
            var other = ui.Panel(root, "Other", Vector2.Zero, Vector2.One, Color.White);
            root.AddComponent<UIColourChanger>().imagesToTintWithProfileColour = [other];
            host.RunFrame();
            Assert.Equal(Color.White, other.Color);
        }
    }

    [Fact]
    public void Link_clicks_report_the_identifier_and_clicks_elsewhere_report_nothing()
    {
        var (host, ui, root) = Screen();
        using var _ = host;
        var text = ui.Label(root, "Story", "Read <link=\"wolf\">the wolf</link> story", new Vector2(0, 0), new Vector2(1, 0.2f), 40, Alignment.TopLeft);
        text.RaycastTarget = true;
        var clickable = text.Object.AddComponent<ClickableText>();
        var heard = new List<string>();
        clickable.onClickEvent.AddListener(heard.Add);
        host.RunFrame();
        var layout = text.Layout;
        // The link's box is measured within the text's own layout, so each click point is scaled
        // by the text's world scale and added to its corner to get a screen position.
        var box = layout.LinkBoxes[0].Box;
        var origin = text.Transform.WorldRect.Position;
        host.ClickAt(origin + box.Center * text.Transform.WorldScale);
        Assert.Equal(["wolf"], heard);
        // Two misses: the first is on the link's line but near the left edge, over "Read"; the
        // second is at the link's horizontal centre but 30 units below it. The list must still
        // hold just the one entry.
        host.ClickAt(origin + new Vector2(5, box.Center.Y) * text.Transform.WorldScale);
        host.ClickAt(origin + new Vector2(box.Center.X, box.Bottom + 30) * text.Transform.WorldScale);
        Assert.Equal(["wolf"], heard);
    }

    [Fact]
    public void Accent_starts_white_and_shows_the_colours_asked_for()
    {
        var (host, ui, root) = Screen();
        using var _ = host;
        // The panel starts black, so the white seen after the first frame must come from the
        // accent. ResetAccent also returns to white and not to this earlier colour.
        var fill = ui.Panel(root, "Fill", Vector2.Zero, Vector2.One, Color.Black);
        var accent = root.AddComponent<Accent>();
        accent.FillArea = fill;
        host.RunFrame();
        Assert.Equal(Color.White, fill.Color);
        accent.ChangeColor(new Color(1, 0, 0));
        Assert.Equal(new Color(1, 0, 0), fill.Color);
        accent.ResetAccent();
        Assert.Equal(Color.White, fill.Color);
    }
}
