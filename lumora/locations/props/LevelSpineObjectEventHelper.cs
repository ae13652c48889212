/*
 * Each clip starts on track 0 and, while it plays, sends its events to OnAnimationEvent, which
 * filters them and picks a sound player. A toggle on the same object feeds that handler too,
 * hooked up once LevelManager reports post-init. Pausing works on the RigPlayer's speed, apart
 * from the clips.
 */
using Engine;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// Plays the sounds a skeleton prop's animations ask for ("Trigger_Sound" or "Play_Sound" with the clip's name), also
/// for the animations of a skeleton toggle beside it, and plays, pauses and resumes its animations on request.
/// </summary>
public class LevelSpineObjectEventHelper : Component
{
    public const string TRIGGER_SOUND_EVENT = "Trigger_Sound";
    public const string PLAY_SOUND_EVENT = "Play_Sound";

    public RigPlayer? _skeletonAnimation;
    public GameSoundPlayer? _gameSoundPlayer;

    public void PlayAnimation(string animationName) => PlayAnimation(animationName, false);

    public void PlayLoopAnimation(string animationName) => PlayAnimation(animationName, true);

    public void PlayAnimation(string animationName, bool loop)
    {
        if (_skeletonAnimation?.Tracks is not { } tracks || !tracks.Data.HasAnimation(animationName))
        {
            Log.Error($"Animation is null for animationName[{animationName}]", this);
            return;
        }

        // Handlers belong to this one play, so every call subscribes again, and TrackEntry_End
        // removes both when the play is interrupted.
        var play = tracks.Play(0, animationName, loop);
        play.Blend = 0f;
        play.EventRaised += OnAnimationEvent;
        play.Interrupted += TrackEntry_End;
    }

    public void PauseCurrentAnimation() => SetSpeed(0f);

    /// <summary>
    /// Resuming sets speed 1, whatever the speed was before the pause.
    /// </summary>
    public void ContinueCurrentAnimation() => SetSpeed(1f);

    public void OnAnimationEvent(TrackPlay trackEntry, RigEvent spineEvent)
    {
        // Other event names, and sound events without a clip name, are ignored.
        if (spineEvent.Name is not (TRIGGER_SOUND_EVENT or PLAY_SOUND_EVENT) || string.IsNullOrEmpty(spineEvent.String))
        {
            return;
        }

        // The prop's own player comes first; the shared SoundManager is used only when that player
        // is missing or dead.
        if (_gameSoundPlayer.IsAlive())
        {
            _gameSoundPlayer!.Play(spineEvent.String, loop: false, volume: 1f);
        }
        else
        {
            SoundManager.Instance?.Play(spineEvent.String, 1f);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        if (GetComponent<LevelSimpleToggleableSpine>() is { } toggle)
        {
            toggle._onAnimationEventAction += OnAnimationEvent;
        }
    }

    private void TrackEntry_End(TrackPlay play)
    {
        play.EventRaised -= OnAnimationEvent;
        play.Interrupted -= TrackEntry_End;
    }

    private void SetSpeed(float speed)
    {
        if (_skeletonAnimation.IsAlive())
        {
            _skeletonAnimation!.Speed = speed;
        }
    }
}
