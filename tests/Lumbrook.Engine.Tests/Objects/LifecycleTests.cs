/*
 * Checks when the engine calls a component's lifecycle methods, and in what order, as objects are
 * created, activated, destroyed and shut down. Small components record each call in a list, and
 * the tests compare that list after a known number of frames. Every test starts from NewScene,
 * which returns a running host with an empty scene loaded, and disposes the host itself. Some
 * calls come at once, inside AddComponent or SetActive, while others wait for the next frame, so
 * where RunFrame stands matters.
 */
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Objects;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];
        public string Label { get; set; } = "";
        protected override void Awake() => Calls.Add(Label + "awake");
        protected override void OnEnable() => Calls.Add(Label + "enable");
        protected override void Start() => Calls.Add(Label + "start");
        protected override void Update() => Calls.Add(Label + "update");
        protected override void FixedUpdate() => Calls.Add(Label + "fixed");
        protected override void LateUpdate() => Calls.Add(Label + "late");
        protected override void OnDisable() => Calls.Add(Label + "disable");
        protected override void OnDestroy() => Calls.Add(Label + "destroy");
    }

    /// <summary>
    /// The step of 0.02 s equals one fixed update, so a frame runs FixedUpdate once. The scene can
    /// be fetched only after a frame has completed its load. The caller owns the host and must
    /// dispose it.
    /// </summary>
    private static (HeadlessHost Host, Lumbrook.Engine.Scenes.Scene Scene) NewScene()
    {
        var host = new HeadlessHost(frameStep: 0.02);
        host.Engine.Scenes.Register("S", _ => { });
        host.Engine.Scenes.LoadSceneAsync("S");
        host.RunFrame();
        return (host, host.Engine.Scenes.GetSceneByName("S")!);
    }

    [Fact]
    public void Calls_follow_the_documented_order_with_start_in_the_next_frame()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var r = scene.CreateObject("a").AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the next
        // one.
        Assert.Equal(["awake", "enable"], r.Calls);
        host.RunFrame();
        Assert.Equal(["awake", "enable", "start", "fixed", "update", "late"], r.Calls);
        r.Calls.Clear();
        r.Object.Destroy();
        // Destroy only marks the object: it counts as alive until the next frame carries the
        // destruction out.
        Assert.True(r.IsAlive);
        host.RunFrame();
        // Waiting for destruction, it takes no further part in the frame.
        Assert.Equal(["disable", "destroy"], r.Calls);
        Assert.False(r.IsAlive);
        Assert.False(r.Object.IsAlive);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_disable_their_components()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var parent = scene.CreateObject("p");
        parent.SetActive(false);
        // The child is active itself, but its inactive parent holds back even Awake until the
        // whole chain is active.
        var r = parent.CreateChild("c").AddComponent<Recorder>();
        Assert.Empty(r.Calls);
        host.RunFrames(2);
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        // Activation runs the delayed Awake and OnEnable at once, inside SetActive, and Start
        // follows in the next frame.
        Assert.Equal(["awake", "enable"], r.Calls);
        host.RunFrame();
        Assert.Contains("start", r.Calls);
        parent.SetActive(false);
        Assert.Equal("disable", r.Calls[^1]);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object_and_liveness_is_explicit()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var obj = scene.CreateObject("o");
        var r = obj.AddComponent<Recorder>();
        r.Destroy();
        host.RunFrame();
        Assert.False(r.IsAlive);
        Assert.True(obj.IsAlive);
        Assert.Null(obj.GetComponent<Recorder>());
        // Destroyed before its first frame, the component never gets Start, yet OnDisable and
        // OnDestroy still pair with the calls it did get.
        Assert.Equal(["awake", "enable", "disable", "destroy"], r.Calls);
    }

    [Fact]
    public void Fixed_update_runs_fifty_times_per_second_of_scaled_time()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        host.Clock.Step = 1.0 / 60.0;
        var r = scene.CreateObject("o").AddComponent<Recorder>();
        // This frame takes Start out of the way before counting begins.
        host.RunFrame();
        r.Calls.Clear();
        host.RunFrames(60);
        // Sixty frames of 1/60 s make one second, which is 50 steps of 0.02. Steps don't line up
        // with frames, so time left over from before can shift the count by one.
        Assert.InRange(r.Calls.Count(c => c == "fixed"), 49, 51);
        Assert.Equal(60, r.Calls.Count(c => c == "update"));
    }

    [Fact]
    public void Find_among_loaded_scenes_includes_persistent_objects_in_stable_order()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var a = scene.CreateObject("a").AddComponent<Recorder>();
        var b = scene.CreateObject("b").AddComponent<Recorder>();
        host.Engine.Scenes.MarkPersistent(a.Object);
        var found = host.Engine.FindObjectsOfType<Recorder>();
        // Though created first, a comes last, because persistent objects follow those of the
        // loaded scenes.
        Assert.Equal([b, a], found);
        b.Object.Destroy();
        host.RunFrame();
        Assert.Equal([a], host.Engine.FindObjectsOfType<Recorder>());
    }

    /// <summary>
    /// Adds its name to a list shared by several probes, so the list shows the order of destruction
    /// across objects.
    /// </summary>
    private sealed class OrderProbe : Component
    {
        public List<string>? Log { get; set; }
        protected override void OnDestroy() => Log?.Add(Name);
    }

    [Fact]
    public void Shutdown_destroys_scene_objects_before_persistent_ones_running_their_destroy_steps()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var order = new List<string>();
        var service = scene.CreateObject("service").AddComponent<OrderProbe>();
        service.Log = order;
        // The service is created before the screen, so plain creation order would destroy it
        // first; being persistent is what puts it last.
        host.Engine.Scenes.MarkPersistent(service.Object);
        scene.CreateObject("screen").AddComponent<OrderProbe>().Log = order;
        host.RunFrame();
        host.Engine.Shutdown();
        Assert.Equal(["screen", "service"], order);
        Assert.False(service.Object.IsAlive);
        // Inactive objects are included so that one merely switched off by the shutdown would
        // still be found.
        Assert.Empty(host.Engine.FindObjectsOfType<OrderProbe>(includeInactive: true));
    }
}
