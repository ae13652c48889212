using Trov;
using Trov.Avatars;

namespace Game.Level.ContextualAnimation;

/// <summary>The skeleton an animal's kind plays on: the kind's name read as a species name.</summary>
public static class AnimalSpineTypes
{
    public static bool TryGet(LevelAnimal animal, out SpineType spineType)
    {
        if (Enum.TryParse(animal.AnimalType.ToString(), false, out spineType) && Enum.IsDefined(spineType))
        {
            return true;
        }

        TrovUtils.LogErrorWithInfo(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Can't find {0} that fits the type of the animal {1} (AnimalType: {2}).\n", nameof(SpineType), animal.SceneObject.Name, animal.AnimalType)
            + "Please confirm all animals have the right SpineTypes.", animal.SceneObject);
        return false;
    }
}
