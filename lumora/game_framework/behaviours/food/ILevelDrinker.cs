using Engine;

namespace Trov.Level;

/// <summary>The counterpart of <see cref="ILevelEater"/> for drinks.</summary>
public interface ILevelDrinker
{
    /// <summary>Drinks from <paramref name="drink"/> when it may drink now, the drink is not empty and reaches its mouth.</summary>
    bool TryDrink(LevelItem drink);

    /// <summary>Drinks from <paramref name="drink"/> without asking.</summary>
    void Drink(LevelItem drink);

    Transform? GetMouthTransform();
}
