using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A training cone: lunges around it, put down first only while it is still in the hand. After a begin it counts as
/// put down until its holder is lifted, which picks it up again.
/// </summary>
public class LevelCAConeItemHandler : LevelCAItemHandlerBase
{
    public const string PUT_DOWN_ANIMATION = "CA/Cone/Put_Down_Cone";

    public LevelEnsurePickupItemHandler? Cone;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Lunge_Swaps", 0, preAnimation: PUT_DOWN_ANIMATION),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cone";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override bool ShouldPlayPreAnimation(LevelCAConfig config) => Cone is { IsHeldInHand: true };

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (Cone is not null)
        {
            Cone.IsHeldInHand = false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Cone ??= GetComponent<LevelEnsurePickupItemHandler>();
    }
}
