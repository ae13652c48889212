namespace Engine;

/// <summary>
/// Work done ahead of its need on a low-priority thread of its own, so it never waits behind the thread pool's work.
/// A fault there would end the game (such a thread has no one to catch it); it costs only the head start, so it is
/// logged and the work counts as none done.
/// </summary>
internal static class HeadStartWorker
{
    /// <summary>
    /// Runs <paramref name="work"/> on a background thread named <paramref name="name"/>; the task gives what it counted,
    /// or 0 after a fault, logged as "<paramref name="stopped"/> (the fault); <paramref name="instead"/>".
    /// </summary>
    public static Task<int> Start(string name, Func<int> work, string stopped, string instead)
    {
        var done = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var worker = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception ex)
            {
                Log.Error($"{stopped} ({ex.GetType().Name}: {ex.Message}); {instead}");
                done.TrySetResult(0);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = name,
        };
        worker.Start();
        return done.Task;
    }
}
