/*
 * Gives a skinned held item one animation and plays a sound when that animation raises its sound
 * event. The skin name and the sound prefix are fields of the instance, so differently set up
 * horns can share this code.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A party horn drawn on its blower: each toot is one of three sounds, picked alike on every device.</summary>
public class LevelCAPartyHornItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string PLAY_SOUND_EVENT = "Play_Sound";
    public const int SOUND_VARIANTS = 3;

    public string _characterPartyHornSkinName = string.Empty;
    public GameSoundPlayer? _soundPlayer;
    public string _soundNamePrefix = string.Empty;

    private readonly List<LevelCAConfig> _configs = [new("Blow_Long_Doot", 1, ensureRequiredTextures: true)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Party_Horn";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => _characterPartyHornSkinName;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter)
        {
            return;
        }

        // The hand is ensured on every event that reaches a character, before the event's name is
        // looked at.
        EnsureHand(target, AvatarHandType.LeftHand);
        if (spineEvent.Name == PLAY_SOUND_EVENT)
        {
            // With three variants the bounds passed are 1 and 4, so the upper one has to be
            // exclusive for the suffix to stay within 1 to 3.
            _soundPlayer?.Play(_soundNamePrefix + TrovUtils.GetRandomNumberInRange(1, SOUND_VARIANTS + 1), loop: false, volume: 1f);
        }
    }
}
