using Engine;

namespace Trov.Level;

/// <summary>Something food is offered to: it eats what reaches its mouth and what is meant for its kind of eater.</summary>
public interface ILevelEater
{
    /// <summary>Eats <paramref name="food"/> when it may eat now and the food reaches its mouth; false otherwise.</summary>
    bool TryEat(LevelItem food);

    /// <summary>Eats <paramref name="food"/> without asking, as a replayed drop does.</summary>
    void Eat(LevelItem food);

    Transform? GetMouthTransform();

    EaterType GetEaterType();
}
