using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The burger sign's dance and greeting; a second after its last greeting it takes off a Halloween look a scare gave it,
/// so greeting again within that second waits anew.
/// </summary>
public class LevelCASignBurgerHandler : LevelCAHandlerBase
{
    public const string GREETING_ANIMATION_NAME = "Greeting";
    public const float RETURN_TO_DEFAULT_SKIN_SECONDS = 1f;

    public LevelAOScareRobotHandler? _robot;
    public List<LevelCAConfig> _configs =
    [
        new("Dance", 0, isNameFullAnimationName: true),
        new(GREETING_ANIMATION_NAME, 1, isNameFullAnimationName: true),
    ];

    private int _tweenId;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Burger";

    public override SpineType GetSpineType() => SpineType.Other;

    public override bool IsValidForTarget(ICATarget target) => target is LevelDynamicSignRobot;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name != GREETING_ANIMATION_NAME)
        {
            return;
        }

        TrovUtils.TryCancelTween(SceneObject, ref _tweenId, false, false);
        _tweenId = Engine.Tweening.Tweens.Call(SceneObject, RETURN_TO_DEFAULT_SKIN_SECONDS, () =>
        {
            _tweenId = 0;
            _robot?.ReturnToDefaultSkin();
        }).Id;
    }
}
