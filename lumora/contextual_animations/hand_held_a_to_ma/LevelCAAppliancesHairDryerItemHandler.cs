using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A kitchen-shop hair dryer: dries as the plain one does, and when its button is pushed it starts blowing a moment
/// later, once the person's finger is on it.
/// </summary>
public class LevelCAAppliancesHairDryerItemHandler : LevelCAHairDryerItemHandler
{
    public const string PUSH_BUTTON_AWAY_ANIMATION_NAME = "Push_Button_Away";
    public const string PUSH_BUTTON_TO_FACE_ANIMATION_NAME = "Push_Button_To_Face";
    public const float PUSH_BUTTON_EFFECT_DELAY = 1.5f;

    private readonly List<LevelCAConfig> _configs =
    [
        new(Dry_Hair_Self_Animation_Name, 1),
        new(Dry_Hair_Other_Animation_Name, 1),
        new(PUSH_BUTTON_AWAY_ANIMATION_NAME, 1),
        new(PUSH_BUTTON_TO_FACE_ANIMATION_NAME, 1),
    ];

    private Tween _tweenId;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name is PUSH_BUTTON_AWAY_ANIMATION_NAME or PUSH_BUTTON_TO_FACE_ANIMATION_NAME)
        {
            _tweenId.Cancel();
            _tweenId = Tweens.Call(SceneObject, PUSH_BUTTON_EFFECT_DELAY, () => ToggleEffect(true));
        }
    }
}
