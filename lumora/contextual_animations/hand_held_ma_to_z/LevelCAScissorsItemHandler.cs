/*
 * Pairs a skin-drawn item with a sound. The base class asks for the skin name, the animations and
 * the right hand, while animation events arrive at OnAnimationEvent and play the configured sound
 * through the linked player.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Hair scissors drawn as a skin in the holder's hand, snipping at every event of their animations.</summary>
public class LevelCAScissorsItemHandler : LevelCAItemWithSkinHandlerBase
{
    /// <summary>
    /// Returned unchanged by GetSkinName, so it is empty until set.
    /// </summary>
    public string _skinName = string.Empty;
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Cutting_Hair_Other", 1),
        new("Cutting_Hair_Other_Expert", 1),
        new("Cutting_Hair_Other_Wrong", 1),
        new("Cutting_Hair_Self", 1),
        new("Cutting_Hair_Self_Wrong", 1),
        new("Wiping_Off_Sweat_Scissors", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Scissors";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => _skinName;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The event's name is not tested, so an event added to these animations for another
        // purpose would snip too. IsAlive covers an unset or destroyed player, which is why the !
        // below holds.
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName, loop: false, volume: 1f);
        }
    }
}
