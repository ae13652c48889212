using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A water gun for tricks and squirts, or a try with no water left.</summary>
public class LevelCAWaterGunItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Gun_Trick", 1),
        new("Shoots_Straight", 0),
        new("Shoots_Up", 1),
        new("Try_To_Shoot_No_Water", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Water_Gun";

    public override SpineType GetSpineType() => SpineType.Character;
}
