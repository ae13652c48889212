using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A kettle pours as any pouring thing does, and is also touched and found hot, in the left hand.</summary>
public class LevelCAKettleItemHandler : LevelCAPouringItemHandler
{
    public const string TOUCHING_HOT_ANIMATION_NAME = "Touching_It_Is_Hot";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Pouring_L", 1),
        new("Pouring_To_Cup_Mistake_R", 1),
        new("Pouring_To_Cup_R", 1),
        new(TOUCHING_HOT_ANIMATION_NAME, 1, folderNameOverride: "General", thumbPathOverride: "General/Touching_It_Is_Hot"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) =>
        config.name == TOUCHING_HOT_ANIMATION_NAME ? AvatarHandType.LeftHand : base.GetHandForAnimation(config);

    /// <summary>Only a person gets the kettle's begin step, the hot touch included (begin events, its sound player stopped).</summary>
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        if (target is LevelCharacter)
        {
            base.OnAnimationBegin(target, config);
        }
    }
}
