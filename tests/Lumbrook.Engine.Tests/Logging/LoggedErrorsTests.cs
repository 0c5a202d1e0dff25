/*
 * Checks that errors logged while a test runs turn into a failure of that test. Each case hands a
 * body to Failure, which opens a LoggedErrors scope, runs the body and returns what closing the
 * scope throws, so the outer test can assert on it. A null result stands for a body whose errors
 * were absent or declared beforehand.
 */
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Logging;

public sealed class LoggedErrorsTests
{
    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("update went wrong");
    }

    /// <summary>Runs the body as a test of its own would run; returns how that test failed, if it did.</summary>
    private static UnexpectedLoggedErrorException? Failure(Action body)
    {
        var scope = LoggedErrors.Begin("inner");
        Exception? failure;
        try
        {
            body();
        }
        finally
        {
            // Closing in a finally ends the scope even when the body throws; the body's own
            // exception then travels on to the caller.
            failure = Record.Exception(scope.End);
        }
        return failure as UnexpectedLoggedErrorException;
    }

    [Fact]
    public void A_scene_design_or_component_that_throws_fails_the_test()
    {
        var design = Failure(() =>
        {
            using var host = new HeadlessHost();
            host.Engine.Scenes.Register("Broken", _ => throw new InvalidOperationException("design went wrong"));
            host.Engine.Scenes.LoadSceneAsync("Broken");
            // An exception that escaped the frames would leave Failure directly, so a returned
            // result shows the throw was caught and logged.
            host.RunFrames(2);
        });
        Assert.NotNull(design);
        Assert.Contains("design went wrong", design.Message);

        var component = Failure(() =>
        {
            using var host = new HeadlessHost();
            host.Engine.Scenes.Register("Ticking", s => s.CreateObject("t").AddComponent<Thrower>());
            host.Engine.Scenes.LoadSceneAsync("Ticking");
            host.RunFrames(3);
        });
        Assert.NotNull(component);
        Assert.Contains("update went wrong", component.Message);
    }

    [Fact]
    public void Declared_errors_pass_and_errors_from_worker_threads_are_counted()
    {
        Assert.Null(Failure(() =>
        {
            LoggedErrors.Expect("disk is full");
            Log.Error("The disk is full; nothing was saved.");
            Log.Warning("warnings never fail a test");
        }));

        // Waiting keeps the scope open until the worker has logged.
        var worker = Failure(() => Task.Run(() => Log.Error("from a worker")).Wait());
        Assert.NotNull(worker);
        Assert.Contains("from a worker", worker.Message);
    }

    [Fact]
    public async Task Tests_side_by_side_see_only_their_own_errors()
    {
        // The sleep keeps this scope open while the other test logs, so a shared error list would
        // show up here.
        var quiet = Task.Run(() => Failure(() => Thread.Sleep(50)));
        var noisy = Task.Run(() => Failure(() => Log.Error("only mine")));
        Assert.Null(await quiet);
        Assert.NotNull(await noisy);
    }
}
