using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A recipe asset: what its first ingredient makes together with other items.</summary>
public sealed class LevelRecipe
{
    /// <summary>The asset's name, which its errors carry.</summary>
    public string name = string.Empty;

    public PDPrefabReference? item;

    public List<Result> results = new();

    /// <summary>One pairing: the second ingredient and the item the two make.</summary>
    public sealed class Result
    {
        public PDPrefabReference? withItem;

        public PDPrefabReference? outcome;

        public IObjectTemplate? GetWithItemPrefab() => IsSet(withItem) ? withItem!.GetPDPrefab() : null;

        public IObjectTemplate? GetOutcomePrefab() => IsSet(outcome) ? outcome!.GetPDPrefab() : null;

        private static bool IsSet(PDPrefabReference? reference) => !string.IsNullOrWhiteSpace(reference?.prefabGuid);
    }
}
