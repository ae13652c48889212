/*
 * Narrows the pet box to cats: a LevelCat is recorded before it is accepted, and other targets,
 * null included, leave the record untouched.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A box only a cat sits in.</summary>
public sealed class LevelCACatInABoxDropAreaHandler : LevelCAPetInABoxDropAreaHandler
{
    public override bool IsValidForTarget(ICATarget target)
    {
        if (target is not LevelCat pet)
        {
            return false;
        }

        RecordAnimalType(pet);
        return true;
    }
}
