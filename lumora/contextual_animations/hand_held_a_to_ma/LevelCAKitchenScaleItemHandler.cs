/*
 * Offers a single left-handed checking animation and, when a sprite has been assigned, supplies
 * that sprite as the item's main picture.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A kitchen scale to check; its panel shows a picture of its own.</summary>
public class LevelCAKitchenScaleItemHandler : LevelCAItemHandlerBase
{
    public Sprite? _thumb;

    private readonly List<LevelCAConfig> _configs = [new("Check_If_Works", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Kitchen_Scale";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    /// <summary>
    /// The result follows the field: an assigned _thumb gives true and that sprite, an unassigned
    /// one gives false and null.
    /// </summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumb;
        return sprite is not null;
    }
}
