using Trov.PersistentData;

namespace Game.Level;

/// <summary>What an item convertor turns each kind of thing into, by template; of two rows for one input the later wins.</summary>
public sealed class LevelItemConvertorMachineData
{
    public List<Item> items = [];

    public sealed class Item
    {
        public PDPrefabReference input = new();
        public PDPrefabReference output = new();
    }
}
