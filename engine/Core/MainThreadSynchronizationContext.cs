/*
 * Callbacks given to Post wait in a thread-safe queue until Pump runs them on the thread that
 * calls it. Send runs its callback at once when called on the main thread; from another thread it
 * queues the callback and blocks until a pump has run it. The main thread is whichever one ran the
 * constructor, so the context must be built on the thread that will pump it.
 */
using System.Collections.Concurrent;

namespace Engine;

/// <summary>Brings continuations of async work back to the main thread; the engine pumps it once per frame.</summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly int _mainThreadId;

    public MainThreadSynchronizationContext()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int PendingCount => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        // The wrapper keeps the exception for the waiting sender, so Pump does not log it, and
        // sets the event in finally, so the sender wakes whether the callback succeeds or throws.
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception ex)
                {
                    failure = ex;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A callback sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next pump.</summary>
    public void Pump()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }
}
