/*
 * Chooses the hand and position of a toddler's bottle for each of its animations. The begin step
 * puts it in the right or left hand, and the post-begin step then either starts the move to the
 * mouth or sets a fixed offset. The end step reverses the move to the mouth, so sipping needs both
 * its begin and end calls.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A toddler's own bottle: clinked on the floor from the right hand, used from the left; lowered to the mouth while the
/// toddler sips from it and raised again after.
/// </summary>
public class LevelCAToddlerBottleItemHandler : LevelCAToddlerPostureItemHandlerBase
{
    public const string HAPPILY_CLINKS_AGAINST_FLOOR_ANIMATION_NAME = "Happily_Clinks_Against_Floor";
    public const string BOTTLE_SITS_SIPS_SATISFIED_ANIMATION_NAME = "Bottle_Sits_Sips_Satisfied";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Bottle_Empty_Dissapointed", 1),
        new(BOTTLE_SITS_SIPS_SATISFIED_ANIMATION_NAME, 1),
        new("Fall_Asleep_With_Bottle", 1),
        new(HAPPILY_CLINKS_AGAINST_FLOOR_ANIMATION_NAME, 1),
        new("Tries_To_Open", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override string GetFolderWord() => "Bottle";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        EnsureToddlerHand(target, config.name == HAPPILY_CLINKS_AGAINST_FLOOR_ANIMATION_NAME ? AvatarHandType.RightHand : AvatarHandType.LeftHand);
    }

    public override void OnAnimationPostBegin(ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        base.OnAnimationPostBegin(target, config, trackEntry);
        if (target is not LevelToddler toddler || MyLevelItem is not { } item)
        {
            return;
        }

        // Sipping returns early so that the fixed offset below does not overwrite the position the
        // tween is working on.
        if (config.name == BOTTLE_SITS_SIPS_SATISFIED_ANIMATION_NAME)
        {
            toddler.TweenDrinkableToDesiredPositionIfNeeded(item, true);
            return;
        }

        // The bottle is lowered by half its sprite's height: a sprite 0.6 high gives a local Y of
        // -0.3. Without a sprite view or a sprite the offset is 0.
        var halfHeight = (item.MyRenderer as SpriteView)?.Sprite is { } sprite ? sprite.WorldSize.Y / 2f : 0f;
        item.Transform.LocalPosition = new Vector3(0f, -halfHeight, 0f);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Only sipping moved the bottle by tween, so only its end asks for the way back.
        if (target is LevelToddler toddler && MyLevelItem is { } item && config.name == BOTTLE_SITS_SIPS_SATISFIED_ANIMATION_NAME)
        {
            toddler.TweenDrinkableToDesiredPositionIfNeeded(item, false);
        }
    }
}
