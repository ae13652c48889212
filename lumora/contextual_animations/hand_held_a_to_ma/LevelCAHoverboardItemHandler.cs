using Engine.Rendering;
using KelmCore;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hoverboard: a skateboard that keeps its rider hovering between tricks, with pictures of its own.</summary>
public class LevelCAHoverboardItemHandler : LevelCASkateboardItemHandler
{
    public const string LOCKED_ANIMATION = "CA/Hoverboard/HoverboardIdle";
    public const string FIRST_TRICK_THUMB = "ContextualAnimationMenu/Character/Hoverboard/Skateboard_Trick_Jump";
    public const string START_SOUND = "Hoverboard_Start";

    public Sprite? _thumbSprite;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    /// <summary>A rider on it sets it humming: the board rides on the rider's bone from the start.</summary>
    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter rider)
        {
            _animationHandler?.StartBoneFollower(rider);
            _animationHandler?.PlaySound(START_SOUND, 0f);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (target is LevelCharacter)
        {
            _animationHandler?.EndBoneFollower();
        }
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumbSprite;
        return sprite is not null;
    }

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        if (configIndex != 0)
        {
            return base.TryOverrideConfigThumb(configIndex, out sprite);
        }

        sprite = Utils.LoadFromResources<Sprite>(FIRST_TRICK_THUMB);
        return sprite is not null;
    }
}
