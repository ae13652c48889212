using Engine;

namespace Trov.Level;

/// <summary>Makes a level item food, and says who eats it, so areas such as a fruit bowl can take only food.</summary>
public class LevelEatableItemHandler : Component
{
    [Saved]
    private EaterType _eaterType = EaterType.Avatar;

    public EaterType EaterType
    {
        get => _eaterType;
        set => _eaterType = value;
    }

    public LevelItem? MyLevelItem => GetComponent<LevelItem>();

    /// <summary>Whether the item is food for exactly that kind of eater.</summary>
    public static bool IsFoodFor(LevelItem levelItem, EaterType eaterType) => levelItem.GetComponent<LevelEatableItemHandler>()?.EaterType == eaterType;
}
