namespace Trov;

public static partial class TrovUtils
{
    /// <summary>
    /// Splits 0 to <paramref name="collectionCount"/> - 1 into one block per processor and runs <paramref name="action"/>
    /// with each block's first and last index on a worker task. The action must touch no scene object.
    /// </summary>
    public static Task[] RunInTasks(int collectionCount, Action<int, int> action)
    {
        if (collectionCount <= 0)
        {
            return Array.Empty<Task>();
        }

        var blockLength = (collectionCount + Environment.ProcessorCount - 1) / Environment.ProcessorCount;
        var tasks = new List<Task>(Environment.ProcessorCount);
        for (var start = 0; start < collectionCount; start += blockLength)
        {
            var first = start;
            var last = Math.Min(start + blockLength - 1, collectionCount - 1);
            tasks.Add(Task.Run(() => action(first, last)));
        }

        return tasks.ToArray();
    }

    /// <summary><see cref="RunInTasks"/>, then waits until every block has finished.</summary>
    public static void RunInTasksAndWait(int collectionCount, Action<int, int> action) => Task.WaitAll(RunInTasks(collectionCount, action));
}
