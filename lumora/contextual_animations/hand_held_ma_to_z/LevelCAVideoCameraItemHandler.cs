using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A video camera in the right hand, turned to film the way a turned holder looks.</summary>
public class LevelCAVideoCameraItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Ready_Action", 1),
        new("Shooting_Video", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Camera";

    public override SpineType GetSpineType() => SpineType.Character;

    // A camera already turned stays turned for an unturned holder.
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.RightHand);
        if (character.IsFlipped && MyLevelItem is { IsFlipped: false } camera)
        {
            camera.SetFlipped(true);
        }
    }
}
