using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A place made for dogs: any dog put there gets its animations, on the dog's own skeleton.</summary>
public abstract class LevelCADogPlaceHandlerBase : LevelCADropAreaHandlerBase
{
    public override bool IsValidForTarget(ICATarget target) => target is LevelDog;

    public override SpineType GetSpineType() => SpineType.Dog;
}
