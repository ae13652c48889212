using Game.Level.ContextualAnimation;
using Trov.Avatars;

namespace Trov.Game.Level;

/// <summary>The pair handler a person gets for the being that comes to rest beside it, by the being's class.</summary>
public static class LevelCharacterPairsCAData
{
    private static readonly Dictionary<Type, Type> s_pairs = new()
    {
        [typeof(LevelCat)] = typeof(LevelCAPairCatNearCharacterHandler),
        [typeof(LevelDog)] = typeof(LevelCAPairDogNearCharacterHandler),
        [typeof(LevelHorse)] = typeof(LevelCAPairHorseNearCharacterHandler),
        [typeof(LevelHamster)] = typeof(LevelCAPairSmallPetNearCharacterHandler),
        [typeof(LevelLizard)] = typeof(LevelCAPairSmallPetNearCharacterHandler),
        [typeof(LevelBird)] = typeof(LevelCAPairSmallPetNearCharacterHandler),
        [typeof(LevelRabbit)] = typeof(LevelCAPairSmallPetNearCharacterHandler),
        [typeof(LevelSnake)] = typeof(LevelCAPairSmallPetNearCharacterHandler),
        [typeof(LevelTurtle)] = typeof(LevelCAPairSmallPetNearCharacterHandler),
        [typeof(LevelCharacter)] = typeof(LevelCAPairCharacterNearCharacterHandler),
    };

    /// <summary>
    /// The handler for the being's class; a class derived from a listed one (a person of a place of its own) pairs
    /// as that one.
    /// </summary>
    public static bool TryGetCAHandlerType(Type pairType, out Type? caHandlerType)
    {
        for (var type = pairType; type is not null; type = type.BaseType)
        {
            if (s_pairs.TryGetValue(type, out caHandlerType))
            {
                return true;
            }
        }

        caHandlerType = null;
        return false;
    }
}
