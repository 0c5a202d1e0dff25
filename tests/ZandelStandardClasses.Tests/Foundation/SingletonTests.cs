/*
 * Pins down how a Singleton component claims and gives up its static instance, using a private
 * Service class so that no other test shares it. Each test builds its own host and ends by
 * destroying the object that holds the instance, because the static reference would otherwise
 * outlive the host.
 */
using Lumbrook.Engine.Testing;

namespace ZandelStandardClasses.Tests.Foundation;

public sealed class SingletonTests
{
    private sealed class Service : Singleton<Service>
    {
    }

    [Fact]
    public void The_first_instance_stays_and_a_duplicate_loses_only_its_component()
    {
        using var host = new HeadlessHost();
        Service? first = null, second = null;
        host.Engine.Scenes.Register("S", s =>
        {
            first = s.CreateObject("a").AddComponent<Service>();
            second = s.CreateObject("b").AddComponent<Service>();
        });
        Assert.False(Service.IsInitialized);
        host.Engine.Scenes.LoadSceneAsync("S");
        host.RunFrames(2);
        Assert.Same(first, Service.Instance);
        Assert.False(second!.IsAlive);
        Assert.True(second.Object.IsAlive);

        // Destroying the holder must clear Instance as well; the surviving object "b" has already
        // lost its component and cannot take over.
        first!.Object.Destroy();
        host.RunFrame();
        Assert.Null(Service.Instance);
        Assert.False(Service.IsInitialized);
    }

    [Fact]
    public void Destroying_a_duplicate_leaves_the_instance_unchanged()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("S", s => s.CreateObject("a").AddComponent<Service>());
        host.Engine.Scenes.LoadSceneAsync("S");
        host.RunFrame();
        var first = Service.Instance;
        var scene = host.Engine.Scenes.GetSceneByName("S")!;
        // Added while the first instance lives, so its destruction must not clear a reference it
        // does not own.
        var dup = scene.CreateObject("dup").AddComponent<Service>();
        dup.Destroy();
        host.RunFrame();
        Assert.Same(first, Service.Instance);
        Lumbrook.Engine.Engine.DestroyImmediate(first!.Object);
    }
}
