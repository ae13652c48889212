using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the meeting room puts its legs up, laughs and claps.</summary>
public class LevelCAMeetingRoomSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Legs_Up_Idle", 0),
        new("Legs_Up_Laughing", 0),
        new("Clapping_2", 0, folderNameOverride: "Audience"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sitting";

    public override SpineType GetSpineType() => SpineType.Character;
}
