using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;
using ZandelStandardClasses;

namespace Lumbrook.Benchmarks.Ui;

/// <summary>
/// A scroll view of 200 library tiles (rounded card with shadow and outline, cover picture, two-line
/// title with tags) in a self-sizing grid on the headless host. <see cref="Frame"/> is one settled frame
/// with the pointer moving over the tiles (routing, layout checks, drawing); <see cref="RelayoutAfterResize"/>
/// resizes the window (same orientation) and runs the frame that lays everything out again.
/// </summary>
[MemoryDiagnoser]
public class ScrollViewBenchmarks
{
    private const int TileCount = 200;
    private HeadlessHost _host = null!;
    private ScrollRect _scroll = null!;
    private bool _wide;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1280, 800);
        var engine = _host.Engine;
        engine.AddSystem(new UiSystem(engine));
        engine.Scenes.Register("Library", scene =>
        {
            var ui = new UiBuilder(scene) { TextColor = Color.Black };
            var canvas = ui.Canvas("Canvas", new Vector2(1280, 800));
            ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, new Color(1, 0.97f, 0.92f));
            _scroll = ui.ScrollView(canvas, "Books", new Vector2(0, 0.12f), Vector2.One, Color.White);
            var content = _scroll.Content!;
            var grid = content.AddComponent<GridFlex>();
            grid.Spacing = new Vector2(16, 16);
            grid.Padding = new RectOffset(16, 16, 16, 16);
            grid.Landscape = new GridFlex.FlexOrientationSettings { ItemsPerRow = 5, HeightBehaviour = FlexBehaviour.UseFixedHeight, FixedHeight = 300 };
            grid.Portrait = new GridFlex.FlexOrientationSettings { ItemsPerRow = 3, HeightBehaviour = FlexBehaviour.UseFixedHeight, FixedHeight = 300 };
            content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            var cover = new Sprite(Picture.Solid(256, 320, new Color(0.5f, 0.7f, 0.9f), "cover"));
            for (var i = 0; i < TileCount; i++)
            {
                Tile(ui, content, i, cover);
            }
        });
        engine.Scenes.LoadSceneAsync("Library");
        _host.RunFrames(5);
        // The middle of the list: the drawing includes rows clipped above and below.
        _scroll.VerticalNormalizedPosition = 0.5f;
        _host.RunFrames(2);
    }

    private static void Tile(UiBuilder ui, ScreenObject content, int i, Sprite cover)
    {
        var card = ui.Button(content, $"Tile{i}", null, Vector2.Zero, Vector2.Zero, Color.White);
        card.Object.AddComponent<Shadow>();
        card.Object.AddComponent<Outline>().EffectColor = new Color(0.9f, 0.85f, 0.8f);
        var picture = ui.Picture(card.Object, "Cover", new Vector2(0.06f, 0.05f), new Vector2(0.94f, 0.72f), cover);
        picture.RaycastTarget = false;
        var title = ui.Label(card.Object, "Title", $"<b>The Little Book Number {i + 1}</b>\n<size=80%><color=#5B6F78>Ages 3 to 5</color></size>",
            new Vector2(0.05f, 0.74f), new Vector2(0.95f, 0.98f), 20, Alignment.TopCenter);
        title.Overflow = TextOverflow.Ellipsis;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        _host.Engine.Input.SetPointer(new Vector2(200 + _frame % 800, 300 + _frame % 300));
        _host.RunFrame();
    }

    [Benchmark]
    public void RelayoutAfterResize()
    {
        _wide = !_wide;
        _host.Resize(_wide ? 1440 : 1280, 800);
        _host.RunFrame();
    }
}
