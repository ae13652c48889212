/*
 * Lists the stop sign's animations and gives the left hand for each; it keeps no state of its own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A crossing guard's stop sign, held up from the left hand.</summary>
public class LevelCAStopSignItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The first two come from the "Stop_Sign" folder; the others borrow from "Cane_With_Seat" and
    /// "General" through folderNameOverride, which must stay with them.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Stop_Cars_Walk", 1),
        new("Stop_People_Drive", 1),
        new("Step_Dance", 0, folderNameOverride: "Cane_With_Seat"),
        new("Throw_Up_And_Catch", 1, folderNameOverride: "General"),
        new("Unsure_How_To_Use", 1, folderNameOverride: "General"),
        new("Looks_At_And_Gets_Excited", 1, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Stop_Sign";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
