/*
 * Narrows the box to dogs, recording the species before accepting one because the inherited
 * skeleton type and menu picture are read from that record.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A box only a dog sits in.</summary>
public sealed class LevelCADogInABoxDropAreaHandler : LevelCAPetInABoxDropAreaHandler
{
    public override bool IsValidForTarget(ICATarget target)
    {
        if (target is not LevelDog pet)
        {
            return false;
        }

        RecordAnimalType(pet);
        return true;
    }
}
