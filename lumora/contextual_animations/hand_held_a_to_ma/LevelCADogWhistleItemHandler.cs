/*
 * Makes the dogs in LevelDog.List react to the sound event of a whistle animation. The animation's
 * name separates a weak blow from a hard one, which picks the whistle sound and then the dogs'
 * response: a looping sit, or a howl that Howl follows with a return to idle.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A dog whistle: a weak blow makes every dog of the place sit and wait, a hard one makes each of them howl once.
/// </summary>
public class LevelCADogWhistleItemHandler : LevelCAItemHandlerBase
{
    public const string PLAY_SOUND_EVENT = "Play_Sound";
    public const string WEAK_ANIMATION_FULL_NAME = "CA/Whistle/Blowing_Whistle_Weak";
    public const string SIT_WAITING_ANIMATION = "General/Sit_Waiting";
    public const string HOWL_ANIMATION = "General/Howl";
    public const string WEAK_SOUND = "Avatar_Blowing_Dog_Whistle_Weak";
    public const string HARD_SOUND = "Avatar_Blowing_Dog_Whistle_Hard";
    public const string HOWL_SOUND = "Dog_Howling";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Blowing_Whistle_Weak", 1),
        new("Blowing_Whistle_Hard", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Whistle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name != PLAY_SOUND_EVENT)
        {
            return;
        }

        // Compared with the full name, folder included; any other animation that raises the event
        // counts as a hard blow.
        var weak = trackEntry.Animation.Name == WEAK_ANIMATION_FULL_NAME;
        var sounds = KelmCore.SoundManager.Instance;
        sounds?.Play(weak ? WEAK_SOUND : HARD_SOUND);
        // Works on a copy, so a change to the list during the loop cannot break it. Dogs react
        // even when there is no sound manager.
        foreach (var dog in LevelDog.List.ToList())
        {
            if (weak)
            {
                dog.SetAnimation(SIT_WAITING_ANIMATION, true, 0);
                continue;
            }

            Howl(dog);
            // Played once per dog, so three dogs ask for the howl three times.
            sounds?.Play(HOWL_SOUND);
        }
    }

    // Once through, then back to whatever idle suits where the dog stands.
    private static void Howl(LevelDog dog)
    {
        // With no entry, or one already detached, there is no cycle end to wait for, so no
        // callback is attached.
        if (dog.SetAnimation(HOWL_ANIMATION, false, 0) is not { IsDetached: false } entry)
        {
            return;
        }

        void Done(TrackPlay play)
        {
            // Unsubscribes first so that it runs a single time. The name check then leaves a dog
            // alone if another animation has replaced the howl.
            play.CycleDone -= Done;
            if (dog.IsAlive() && dog.GetCurrentAnimationName() == HOWL_ANIMATION)
            {
                dog.ReturnToIdleAnimation();
            }
        }

        entry.CycleDone += Done;
    }
}
