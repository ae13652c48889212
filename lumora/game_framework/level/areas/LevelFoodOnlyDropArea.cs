using Engine;

namespace Trov.Level;

/// <summary>A fruit bowl or a food plate: it takes only food for its kind of eater.</summary>
public class LevelFoodOnlyDropArea : LevelDropArea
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
