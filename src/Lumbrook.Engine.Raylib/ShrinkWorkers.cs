using System.Collections.Concurrent;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// The threads that shrink pictures for the GPU. They are the application's own rather than the shared
/// thread pool's, because a frame waits for their work: on the pool it would queue behind every file being
/// read and decoded (opening the library queues dozens), and the frame would wait for all of those too.
/// </summary>
internal static class ShrinkWorkers
{
    private static readonly BlockingCollection<Action> Queue = [];
    private static readonly int ThreadCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
    private static int _started;

    /// <summary>Runs <paramref name="work"/> on one of the shrinking threads.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        StartOnce();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Queue.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        });
        return done.Task;
    }

    private static void StartOnce()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0)
        {
            return;
        }
        for (var i = 0; i < ThreadCount; i++)
        {
            new Thread(() =>
            {
                foreach (var work in Queue.GetConsumingEnumerable())
                {
                    work();
                }
            })
            { IsBackground = true, Name = "Picture shrinking" }.Start();
        }
    }
}
