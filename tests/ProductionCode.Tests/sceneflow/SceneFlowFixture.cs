/*
 * Builds the small world in which scene changes are tested: a host with fixed 0.05 s frames, a
 * scene with the game and popup managers, three transition scenes and five plain ones. Registering
 * a scene only stores how to build it; the objects appear when it is loaded. The constructor loads
 * the services and runs two frames, after which Game and Popups can be used. Dispose destroys the
 * remaining objects before the host goes.
 */
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;
using ZandelPopupManager;

namespace Lumbrook.Tests.SceneFlow;

/// <summary>A headless host with the services, the three transition scenes and some plain screens.</summary>
internal sealed class SceneFlowFixture : IDisposable
{
    public SceneFlowFixture()
    {
        Host = new HeadlessHost(frameStep: 0.05);
        var scenes = Host.Engine.Scenes;
        scenes.Register("Services", s =>
        {
            var o = s.CreateObject("Services");
            o.AddComponent<GameManager>();
            o.AddComponent<PopUpManager>();
        });
        // The name serves as the scene's name and as the handler's transitionSceneName, and
        // RunUntilIdle looks for the same three names, so they have to be changed together.
        foreach (var name in new[] { "CrossFade", "CircleSwipe", "CurtainClose" })
        {
            scenes.Register(name, s =>
            {
                var o = s.CreateObject(name + "Overlay");
                var handler = o.AddComponent<TransitionEventHandler>();
                handler.transitionSceneName = name;
                var animator = o.AddComponent<Animator>();
                // Covering widens the overlay from 0 to 1 and uncovering shrinks it back, each in
                // 0.5 s or 10 frames. Tests that count frames rely on these lengths.
                animator.Controller = TransitionGraph.Build(
                    new AnimationClip("cover").Animate("", AnimatedProperty.ScaleX, (0, 0), (0.5f, 1)),
                    new AnimationClip("uncover").Animate("", AnimatedProperty.ScaleX, (0, 1), (0.5f, 0)));
                handler.animator = animator;
            });
        }
        // A scene has to be registered here before a test can load it. Each holds a single root
        // object.
        foreach (var name in new[] { "Start", "SelectProfile", "Library", "Book", "AudioScene" })
        {
            scenes.Register(name, s => s.CreateObject(name + "Root"));
        }
        scenes.LoadSceneAsync("Services");
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Read from the static Instance, which is set only once the "Services" scene has loaded.
    /// </summary>
    public GameManager Game => GameManager.Instance!;

    public PopUpManager Popups => PopUpManager.Instance!;

    /// <summary>
    /// The query runs anew each time it is enumerated, so a test always sees the scenes loaded at
    /// that moment. "Services" is left out because it stays loaded throughout.
    /// </summary>
    public IEnumerable<string> Loaded => Host.Engine.Scenes.LoadedScenes.Select(s => s.Name).Where(n => n != "Services");

    public void Dispose()
    {
        // The managers have moved to the persistent scene, so that scene is emptied as well as the
        // loaded ones. The roots are copied to an array first, because destroying one changes the
        // collection being walked.
        foreach (var root in Host.Engine.Scenes.PersistentScene.RootObjects.ToArray())
        {
            Engine.Engine.DestroyImmediate(root);
        }
        foreach (var s in Host.Engine.Scenes.LoadedScenes.ToArray())
        {
            foreach (var root in s.RootObjects.ToArray())
            {
                Engine.Engine.DestroyImmediate(root);
            }
        }
        Host.Dispose();
    }

    /// <summary>Runs until no transition scene is loaded.</summary>
    public void RunUntilIdle() =>
        Assert.True(Host.RunUntil(() => !Loaded.Any(n => n is "CrossFade" or "CircleSwipe" or "CurtainClose"), 400));

    public static ScreenObject? Find(SceneFlowFixture f, string name) => f.Host.Engine.FindObject(name);
}
