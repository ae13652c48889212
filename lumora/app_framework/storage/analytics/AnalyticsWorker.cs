using Engine;

namespace KelmCore;

/// <summary>
/// One short piece of file work on its own thread. The main thread polls <see cref="IsDone"/> once per frame; the work
/// touches only what it was given, so no lock is needed.
/// </summary>
public sealed class AnalyticsWorker
{
    private volatile bool _isDone;

    private AnalyticsWorker()
    {
    }

    public bool IsDone => _isDone;

    public static AnalyticsWorker Run(string name, Action work)
    {
        var worker = new AnalyticsWorker();
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
            finally
            {
                worker._isDone = true;
            }
        })
        {
            IsBackground = true,
            Name = name,
        };
        thread.Start();
        return worker;
    }
}
