using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A toolbox: shaken, dropped on a foot, or too heavy to lift; a person takes it in the left hand.</summary>
public class LevelCAToolBoxItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Shake_Box", 1), new("Falls_On_Leg", 1), new("Too_Heavy_To_Lift", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toolbox";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }
}
