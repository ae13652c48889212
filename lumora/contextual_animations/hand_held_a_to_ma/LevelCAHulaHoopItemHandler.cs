using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hula hoop locked to its holder: for as long as it is held it is a skin around the body, idling between tricks.
/// The item stays touchable while its own picture hides, so the hoop can be pulled off again.
/// </summary>
public class LevelCAHulaHoopItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Hula_Hoop/Hoop_Idle";
    public const string SKIN_PREFIX = "Objects/Hoop_";
    public static readonly Vector3 ON_BODY_LOCAL_POSITION = new(0.15f, -1.85f, 0f);

    public string _skinId = "1";
    public Sprite? _thumbSprite;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Hoop_On_Arms", 0, ensureRequiredTextures: true),
        new("Hoop_On_Waist", 0, ensureRequiredTextures: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hula_Hoop";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override string GetSkinName() => SKIN_PREFIX + _skinId;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumbSprite;
        return sprite is not null;
    }

    public override void OnSkinAdded()
    {
        if (MyLevelItem is { } item)
        {
            if (item.MyRenderer is { } renderer)
            {
                renderer.Enabled = false;
            }

            Tweens.Cancel(SceneObject);
            item.Transform.LocalPosition = ON_BODY_LOCAL_POSITION;
        }
    }

    public override void OnSkinRemoved()
    {
        if (MyLevelItem is { } item)
        {
            item.Enabled = true;
            if (item.MyRenderer is { } renderer)
            {
                renderer.Enabled = true;
            }
        }
    }
}
