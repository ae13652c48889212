/*
 * Times a sauce jet against the animation that squeezes the bottle. OnAnimationBegin takes the
 * left hand, looks up the row of delays by the config's index and schedules StartPouring and
 * StopPouring on the scene object. Tricks filed under NO_POUR_FOLDER schedule nothing.
 */
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A sauce squeezer whose jet runs for a stretch fixed per animation; its tricks pour nothing.</summary>
public class LevelCASqueezerItemHandler : LevelCAItemHandlerBase
{
    public const string NO_POUR_FOLDER = "General";

    public LevelPouringItemHandler? _squeezer;

    // Seconds after the begin at which the jet starts and stops, one row per pouring animation.
    private readonly float[,] _startAndEndDelayForLiquidParticles =
    {
        { 0.4f, 2.0f },
        { 2.4f, 3.8f },
        { 2.0f, 2.5f },
    };

    /// <summary>
    /// The index of a pouring config selects its row of delays, so a new pouring animation needs a
    /// row as well.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Adding_To_The_Food", 1),
        new("Hitting_Bottle", 1),
        new("Squeez_Hard", 1),
        new("Throw_Up_And_Catch", 1, folderNameOverride: NO_POUR_FOLDER),
        new("Shakes_Item", 1, folderNameOverride: NO_POUR_FOLDER),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Squeezer";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.LeftHand);
        var row = config.index;
        // The folder marks a trick whatever its index; the range check keeps a config without a
        // row, such as index 3 with three rows, from reading past the table.
        if (config.folderNameOverride == NO_POUR_FOLDER || row < 0 || row >= _startAndEndDelayForLiquidParticles.GetLength(0))
        {
            return;
        }

        Tweens.Call(SceneObject, _startAndEndDelayForLiquidParticles[row, 0], StartPouring);
        // Both delays count from the begin, not from each other: row 1 starts at 2.4 and stops at
        // 3.8, a jet of 1.4 seconds.
        Tweens.Call(SceneObject, _startAndEndDelayForLiquidParticles[row, 1], StopPouring);
    }

    public void StartPouring() => _squeezer?.ParticleSystemSetActive(true);

    public void StopPouring() => _squeezer?.ParticleSystemSetActive(false);
}
