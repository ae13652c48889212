using Trov.Avatars;

namespace Trov.Level;

/// <summary>An area that takes only animals of the listed kinds, or any animal when the list holds <see cref="AnimalType.All"/>.</summary>
public sealed class LevelConsumerAreaAnimalsOnlyHandler : LevelConsumerAreaConditionBase
{
    /// <summary>Scene data: the kinds of animal the area takes.</summary>
    public List<AnimalType> AnimalTypes { get; set; } = new();

    public override void CanConsumeItem(LevelItem levelItem, ref bool canConsume)
    {
        if (canConsume)
        {
            canConsume = levelItem is LevelAnimal animal && (AnimalTypes.Contains(AnimalType.All) || AnimalTypes.Contains(animal.AnimalType));
        }
    }
}
