/*
 * Turns spine events of the tapping animations into calls on _soundMaker, if it is alive.
 * OnAnimationEvent does not look at the event's name or the target; the name of the playing
 * animation alone decides between toggling and playing sound 0.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A sound maker: a tap while listening switches its sound object on or off, a dance tap plays its first sound.</summary>
public class LevelCASoundMakerItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The full track name, made of the "Speaker" folder and the config's name, so it has to change
    /// along with them.
    /// </summary>
    public const string TAP_ANIMATION = "CA/Speaker/Tap_And_Listen";

    public LevelToggleableMultipleAudio? _soundMaker;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Tap_And_Listen", 1, thumbPathOverride: "Sound_Maker/Tap_And_Listen"),
        new("Tap_And_Listen_Dance", 1, thumbPathOverride: "Sound_Maker/Tap_And_Listen_Dance"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Speaker";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (!_soundMaker.IsAlive())
        {
            return;
        }

        // The match is exact, so "Tap_And_Listen_Dance", which begins with the same text, goes to
        // the other branch.
        if (trackEntry.Animation.Name == TAP_ANIMATION)
        {
            _soundMaker!.ToggleState();
        }
        else
        {
            _soundMaker!.RemotePlaySoundByIndex(0);
        }
    }
}
