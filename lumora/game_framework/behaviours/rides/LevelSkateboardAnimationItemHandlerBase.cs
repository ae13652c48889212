using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Turns what a ride asks for into its rider's animation and the ride's sound: loops on the one sound player while
/// riding, one-shot trick sounds that replace them. It decides nothing about motion.
/// </summary>
public class LevelSkateboardAnimationItemHandlerBase : Component
{
    public const string SKATEBOARD_DRIVE_LOOP = "Skateboard_Drive_Loop";
    public const string ROLLER_SKATE_LOOP = "Roller_Skate_Skating_Loop";
    public const string SCOOTER_LOOP = "Electric_Scooter_Loop";
    public const string RAIL_TRICK_LOOP = "Skateboard_Rail_Trick_Loop";

    public SkateboardType _skateboardType;
    public GameSoundPlayer? _soundPlayer;

    protected ILevelAvatar? _currentCharacter;
    protected bool isSoundKicking;

    private int _soundTweenId;

    public enum SkateboardType
    {
        Skateboard = 0,
        HoverBoard = 1,
        RollerSkates = 2,
        Cart = 3,
        Scooter = 4,
        Bicycle = 5,
    }

    public ILevelAvatar? CurrentCharacter
    {
        get => _currentCharacter;
        set => _currentCharacter = value;
    }

    public virtual void PlayRailAnimation(bool isStart)
    {
    }

    public virtual void PlaySuitableIdle(SkatingMode mode, bool isAdd)
    {
    }

    public virtual void StartBoneFollower(ILevelAvatar avatar)
    {
    }

    public virtual void EndBoneFollower()
    {
    }

    /// <summary>The ride's loop for the mode: drive or skate loops keep playing across modes that share them.</summary>
    public void PlaySuitableSound(SkatingMode mode)
    {
        CancelPendingSound();
        var clip = mode switch
        {
            SkatingMode.Kicking or SkatingMode.Sliding or SkatingMode.Low_Sliding => _skateboardType switch
            {
                SkateboardType.Skateboard => SKATEBOARD_DRIVE_LOOP,
                SkateboardType.RollerSkates => ROLLER_SKATE_LOOP,
                SkateboardType.Scooter => SCOOTER_LOOP,
                _ => null,
            },
            SkatingMode.Railing => RAIL_TRICK_LOOP,
            _ => null,
        };
        if (clip is null)
        {
            if (mode is SkatingMode.None or SkatingMode.Standing or SkatingMode.BackWardSliding)
            {
                _soundPlayer?.Stop();
            }

            isSoundKicking = false;
            return;
        }

        var isKickLoop = clip is SKATEBOARD_DRIVE_LOOP or ROLLER_SKATE_LOOP;
        if (isSoundKicking && isKickLoop)
        {
            return;
        }

        _soundPlayer?.Play(clip, true, 1f);
        isSoundKicking = isKickLoop;
    }

    /// <summary>A one-shot sound after <paramref name="delay"/>, replacing a loop and any sound still waiting.</summary>
    public void PlaySound(string? clipName, float delay)
    {
        if (string.IsNullOrEmpty(clipName))
        {
            return;
        }

        CancelPendingSound();
        _soundTweenId = Tweens.Call(this, delay, () =>
        {
            _soundPlayer?.Play(clipName, false, 1f);
            isSoundKicking = false;
        }).Id;
    }

    /// <summary>A queued rail loop starts its sound only when the loop itself begins.</summary>
    public void OnRailingAnimationStart(TrackPlay trackEntry)
    {
        trackEntry.Started -= OnRailingAnimationStart;
        PlaySuitableSound(SkatingMode.Railing);
    }

    protected override void OnDestroy() => CancelPendingSound();

    private void CancelPendingSound()
    {
        Tweens.Cancel(_soundTweenId);
        _soundTweenId = 0;
    }
}
