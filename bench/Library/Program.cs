using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lumbrook.App;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;
using Lumbrook;
using Lumbrook.Bench.Library;

// The library's tab switch and scrolling on the headless host with 200 books, against a floor that lays
// out the same tiles with plain UI objects. Frames are paced at 60 per second, as a window would be.
//   LibraryBench prepare DIR          write the data folder (200 books and their covers, one child)
//   LibraryBench library|floor DIR    measure one side; prints "name value" lines
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: LibraryBench prepare|library|floor DATA-DIR");
    return 2;
}
var content = AssetStore.DefaultContentDirectory;
var data = args[1];
switch (args[0])
{
    case "prepare":
        BenchBooks.Write(content, data);
        BenchBooks.WriteChild(data);
        return 0;
    case "library":
        return Measure.Run("library", data, Library.Prepare, Library.Switch);
    case "floor":
        return Measure.Run("floor", data, Floor.Prepare, Floor.Switch);
    default:
        Console.Error.WriteLine($"unknown mode {args[0]}");
        return 2;
}

internal static class Measure
{
    private const double FrameSeconds = 1.0 / 60;

    /// <summary>Prepares the screen, switches to the 200-book shelf and scrolls it; prints the figures.</summary>
    public static int Run(string name, string data, Func<HeadlessHost, bool> prepare, Func<HeadlessHost, Func<bool>> switchShelf)
    {
        using var host = new HeadlessHost(1280, 800, data);
        if (!prepare(host))
        {
            Console.Error.WriteLine($"{name}: the screen did not come up");
            return 1;
        }
        // The switch: from the call to the end of the first frame that lays the new shelf out.
        var wall = Stopwatch.StartNew();
        var cpu = ProcessCpu.Milliseconds();
        var allShown = switchShelf(host);
        host.RunFrame();
        Report($"{name}-switch-laid-out-ms", wall.Elapsed.TotalMilliseconds);
        Report($"{name}-switch-laid-out-cpu-ms", ProcessCpu.Milliseconds() - cpu);

        // Covers decode on worker threads; every frame until they are all on screen.
        var worst = 0.0;
        var frames = 0;
        while (!allShown() && frames < 3000)
        {
            var spent = PacedFrame(host);
            worst = Math.Max(worst, spent);
            frames++;
            if (Environment.GetEnvironmentVariable("LIBRARY_BENCH_TRACE") is not null)
            {
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {frames} {spent:0.00} gc {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}"));
            }
        }
        Report($"{name}-covers-shown-ms", wall.Elapsed.TotalMilliseconds);
        Report($"{name}-covers-worst-frame-ms", worst);
        Report($"{name}-covers-frames", frames);

        // Scrolling: a wheel notch every frame, down then up.
        var scrollFrames = 360;
        var scrollCpu = ProcessCpu.Milliseconds();
        var scrollWorst = 0.0;
        for (var i = 0; i < scrollFrames; i++)
        {
            host.Input.Scroll(new Vector2(640, 500), new Vector2(0, i < scrollFrames / 2 ? -1 : 1));
            scrollWorst = Math.Max(scrollWorst, PacedFrame(host));
        }
        Report($"{name}-scroll-cpu-ms-per-frame", (ProcessCpu.Milliseconds() - scrollCpu) / scrollFrames);
        Report($"{name}-scroll-worst-frame-ms", scrollWorst);
        return 0;
    }

    // One frame, then a sleep for the rest of its sixtieth of a second; returns the frame's own time.
    private static double PacedFrame(HeadlessHost host)
    {
        var frame = Stopwatch.StartNew();
        host.RunFrame();
        var spent = frame.Elapsed.TotalMilliseconds;
        var rest = FrameSeconds * 1000 - spent;
        if (rest > 0)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(rest));
        }
        return spent;
    }

    private static void Report(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
}

internal static class Library
{
    public static bool Prepare(HeadlessHost host)
    {
        LumbrookApp.Install(host.Engine, new AppOptions { Scene = SceneNames.Library });
        LumbrookApp.Boot(host.Engine);
        return host.RunUntil(() =>
        {
            Thread.Sleep(1);
            return host.Engine.FindObjectOfType<LibraryController>() is { ActiveBookPanel.HasMovedIn: true }
                && !host.Engine.Scenes.LoadedScenes.Any(s => s.Name is "CurtainClose" or "CircleSwipe");
        }, 5000);
    }

    public static Func<bool> Switch(HeadlessHost host)
    {
        var controller = host.Engine.FindObjectOfType<LibraryController>()!;
        controller.TabClicked(controller.Tabs[^1]);
        var panel = controller.ActiveBookPanel!;
        return () => panel.HasMovedIn && panel.Tiles.All(t => t.IsLoaded);
    }
}

internal static class Floor
{
    private static readonly List<Image> Covers = [];

    public static bool Prepare(HeadlessHost host)
    {
        host.Engine.AddSystem(new UiSystem(host.Engine));
        AssetStore.Open(host.Engine, AssetStore.DefaultContentDirectory, host.DataFolder, LumbrookApp.RegisterRecordTypes);
        // As the library has shown its first shelf before the switch, the floor has drawn text before.
        var warm = new UiBuilder(host.Engine.Scenes.PersistentScene).Canvas("Warm", new Vector2(1280, 800));
        var label = new UiBuilder(host.Engine.Scenes.PersistentScene).Label(warm, "Text", "Bench book number 0123456789 with a longer title", 20);
        label.WordWrap = true;
        host.RunFrames(2);
        warm.Destroy();
        host.RunFrames(1);
        return true;
    }

    /// <summary>The same 200 tiles (card, cover, title) in a plain five-column grid in a scroll view.</summary>
    public static Func<bool> Switch(HeadlessHost host)
    {
        var scene = host.Engine.Scenes.PersistentScene;
        var ui = new UiBuilder(scene);
        var canvas = ui.Canvas("FloorCanvas", new Vector2(1280, 800));
        var scroll = ui.ScrollView(canvas, "Books", Vector2.Zero, Vector2.One, Lumbrook.Engine.Mathematics.Color.Clear);
        UiBuilder.Inset(scroll.Object, 0, 112, 0, 0);
        var content = scroll.Content!;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(226, 302);
        grid.Spacing = new Vector2(22, 24);
        grid.Padding = new RectOffset(28, 28, 80, 40);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var store = AssetStore.Current!;
        var i = 0;
        foreach (var guid in BenchBooks.CoverGuids())
        {
            var card = ui.Panel(content, "Tile", Vector2.Zero, Vector2.Zero, Lumbrook.Engine.Mathematics.Color.White, 22);
            card.Object.AddComponent<Button>();
            var cover = ui.Picture(card.Object, "Cover", Vector2.Zero, Vector2.One, null);
            UiBuilder.Inset(cover.Object, 12, 12, 12, 88);
            cover.Enabled = false;
            var title = ui.Label(card.Object, "Title", $"Bench book number {i++} with a longer title", new Vector2(0, 1), new Vector2(1, 1), 20);
            UiBuilder.Inset(title.Object, 10, -70, 10, 2);
            title.WordWrap = true;
            title.Overflow = TextOverflow.Ellipsis;
            var image = cover;
            store.LoadAssetAsync<Picture>(guid).Completed += h =>
            {
                image.Sprite = h.Result is { } p ? new Sprite(p) : null;
                image.Enabled = true;
            };
            Covers.Add(cover);
        }
        return () => Covers.All(c => c.Enabled);
    }
}
