namespace Engine.Input;

/// <summary>
/// Sorts hits front to back as <see cref="PointerHitComparer"/> orders them, and stably: equal hits keep the order in
/// which the raycasters reported them. Each hit is turned into a packed key once, so that thousands of hits sort with
/// plain integer comparisons.
/// </summary>
internal sealed class PointerHitSorter
{
    private readonly List<PointerRaycaster?> _modules = new();
    private readonly List<int> _moduleRanks = new();
    private PointerHit[] _hits = Array.Empty<PointerHit>();
    private Entry[] _entries = Array.Empty<Entry>();

    public void Sort(List<PointerHit> hits)
    {
        var count = hits.Count;
        if (count < 2)
        {
            return;
        }

        if (_hits.Length < count)
        {
            var size = Math.Max(count, _hits.Length * 2);
            _hits = new PointerHit[size];
            _entries = new Entry[size];
        }

        hits.CopyTo(_hits);
        RankModules(count);
        PointerRaycaster? lastModule = null;
        var lastRank = -1;
        for (var i = 0; i < count; i++)
        {
            ref readonly var hit = ref _hits[i];
            if (lastRank < 0 || hit.Module != lastModule)
            {
                lastModule = hit.Module;
                lastRank = _moduleRanks[_modules.IndexOf(lastModule)];
            }

            // Descending fields are stored complemented, so that the whole key sorts ascending.
            _entries[i] = new Entry(
                Pack(lastRank, ~hit.SortingLayer),
                Pack(~hit.SortingOrder, ~hit.Depth),
                Pack(SortableDistance(hit.Distance), hit.Index),
                i);
        }

        Array.Sort(_entries, 0, count);
        for (var i = 0; i < count; i++)
        {
            hits[i] = _hits[_entries[i].Arrival];
        }

        Array.Clear(_hits, 0, count);
        _modules.Clear();
        _moduleRanks.Clear();
    }

    private static long Pack(int high, int low) => ((long)high << 32) | (uint)(low ^ int.MinValue);

    private static int SortableDistance(float distance)
    {
        if (float.IsNaN(distance))
        {
            return int.MinValue;
        }

        // Adding 0 turns -0 into +0, which compare equal.
        var bits = BitConverter.SingleToInt32Bits(distance + 0f);
        return bits >= 0 ? bits : bits ^ int.MaxValue;
    }

    /// <summary>Gives every raycaster among the hits a rank; raycasters that compare equal share one.</summary>
    private void RankModules(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var module = _hits[i].Module;
            if (!_modules.Contains(module))
            {
                // Insertion after all modules that are not behind it keeps the order stable.
                var at = _modules.Count;
                while (at > 0 && PointerHitComparer.CompareModules(_modules[at - 1], module) > 0)
                {
                    at--;
                }

                _modules.Insert(at, module);
            }
        }

        for (var i = 0; i < _modules.Count; i++)
        {
            var tied = i > 0 && PointerHitComparer.CompareModules(_modules[i - 1], _modules[i]) == 0;
            _moduleRanks.Add(i == 0 ? 0 : tied ? _moduleRanks[i - 1] : _moduleRanks[i - 1] + 1);
        }
    }

    private readonly record struct Entry(long Layer, long Order, long Distance, int Arrival) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            if (Layer != other.Layer)
            {
                return Layer < other.Layer ? -1 : 1;
            }

            if (Order != other.Order)
            {
                return Order < other.Order ? -1 : 1;
            }

            if (Distance != other.Distance)
            {
                return Distance < other.Distance ? -1 : 1;
            }

            return Arrival.CompareTo(other.Arrival);
        }
    }
}
