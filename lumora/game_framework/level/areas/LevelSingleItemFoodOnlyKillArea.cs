using Engine;

namespace Trov.Level;

/// <summary>A bin for leftovers: it swallows only food, and only food meant for its kind of eater.</summary>
public class LevelSingleItemFoodOnlyKillArea : LevelKillArea
{
    [Saved]
    private EaterType _eaterType = EaterType.Avatar;

    public EaterType EaterType
    {
        get => _eaterType;
        set => _eaterType = value;
    }

    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && LevelEatableItemHandler.IsFoodFor(levelItem, _eaterType);
}
