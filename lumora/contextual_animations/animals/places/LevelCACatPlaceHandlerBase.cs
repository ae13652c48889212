using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A place made for cats: any cat put there gets its animations, on the cat's own skeleton.</summary>
public abstract class LevelCACatPlaceHandlerBase : LevelCADropAreaHandlerBase
{
    public override bool IsValidForTarget(ICATarget target) => target is LevelCat;

    public override SpineType GetSpineType() => SpineType.Cat;
}
