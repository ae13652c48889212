/*
 * Offers three phone calls in the right hand and reports a secret as solved whenever one begins on
 * a character. The report does not depend on which call was picked.
 */
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Secrets;

namespace Game.Level.ContextualAnimation;

/// <summary>An office phone in the right hand; any call on it counts as the office's phone secret found.</summary>
public class LevelCAOfficePhoneItemHandler : LevelCAItemHandlerBase
{
    public const int SECRET_ID = 0;

    private readonly List<LevelCAConfig> _configs = [new("Talking_Angry_Hang_Up", 1), new("Talking_Winks", 0), new("Talking_Laughing", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Phone_Office";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            // Sent at the start, so a call cut short still counts, and sent again at each later
            // call. The level is fixed to the office, whatever level the phone is used in.
            SecretSystemManager.UpdateSolvedSecret(LevelType.RegularOffice_L53, SECRET_ID, string.Empty, false);
        }
    }
}
