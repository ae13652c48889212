using Trov;
using Trov.PersistentData;

namespace Skiv;

/// <summary>A thing the drone brings into a place, wrapped in the skill's gift box.</summary>
public sealed class ItemGift : SkivGiftBase
{
    public PDPrefabReference _giftItemReference = new();
    public LevelType _levelToSpawn;

    public PDPrefabReference GiftItemReference => _giftItemReference;

    public LevelType LevelToSpawn
    {
        get => _levelToSpawn;
        set => _levelToSpawn = value;
    }
}
