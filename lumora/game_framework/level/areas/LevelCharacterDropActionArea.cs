using Trov.Game.Level;

namespace Trov.Level;

/// <summary>The pair area of a person: the being beside it pairs through the handler the pairing table names for its class.</summary>
public class LevelCharacterDropActionArea : LevelPairInteractionAreaBase
{
    public override bool TryGetCAHandlerForType(Type pairType, out Type? caHandlerType) => LevelCharacterPairsCAData.TryGetCAHandlerType(pairType, out caHandlerType);
}
