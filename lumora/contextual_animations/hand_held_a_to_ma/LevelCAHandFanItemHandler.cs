using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hand fan: fanning oneself loops its whirr on the person's own sound player until another animation begins; the
/// fan that does not work and a look at it are silent.
/// </summary>
public class LevelCAHandFanItemHandler : LevelCAItemHandlerBase
{
    public const string FAN_SOUND = "Handfan_Loop";
    public const int SELF_RELIEF_INDEX = 0;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Use_Self_Relief", 1),
        new("Fan_Not_Working", 1),
        new("Look_Investigate", 1, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hand_Fan";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter person)
        {
            return;
        }

        var player = GetSoundPlayer(person);
        if (config.index == SELF_RELIEF_INDEX)
        {
            player.Play(FAN_SOUND, true, 1f);
        }
        else if (player.IsPlaying())
        {
            player.Stop();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter person && config.index == SELF_RELIEF_INDEX && person.GetComponent<GameSoundPlayer>() is { } player)
        {
            player.Stop();
        }
    }

    // A person placed without a sound player of its own gets one the first time it fans itself.
    private static GameSoundPlayer GetSoundPlayer(LevelCharacter person) =>
        person.GetComponent<GameSoundPlayer>() ?? person.SceneObject.AddComponent<GameSoundPlayer>()!;
}
