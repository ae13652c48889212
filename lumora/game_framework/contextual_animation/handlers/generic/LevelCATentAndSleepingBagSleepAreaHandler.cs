using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A tent or a sleeping bag: only its two dreams are offered, and the sleeper holds nothing.</summary>
public class LevelCATentAndSleepingBagSleepAreaHandler : LevelCARestPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Sleping_Good_Dream", 0, folderNameOverride: "Bed_Sleeping"),
        new("Sleeping_Funny_Pose", 0, folderNameOverride: "Bed_Sleeping"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bed";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool CanTargetHoldItems() => false;

    public override bool IsSingleCAInMenu() => true;
}
