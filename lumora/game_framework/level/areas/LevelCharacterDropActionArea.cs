using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>The pair area of a person: another person beside it pairs through the people's pair handler.</summary>
public class LevelCharacterDropActionArea : LevelPairInteractionAreaBase
{
    private static readonly Dictionary<Type, Type> s_pairs = new()
    {
        [typeof(LevelCharacter)] = typeof(LevelCACharacterPairHandler),
        [typeof(LevelCat)] = typeof(LevelCACatPairHandler),
        [typeof(LevelDog)] = typeof(LevelCADogPairHandler),
    };

    public override bool TryGetCAHandlerForType(Type pairType, out Type? caHandlerType)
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
