using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The officiant's place at a wedding: the officiant talks on, looking at the couple.</summary>
public class LevelCAAlterOfficiantDropAreaHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Talking_Looking_Left", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Altar_Back";

    public override SpineType GetSpineType() => SpineType.Character;
}
