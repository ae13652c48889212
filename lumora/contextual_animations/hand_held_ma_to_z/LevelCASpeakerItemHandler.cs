/*
 * Runs the speaker's sound alongside the animation that holds it. OnAnimationBegin picks the hand
 * from the animation name and starts the music at once for the two listening animations. For the
 * tapping ones the sound waits for OnAnimationEvent, which toggles the speaker or switches it on.
 * Both methods act on _soundMaker only while it is alive.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A speaker held in the right hand to enjoy its music, or in the left to tap it: a listening tap switches it on or off,
/// anything else switches it on.
/// </summary>
public class LevelCASpeakerItemHandler : LevelCAItemHandlerBase
{
    public const string ENJOING_MUSIC_ANIMATION_NAME = "Enjoying_Music";
    public const string VIBING_ANIMATION_NAME = "Vibing_With_Speaker";
    public const string TAP_ANIMATION_NAME = "Tap_And_Listen";
    public const string TAP_DANCE_ANIMATION_NAME = "Tap_And_Listen_Dance";

    public LevelToggleableAudioItemHandler? _soundMaker;

    private readonly List<LevelCAConfig> _configs =
    [
        new(ENJOING_MUSIC_ANIMATION_NAME, 0),
        new(VIBING_ANIMATION_NAME, 0),
        new(TAP_ANIMATION_NAME, 1, thumbPathOverride: "Sound_Maker/Tap_And_Listen"),
        new(TAP_DANCE_ANIMATION_NAME, 1, thumbPathOverride: "Sound_Maker/Tap_And_Listen_Dance"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Speaker";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter)
        {
            return;
        }

        // Only these two names take the right hand; a config with any other name, the two taps
        // included, goes to the left and leaves the sound as it is.
        if (config.name is ENJOING_MUSIC_ANIMATION_NAME or VIBING_ANIMATION_NAME)
        {
            EnsureHand(target, AvatarHandType.RightHand);
            if (_soundMaker.IsAlive())
            {
                _soundMaker!.SetState(true, false);
            }
        }
        else
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (!_soundMaker.IsAlive())
        {
            return;
        }

        // The name compared comes from LevelCASoundMakerItemHandler, not from the constants above.
        // The event's own name is not looked at, so two events in one tapping track would toggle
        // twice and end where they began.
        if (trackEntry.Animation.Name == LevelCASoundMakerItemHandler.TAP_ANIMATION)
        {
            _soundMaker!.ToggleState();
        }
        else
        {
            _soundMaker!.SetState(true, false);
        }
    }
}
