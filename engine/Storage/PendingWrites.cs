namespace Engine.Storage;

/// <summary>
/// Background file writes still under way, so the engine's end can wait for them before its data folder may go.
/// Safe to use from any thread; finished writes are let go as new ones come.
/// </summary>
internal sealed class PendingWrites
{
    private readonly List<Task> _pending = [];

    public void Track(Task task)
    {
        lock (_pending)
        {
            _pending.RemoveAll(t => t.IsCompleted);
            _pending.Add(task);
        }
    }

    /// <summary>Waits for every write tracked so far; a failed one is logged.</summary>
    public void WaitAll()
    {
        Task[] pending;
        lock (_pending)
        {
            pending = _pending.ToArray();
            _pending.Clear();
        }

        try
        {
            Task.WaitAll(pending);
        }
        catch (AggregateException ex)
        {
            Log.Exception(ex);
        }
    }
}
