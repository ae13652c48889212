/*
 * Offers one wrench animation on the floor, relevant only while the target holds a wrench in the
 * left hand. When the animation ends, the character is unparented and its handlers for this object
 * are removed, so the spot is free again.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A spot on the floor where a person with a wrench in the left hand tinkers, and leaves the spot when done.</summary>
public class LevelCAWrenchCaftingDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// The animation sits under the Sitting_Floor folder, but its thumbnail is given separately
    /// under Wrench.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Crafting_With_Wrench", 1, thumbPathOverride: "Wrench/Crafting_With_Wrench"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sitting_Floor";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsSingleCAInMenu() => true;

    public override bool IsRelevantForTarget(ICATarget target) => base.IsRelevantForTarget(target) && LevelCAWrenchItemHandler.IsHeldInLeftHand(target);

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(LevelCAFurnitureConstructionDropAreaHandler.WRENCH_THUMB, out sprite);

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter character)
        {
            // Keeping the world pose leaves the character where it was working instead of moving
            // it when the parent goes.
            character.Transform.SetParent(null, keepWorldPose: true);
            character.RemoveCAHandlersAndUpdateGame(SceneObject, true);
        }
    }
}
