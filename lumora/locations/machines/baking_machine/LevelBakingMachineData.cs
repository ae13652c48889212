using Trov.PersistentData;

namespace Game.Level;

/// <summary>The products of a baking machine, by the base and top chosen; of two rows for one pair the later wins.</summary>
public sealed class LevelBakingMachineData
{
    public List<Item> items = [];

    public sealed class Item
    {
        public TopType topType;
        public BaseType baseType;
        public PDPrefabReference prefabReference = new();
    }
}
