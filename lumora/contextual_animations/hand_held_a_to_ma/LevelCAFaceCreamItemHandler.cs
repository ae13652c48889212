using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pot of face cream rubbed on with its soft sound, liked, disliked or found empty.</summary>
public class LevelCAFaceCreamItemHandler : LevelCAItemHandlerBase
{
    public const string RUB_SOUND = "Sunscreen_Rub_On_Body_Face";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Cream_Pouring_Empty", 1),
        new("Put_On_Cream", 1),
        new("Put_On_Cream_And_Dislike_It", 1),
        new("Put_On_Cream_And_Like_It", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Face_Cream";

    public override SpineType GetSpineType() => SpineType.Character;

    // After the base's begin, which stops the person's own player, and before the cream goes into the left hand.
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter person)
        {
            person.GetComponent<GameSoundPlayer>()?.Play(RUB_SOUND, false, 1f);
            EnsureHand(person, AvatarHandType.LeftHand);
        }
    }
}
