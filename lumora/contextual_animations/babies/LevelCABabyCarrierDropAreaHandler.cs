using Engine.Rendering;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby carrier: the stroller's animations under the carrier's own picture.</summary>
public class LevelCABabyCarrierDropAreaHandler : LevelCABabyStorllerDropAreaHandler
{
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Baby/Baby_Carrier/Baby_Carrier_Thumb";

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = Engine.Resources.Resources.Exists(MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }
}
