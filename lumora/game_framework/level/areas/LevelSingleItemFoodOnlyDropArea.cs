using Engine;

namespace Trov.Level;

/// <summary>A plate for one food of its kind of eater.</summary>
public class LevelSingleItemFoodOnlyDropArea : LevelSingleItemDropArea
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
