/*
 * Lights a candle when its blow-out animation starts and puts it out when the animation's rig
 * event arrives, so the flame is already burning before the breath reaches it. The base handler's
 * animation callbacks drive this, and both of them act on the shared _candle light, which may be
 * null, in which case no light changes. The menu thumbnail comes from the base first, then from a
 * picture named after the item's own sprite.
 */
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A candle in the left hand: it is lit as the person takes a breath, and goes out when it is blown.</summary>
public class LevelCACandleItemHandler : LevelCAItemHandlerBase
{
    public const string CANDLE_BLOW_OUT_ANIMATION_NAME = "Candle_Blow_Out";
    public const string CHANGE_OBJECT_STATE_EVENT = "Change_Object_State";
    public const string THUMBS_FOLDER = "ContextualAnimationMenu/Thumbs/";

    public LevelLight? _candle;

    private readonly List<LevelCAConfig> _configs = [new(CANDLE_BLOW_OUT_ANIMATION_NAME, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Candle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == CANDLE_BLOW_OUT_ANIMATION_NAME)
        {
            _candle?.SetState(true, true);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == CHANGE_OBJECT_STATE_EVENT)
        {
            _candle?.SetState(false, true);
        }
    }

    /// <summary>A small candle shows itself; a big one has a thumbnail of its own.</summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        if (base.TryOverrideMainThumb(out sprite))
        {
            return true;
        }

        // A sprite named Candle_Big looks for ContextualAnimationMenu/Thumbs/Candle_Big_Thumb;
        // with no such picture, or no SpriteView, the method returns false.
        var own = (MyLevelItem?.MyRenderer as SpriteView)?.Sprite;
        sprite = own is null ? null : Resources.Load<Sprite>(THUMBS_FOLDER + own.Name + "_Thumb");
        return sprite is not null;
    }
}
