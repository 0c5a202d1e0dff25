/*
 * Exercises loading and unloading of scenes by name on a headless host. Host registers three
 * scenes, each a root object with a Marker that counts its destruction. A load or unload call only
 * returns an operation; the work happens in a later frame, so the tests run frames between a
 * request and its checks.
 */
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// The count is static and carries over between hosts, so a test must set it to zero just
        /// before the unload it measures.
        /// </summary>
        public static int Destroyed;
        protected override void OnDestroy() => Destroyed++;
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        foreach (var name in new[] { "A", "B", "C" })
        {
            host.Engine.Scenes.Register(name, s => s.CreateObject(name + "-root").AddComponent<Marker>());
        }
        return host;
    }

    [Fact]
    public void Additive_load_completes_in_a_later_frame_and_respects_the_activation_flag()
    {
        using var host = Host();
        var scenes = host.Engine.Scenes;
        var op = scenes.LoadSceneAsync("A")!;
        var completed = 0;
        op.Completed += _ => completed++;
        Assert.False(scenes.IsLoaded("A"));
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1, completed);
        Assert.True(scenes.IsLoaded("A"));
        Assert.NotNull(host.Engine.FindObject("A-root"));

        var held = scenes.LoadSceneAsync("B")!;
        // Without activation the load stops at a progress of 0.9 and stays unfinished over any
        // number of frames; setting the flag back lets the next frame complete it.
        held.AllowSceneActivation = false;
        host.RunFrames(3);
        Assert.False(held.IsDone);
        Assert.Equal(0.9f, held.Progress);
        held.AllowSceneActivation = true;
        host.RunFrame();
        Assert.True(scenes.IsLoaded("B"));
        Assert.Null(scenes.LoadSceneAsync("Nope"));
    }

    [Fact]
    public void Unload_single_load_and_persistent_objects()
    {
        using var host = Host();
        var scenes = host.Engine.Scenes;
        scenes.LoadSceneAsync("A");
        scenes.LoadSceneAsync("B");
        host.RunFrame();
        // A persistent object outlives its scene: the single load below drops A from the loaded
        // scenes, yet A-root can still be found.
        scenes.MarkPersistent(host.Engine.FindObject("A-root")!);
        Marker.Destroyed = 0;
        var unload = scenes.UnloadSceneAsync("B")!;
        host.RunFrame();
        Assert.True(unload.IsDone);
        Assert.False(scenes.IsLoaded("B"));
        Assert.Equal(1, Marker.Destroyed);

        scenes.LoadSceneAsync("C", Lumbrook.Engine.Scenes.LoadSceneMode.Single);
        host.RunFrame();
        Assert.Equal(["C"], scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("C", scenes.ActiveScene!.Name);
        Assert.NotNull(host.Engine.FindObject("A-root"));
        // B is no longer loaded, so there is nothing to unload and the call gives null instead of
        // an operation.
        Assert.Null(scenes.UnloadSceneAsync("B"));
    }
}
