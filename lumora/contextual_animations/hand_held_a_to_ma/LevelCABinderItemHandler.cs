/*
 * Offers three fixed binder animations: the plain search, its success and its failure. The left
 * hand is given through GetHandOnAttach, so it is settled without looking at any config.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A document binder searched through, with or without luck.</summary>
public class LevelCABinderItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Search_Binder", 0),
        new("Search_Binder_Success", 1),
        new("Search_Binder_Fail", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Document_Binder";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}
