using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pair of game controllers for a scared fight in a made-up world.</summary>
public class LevelCAVRControllerItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Fighting_Scared", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "VR_Controllers";

    public override SpineType GetSpineType() => SpineType.Character;
}
