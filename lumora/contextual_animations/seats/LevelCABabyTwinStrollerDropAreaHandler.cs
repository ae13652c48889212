using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A twin stroller's baby seat that babies are laid in: what the baby here does, the baby in the other seat answers
/// after a fixed moment. The lists are parallel, one row per config.
/// </summary>
public class LevelCABabyTwinStrollerDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>Set with the stroller: the other seat.</summary>
    public LevelBabyDropArea? _otherBabyDropArea;

    private readonly List<LevelCAConfig> _configs = LevelCABabyTwinStrollerSitAreaHandler.CreateBabyConfigs();

    private readonly List<string> _reactionAnimations =
    [
        "CA/Baby_Reactions/Crying",
        "CA/Baby_Reactions/Blushing",
        "CA/Baby_Reactions/Laughing",
        "CA/Baby_Reactions/Sniffs_Disgust",
    ];

    private readonly List<float> _reactionDelayTimes = [1.5f, 0.5f, 0f, 2f];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => LevelCABabyTwinStrollerSitAreaHandler.FOLDER;

    public override SpineType GetSpineType() => SpineType.Baby;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (!_otherBabyDropArea.IsAlive() || _otherBabyDropArea!.SceneObject.GetComponentInChildren<LevelBaby>() is not { } other)
        {
            return;
        }

        var index = LevelTwinStrollerReaction.IndexOf(_configs, config);
        if (index < 0)
        {
            return;
        }

        LevelTwinStrollerReaction.Schedule(this, _reactionDelayTimes[index], other, _otherBabyDropArea.Transform, _reactionAnimations[index], false);
    }
}
