/*
 * Works a dispenser together with the hand-cleaning animation: when Sanitize_Hands begins, the
 * sprite and the particles each receive a remote click. Nothing is undone here when the animation
 * ends.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the hand sanitizer cleans their hands; the dispenser is pressed and squirts as if touched.</summary>
public class LevelCAHandSanitizerDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string SANITIZE_HANDS = "Sanitize_Hands";

    public LevelToggleableSpriteForDuration? _toggleableSprite;
    public LevelActiveForDurationOnClick? _particles;

    private readonly List<LevelCAConfig> _configs = [new(SANITIZE_HANDS, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sanitizer_Area";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == SANITIZE_HANDS)
        {
            // The two clicks do not depend on each other, so a dispenser with only a sprite or
            // only particles still responds.
            _toggleableSprite?.PerformRemoteClick();
            _particles?.PerformRemoteClick();
        }
    }
}
