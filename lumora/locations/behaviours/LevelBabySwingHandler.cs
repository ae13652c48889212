/*
 * Keeps two sets of animations in step: the swing's own skeleton, on track 0, and those of the
 * baby held in _baby. Events of the two drop areas set and clear _baby and, when an item is lifted
 * off the characters' area, end the swinging through SetToIdle. One-shot animations are chained by
 * CycleDone: tired leads on to sleep, and a dangle leads back to the idle loop. The plays being
 * waited for sit in _tired and _dangle, and ForgetTired and ForgetDangle end that wait.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A baby swing: a parent beside it swings it, the baby laughing or being rocked to sleep, and it hangs still
/// otherwise. A sleeping baby is never woken by the swing stopping or by being taken out.
/// </summary>
public class LevelBabySwingHandler : Component
{
    public const string SWINGING = "swinging";
    public const string IDLE = "idle";
    public const string DANGLE = "dangle";
    public const string LAUGH = "CA/Emojis_Baby/Laugh_Gesture";
    public const string TIRED = "CA/Emojis_Baby/Tired_Gesture";
    public const string BABY_IDLE = "General/Idle";
    public const string BABY_SLEEP = "CA/Emojis_Baby/Sleeping_Gesture";

    public RigPlayer? _skeletonAnimation;
    public LevelDropArea? _levelBabyDropArea;
    public LevelDropArea? _levelSingleItemCharactersOnlyDropArea;

    private LevelBaby? _baby;
    /// <summary>
    /// Non-null exactly while OnTiredDone is subscribed to this play; _dangle pairs with
    /// OnDangleDone in the same way.
    /// </summary>
    private TrackPlay? _tired;
    private TrackPlay? _dangle;

    public bool IsSwinging { get; private set; }

    public LevelBaby? Baby => _baby;

    public void SwingForLaugh()
    {
        Swing(true);
        _baby?.SetAnimation(LAUGH, true, 0);
    }

    public void SwingForLullaby()
    {
        Swing(true);
        // An empty seat still swings; only the baby's part is skipped.
        if (_baby is null)
        {
            return;
        }

        // A repeated lullaby must first let go of the earlier play, or its handler would stay
        // subscribed with no field left to remove it through.
        ForgetTired();
        _tired = _baby.SetAnimation(TIRED, false, 0);
        if (_tired is not null)
        {
            _tired.CycleDone += OnTiredDone;
        }
        else
        {
            // With no play to wait for, CycleDone would never arrive, so the baby goes straight to
            // sleep.
            _baby.SetAnimation(BABY_SLEEP, true, 0);
        }
    }

    public void SetToIdle()
    {
        Swing(false);
        // A baby still in the tired animation counts as awake here: it returns to idle, and the
        // pending step into sleep is dropped first.
        if (_baby is not null && !IsAsleep(_baby))
        {
            ForgetTired();
            _baby.SetAnimation(BABY_IDLE, true, 0);
        }
    }

    /// <summary>A short dangle of the swing hanging still; a swinging swing ignores it.</summary>
    public void SetToDangle()
    {
        var tracks = _skeletonAnimation?.Tracks;
        // Comparing with true also rejects a missing skeleton or an empty track. While "dangle" is
        // playing the name does not contain "idle", so a second call does not restart it.
        if (tracks?.CurrentAnimationName(0)?.Contains(IDLE, StringComparison.Ordinal) != true)
        {
            return;
        }

        ForgetDangle();
        _dangle = tracks.Play(0, DANGLE, false);
        _dangle.CycleDone += OnDangleDone;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_levelBabyDropArea is not null)
        {
            _levelBabyDropArea.OnItemEndDropAction += OnBabyArrival;
            _levelBabyDropArea.OnItemPickUpAction += OnBabyLeaving;
        }

        if (_levelSingleItemCharactersOnlyDropArea is not null)
        {
            _levelSingleItemCharactersOnlyDropArea.OnItemEndDropAction += OnParentArrival;
            _levelSingleItemCharactersOnlyDropArea.OnItemPickUpAction += OnParentLeaving;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A baby restored on the seat with the level arrived before anyone listened.
        if (_baby is null && _levelBabyDropArea.IsAlive())
        {
            // The cast leaves _baby null when the first child is absent or is not a baby.
            _baby = _levelBabyDropArea!.GetFirstChildItem() as LevelBaby;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_levelBabyDropArea is not null)
        {
            _levelBabyDropArea.OnItemEndDropAction -= OnBabyArrival;
            _levelBabyDropArea.OnItemPickUpAction -= OnBabyLeaving;
        }

        if (_levelSingleItemCharactersOnlyDropArea is not null)
        {
            _levelSingleItemCharactersOnlyDropArea.OnItemEndDropAction -= OnParentArrival;
            _levelSingleItemCharactersOnlyDropArea.OnItemPickUpAction -= OnParentLeaving;
        }

        ForgetTired();
        ForgetDangle();
    }

    /// <summary>
    /// Judged by the animation now playing, as no separate flag is kept; no current animation means
    /// awake.
    /// </summary>
    private static bool IsAsleep(LevelBaby baby) => baby.GetCurrentAnimationName()?.Contains(BABY_SLEEP, StringComparison.Ordinal) == true;

    private void OnBabyArrival(LevelItem item)
    {
        if (item is LevelBaby baby)
        {
            _baby = baby;
        }
    }

    private void OnBabyLeaving(LevelItem item)
    {
        if (item is not LevelBaby picked)
        {
            return;
        }

        // The remembered baby takes precedence; the picked one serves when none was recorded.
        var baby = _baby ?? picked;
        ForgetTired();
        if (EngineObjectExtensions.IsAlive(baby) && !IsAsleep(baby))
        {
            baby.SetAnimation(BABY_IDLE, true, 0);
        }

        _baby = null;
    }

    private void OnParentArrival(LevelItem item)
    {
    }

    private void OnParentLeaving(LevelItem item) => SetToIdle();

    private void OnTiredDone(TrackPlay play)
    {
        // Unsubscribes before the looping sleep starts, so the handler runs once per lullaby.
        ForgetTired();
        if (EngineObjectExtensions.IsAlive(_baby))
        {
            _baby!.SetAnimation(BABY_SLEEP, true, 0);
        }
    }

    private void OnDangleDone(TrackPlay play)
    {
        ForgetDangle();
        _skeletonAnimation?.Tracks?.Play(0, IDLE, true);
    }

    private void ForgetTired()
    {
        if (_tired is not null)
        {
            _tired.CycleDone -= OnTiredDone;
            _tired = null;
        }
    }

    private void ForgetDangle()
    {
        if (_dangle is not null)
        {
            _dangle.CycleDone -= OnDangleDone;
            _dangle = null;
        }
    }

    private void Swing(bool swinging)
    {
        IsSwinging = swinging;
        // A dangle cut short must not report its end later, since OnDangleDone would put IDLE over
        // the animation started here.
        ForgetDangle();
        _skeletonAnimation?.Tracks?.Play(0, swinging ? SWINGING : IDLE, true);
    }
}
