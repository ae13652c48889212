using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The head teacher's microphone: checked and announced into from the left hand, before everything else.</summary>
public class LevelCAPrincipalMicrophoneSitAreaHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Mic_Check", 1),
        new("Announce_Serious", 1),
        new("Announce_Exciting", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Microphone";

    public override SpineType GetSpineType() => SpineType.Character;

    public override int GetPriority() => 10;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
