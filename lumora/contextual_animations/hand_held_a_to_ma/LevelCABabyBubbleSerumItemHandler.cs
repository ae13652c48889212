/*
 * Plays one pump animation and, as it begins, starts the bubbles, schedules their stop and makes
 * the babies look up. The babies react even when no particle handler is set.
 */
using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A bottle of bubble bath pumped into the air: bubbles float up and every baby looks up laughing.</summary>
public class LevelCABabyBubbleSerumItemHandler : LevelCAItemHandlerBase
{
    public const string BABY_ANIMATION_NAME = "General/Look_Up_Surprised_Laughing";
    public const float BUBBLES_SECONDS = 1.5f;

    public LevelParticleSystemOnDragItemHandler? _particleSystemOnDragItemHandler;

    private readonly List<LevelCAConfig> _configs = [new("Press_Dispenser_Bottle", 1, folderNameOverride: "Shampoo")];
    private Tween _stopBubbles;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shampoo";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_particleSystemOnDragItemHandler is { } bubbles)
        {
            bubbles.PlayParticles();
            // A second pump must not be cut short by the first one's stop: pumps at 0 and 1
            // seconds end the bubbles at 2.5, not at 1.5.
            _stopBubbles.Cancel();
            _stopBubbles = Tweens.Call(SceneObject, BUBBLES_SECONDS, bubbles.StopParticles);
        }

        // Inactive babies are included; the laugh is set without looping on track 0.
        foreach (var baby in Objects.FindAll<LevelBaby>(includeInactive: true))
        {
            baby.SetAnimation(BABY_ANIMATION_NAME, false, 0);
        }
    }
}
