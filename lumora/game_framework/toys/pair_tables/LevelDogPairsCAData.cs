using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Game.Level;

/// <summary>Which pair handler a dog gets for a partner let go beside it: another dog, to greet.</summary>
public static class LevelDogPairsCAData
{
    private static readonly Dictionary<Type, Type> s_map = new()
    {
        [typeof(LevelDog)] = typeof(LevelCAPairDogNearDogHandler),
    };

    /// <summary>The handler for the partner's class, or for the nearest of its bases that has one.</summary>
    public static bool TryGetCAHandlerType(Type targetType, out Type? handlerType)
    {
        for (var type = targetType; type is not null; type = type.BaseType)
        {
            if (s_map.TryGetValue(type, out handlerType))
            {
                return true;
            }
        }

        handlerType = null;
        return false;
    }
}
