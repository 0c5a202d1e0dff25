using System.Collections.Concurrent;

namespace Lumbrook.Engine.Assets;

/// <summary>
/// A main-thread queue for running the asset store without the frame loop (command-line tools,
/// benchmarks): the store posts completions here and the caller runs them on its own thread.
/// </summary>
public sealed class CompletionQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly SemaphoreSlim _signal = new(0);

    /// <summary>Queues an action (thread-safe); pass this to the store as its post function.</summary>
    public void Post(Action action)
    {
        _pending.Enqueue(action);
        _signal.Release();
    }

    /// <summary>Runs every queued action on the calling thread; the number run.</summary>
    public int RunPending()
    {
        var n = 0;
        while (_pending.TryDequeue(out var action))
        {
            action();
            n++;
        }
        return n;
    }

    /// <summary>
    /// Runs queued actions as they arrive until <paramref name="condition"/> holds; false when it did
    /// not within <paramref name="timeout"/>.
    /// </summary>
    public bool RunUntil(Func<bool> condition, TimeSpan timeout, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        time ??= TimeProvider.System;
        var start = time.GetTimestamp();
        while (true)
        {
            RunPending();
            if (condition())
            {
                return true;
            }
            var left = timeout - time.GetElapsedTime(start);
            if (left <= TimeSpan.Zero)
            {
                return false;
            }
            _signal.Wait(left < TimeSpan.FromMilliseconds(50) ? left : TimeSpan.FromMilliseconds(50));
        }
    }
}
