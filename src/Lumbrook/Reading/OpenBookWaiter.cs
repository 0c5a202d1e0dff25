using System.Collections;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;

namespace Lumbrook.App.Reading;

/// <summary>Waits, frame by frame, until the book repository is ready (or the time is up) and reports it once.</summary>
internal sealed class OpenBookWaiter : Component
{
    public double TimeoutSeconds { get; init; } = 30;

    /// <summary>Told the ready repository, or null when it did not become ready in time.</summary>
    public Action<BaseBookRepository?>? OnReady { get; init; }

    protected override void Start() => StartRoutine(WaitForRepository());

    private IEnumerator WaitForRepository()
    {
        var deadline = Time.UnscaledTime + TimeoutSeconds;
        // The live manager must have loaded its repository: the shared current repository may be an earlier run's.
        while (RepositoryManager.Instance is not { isReady: true } || RepositoryManager.BookRepository is not { } repository || !repository.IsReady())
        {
            if (Time.UnscaledTime > deadline)
            {
                Log.Error($"--open-book: the catalogue was not ready after {TimeoutSeconds} seconds.");
                OnReady?.Invoke(null);
                yield break;
            }
            yield return Wait.NextFrame();
        }
        OnReady?.Invoke(RepositoryManager.BookRepository);
    }
}
