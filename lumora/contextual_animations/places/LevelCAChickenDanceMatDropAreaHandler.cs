/*
 * Supplies two party dances for characters. Both name the Dancing folder themselves, so
 * Birthday_Dance_Mat would serve only as the folder for an entry added without an override.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the birthday dance mat does the party dances.</summary>
public class LevelCAChickenDanceMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Chicken_Dance", 0, folderNameOverride: "Dancing"),
        new("Horsedancing", 0, folderNameOverride: "Dancing"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Birthday_Dance_Mat";

    public override SpineType GetSpineType() => SpineType.Character;
}
