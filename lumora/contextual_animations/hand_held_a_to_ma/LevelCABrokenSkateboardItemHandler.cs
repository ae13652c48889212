/*
 * Offers two animations for the left hand, both of which override the BrokenSkateboard folder.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A broken skateboard that will not be fixed by hand.</summary>
public class LevelCABrokenSkateboardItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Unsure_How_To_Use", 1, folderNameOverride: "General"),
        new("Try_To_Fix_Fail", 1, folderNameOverride: "Crafting", thumbPathOverride: "BrokenSkateboard/Try_To_Fix_Fail"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "BrokenSkateboard";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
