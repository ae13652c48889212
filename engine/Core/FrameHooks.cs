namespace Engine;

/// <summary>Engine systems registered at a phase of the frame, run in ascending order (ties by registration).</summary>
public sealed class FrameHooks
{
    private readonly List<Entry>[] _phases;
    private int _sequence;

    internal FrameHooks()
    {
        _phases = new List<Entry>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++)
        {
            _phases[i] = new List<Entry>();
        }
    }

    /// <summary>Adds a system; dispose the result to remove it.</summary>
    public IDisposable Register(FramePhase phase, int order, Action run)
    {
        var entry = new Entry(order, _sequence++, run);
        var list = _phases[(int)phase];
        var index = list.FindIndex(e => e.Order > order);
        list.Insert(index < 0 ? list.Count : index, entry);
        return new Registration(list, entry);
    }

    internal void Run(FramePhase phase)
    {
        var list = _phases[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            try
            {
                entry.Run();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }

            // A system that removed itself (or an earlier one) shifts the list; continue after this entry.
            if (i >= list.Count || list[i] != entry)
            {
                i = list.IndexOf(entry);
            }
        }
    }

    private sealed record Entry(int Order, int Sequence, Action Run);

    private sealed class Registration : IDisposable
    {
        private readonly List<Entry> _list;
        private readonly Entry _entry;

        public Registration(List<Entry> list, Entry entry)
        {
            _list = list;
            _entry = entry;
        }

        public void Dispose() => _list.Remove(_entry);
    }
}
