using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby carrier: the stroller's animations under the carrier's own picture.</summary>
public class LevelCABabyCarrierDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Baby/Baby_Carrier/Baby_Carrier_Thumb";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Baby_Talk", 1),
        new("Get_Up_And_Cry", 1),
        new("Get_Up_And_Laugh", 1),
        new("Gets_Tired_And_Sleeps", 1, alternateIdleAnimation: LevelCABabyCribDropAreaHandler.SLEEPING_DEEPLY),
        new("Look_Up_And_Laugh", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Stroller";

    public override SpineType GetSpineType() => SpineType.Baby;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = Engine.Resources.Resources.Exists(MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }
}
