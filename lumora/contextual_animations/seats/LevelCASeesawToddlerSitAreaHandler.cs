using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A seesaw's seat for a toddler.</summary>
public class LevelCASeesawToddlerSitAreaHandler : LevelCASeesawBaseSitAreaHandler
{
    public override SpineType GetSpineType() => SpineType.Toddler;
}
