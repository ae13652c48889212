/*
 * Shows a paper bird as a skin on its holder and offers four general animations plus a tail move
 * of its own. It builds on the skin handler and borrows only the folder name from
 * LevelCAOrigamiItemHandler, so the left-hand rule is repeated here.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A paper bird drawn in its holder's hand, whose tail the holder makes flap.</summary>
public class LevelCAOrigamiBirdItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string SKIN_NAME = "Objects/Origami_Bird_1";

    /// <summary>
    /// The first four entries override the folder with General; Move_Tail has no override and so
    /// falls under Origami_Bird, the handler's own folder.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looks_At_And_Gets_Excited", 1, folderNameOverride: LevelCAOrigamiItemHandler.GENERAL_FOLDER),
        new("My_Precious", 1, folderNameOverride: LevelCAOrigamiItemHandler.GENERAL_FOLDER),
        new("Showing_Off_Item", 1, folderNameOverride: LevelCAOrigamiItemHandler.GENERAL_FOLDER),
        new("Unsure_How_To_Use", 1, folderNameOverride: LevelCAOrigamiItemHandler.GENERAL_FOLDER),
        new("Move_Tail", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Origami_Bird";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => SKIN_NAME;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            // Done at each beginning, so the bird is in the left hand even if it was held in the
            // other one before.
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }
}
