using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person by the big aquarium dances like seaweed or watches the fish.</summary>
public class LevelCABigAquariumDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Seaweed_Dance", 1),
        new("Watch_Get_Excited", 1, folderNameOverride: "General_Area"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Aquarium_Area";

    public override SpineType GetSpineType() => SpineType.Character;
}
