using Engine;

namespace Trov.Sorting;

/// <summary>
/// A sorting group as sorting keys see it: a subtree drawn as one unit at the group's own layer and order. The engine
/// has no sorting group component yet; any component that implements this is honoured by <see cref="SortingHelper"/>.
/// </summary>
public interface ISortingGroup
{
    bool Enabled { get; }

    int SortingLayerId { get; }

    int SortingOrder { get; }

    /// <summary>A group that sorts at the root ignores the groups around it.</summary>
    bool SortsAtRoot { get; }

    Transform Transform { get; }
}
