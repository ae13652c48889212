/*
 * Keeps the baby swing in step with the person pushing it. OnAnimationBegin picks the laughing or
 * lullaby swing from the config's name, and OnAnimationEnd returns the swing to idle whichever one
 * was running.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person beside the baby swing pushes it: the baby laughs, or is rocked to sleep.</summary>
public class LevelCABabySwingParentDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// These constants both name the configs and drive the comparison in OnAnimationBegin, so a
    /// renamed animation stays matched to its swing motion.
    /// </summary>
    public const string SWING_HAPPILY = "Swing_Baby_Happily";
    public const string SWING_LULLABY = "Swing_Baby_Lullaby";

    public LevelBabySwingHandler? _swingHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new(SWING_HAPPILY, 0),
        new(SWING_LULLABY, 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Swing";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == SWING_HAPPILY)
        {
            _swingHandler?.SwingForLaugh();
        }
        else if (config.name == SWING_LULLABY)
        {
            _swingHandler?.SwingForLullaby();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _swingHandler?.SetToIdle();
    }
}
