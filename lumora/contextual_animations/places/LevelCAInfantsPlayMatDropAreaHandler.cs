using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The infants' play mat: it takes a person but offers nothing of its own.</summary>
public class LevelCAInfantsPlayMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Infants_Play_Mat";

    public override SpineType GetSpineType() => SpineType.Character;
}
