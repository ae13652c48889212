/*
 * Supplies a sign robot's menu with three fixed animations and adds no behaviour of its own when
 * they play.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The shoe shop's mascot: a cool pose, a dance and a wave.</summary>
public class LevelCAShoeShopMascotHandler : LevelCAHandlerBase
{
    public List<LevelCAConfig> _configs =
    [
        new("Cool_Pose", 1, isNameFullAnimationName: true),
        new("Dance", 1, isNameFullAnimationName: true),
        new("Wave", 1, isNameFullAnimationName: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "ShoeShop_Mascot";

    public override SpineType GetSpineType() => SpineType.Other;

    /// <summary>
    /// The type test alone decides here, without the base check, and a null target gives false.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => target is LevelDynamicSignRobot;
}
