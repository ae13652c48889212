using Engine;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.core.sorting;

/// <summary>A sorting group for keys; the engine has none of its own yet.</summary>
public sealed class TestSortingGroup : Component, ISortingGroup
{
    public int SortingLayerId { get; set; }

    public int SortingOrder { get; set; }

    public bool SortsAtRoot { get; set; }
}
