using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The place behind a wedding's altar: the one standing there talks, looking at the couple.</summary>
public class LevelCAAlterBackDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Talking_Looking_Left", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Altar_Back";

    public override SpineType GetSpineType() => SpineType.Character;
}
