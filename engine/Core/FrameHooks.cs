namespace Engine;

/// <summary>Engine systems registered at a phase of the frame, run in ascending order (ties by registration).</summary>
public sealed class FrameHooks
{
    private readonly Phase[] _phases;

    internal FrameHooks()
    {
        _phases = new Phase[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++)
        {
            _phases[i] = new Phase();
        }
    }

    /// <summary>Adds a system; dispose the result to remove it.</summary>
    public IDisposable Register(FramePhase phase, int order, Action run)
    {
        var entry = new Entry(order, run);
        var target = _phases[(int)phase];
        var index = target.Entries.FindIndex(e => e.Order > order);
        target.Entries.Insert(index < 0 ? target.Entries.Count : index, entry);
        target.Snapshot = null;
        return new Registration(target, entry);
    }

    internal void Run(FramePhase phase)
    {
        // A snapshot, so that systems added or removed while the phase runs neither shift nor repeat the walk;
        // a removed one is skipped, an added one runs from the next frame on.
        var target = _phases[(int)phase];
        var snapshot = target.Snapshot ??= target.Entries.ToArray();
        foreach (var entry in snapshot)
        {
            if (entry.IsRemoved)
            {
                continue;
            }

            try
            {
                entry.Run();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }

    private sealed class Phase
    {
        public List<Entry> Entries { get; } = new();

        public Entry[]? Snapshot { get; set; }
    }

    private sealed class Entry
    {
        public Entry(int order, Action run)
        {
            Order = order;
            Run = run;
        }

        public int Order { get; }

        public Action Run { get; }

        public bool IsRemoved { get; set; }
    }

    private sealed class Registration : IDisposable
    {
        private readonly Phase _phase;
        private readonly Entry _entry;

        public Registration(Phase phase, Entry entry)
        {
            _phase = phase;
            _entry = entry;
        }

        public void Dispose()
        {
            if (_entry.IsRemoved)
            {
                return;
            }

            _entry.IsRemoved = true;
            _phase.Entries.Remove(_entry);
            _phase.Snapshot = null;
        }
    }
}
