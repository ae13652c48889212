/*
 * Supplies the item handler base with the data for a held spray can, played on the character
 * skeleton with the left hand given for each animation.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A spray can of paint for the table or the window.</summary>
public class LevelCAGraffitiColorSprayItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The two spraying entries rely on the folder from GetFolderName, while the throw and the
    /// shake name the General folder instead; all four point to thumbnails under Spray_Paint.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Spray_Table", 0, thumbPathOverride: "Spray_Paint/Spray_Table"),
        new("Spray_Window", 0, thumbPathOverride: "Spray_Paint/Spray_Window"),
        new("Throw_Up_And_Catch", 0, folderNameOverride: "General", thumbPathOverride: "Spray_Paint/Throw_Up_And_Catch"),
        new("Shakes_Item", 0, folderNameOverride: "General", thumbPathOverride: "Spray_Paint/Shakes_Item"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Water_Spray";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
