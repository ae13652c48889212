/*
 * Keeps a seesaw's animation in step with who sits on its two LevelSeesawSit seats. The seats
 * raise begin, end, pick-up and interrupted events; the handlers set two occupancy flags and
 * attach _startSwing to the rider's handler, then UpdatePose moves the skeleton to a resting pose
 * or TryStartSwing begins the swing. OnCreate must find the skeleton before SetPersistentData can
 * restore a pose. Until OnPostInit sets _init, drops count as restoring: riders are straightened
 * at once and UpdatePose is not called on landing.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A seesaw drawn as a skeleton with three resting poses: it tips down on the side where one rider sits, levels out
/// with one on each seat, and swings with a looping creak while both riders swing happily. The pose is saved; who sits
/// where is found again from the seats once the level has restored its beings.
/// </summary>
public sealed class LevelSeesaw : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelSeesaw";
    public const int TRACK_INDEX = 0;
    public const string SWING_ANIMATION = "swing_full";
    public const string SWING_SOUND = LevelTweenSeesaw.SWING_SOUND;
    public const string RIDER_SWING_ANIMATION = "CA/Seesaw/Swing_Happily";
    public const string LEFT_DOWN = "left_bot_idle";
    public const string LEVEL = "left_mid_idle";
    public const string LEFT_UP = "left_top_idle";
    public const float RIDER_STRAIGHTEN_SECONDS = 0.3f;

    private static readonly string[] s_restingPoses = [LEFT_DOWN, LEVEL, LEFT_UP];

    public LevelSeesawSit? _leftSeesawSit;
    public LevelSeesawSit? _rightSeesawSit;
    public GameSoundPlayer? _soundPlayer;

    private RigPlayer? _skeletonAnimation;
    private bool _haveCharacterOnLeftSit;
    private bool _haveCharacterOnRightSit;
    private bool _init;
    /// <summary>
    /// The seats OnStart really subscribed to, so OnDestroy detaches from these even if the public
    /// seat fields have changed.
    /// </summary>
    private readonly List<LevelSeesawSit> _subscribedSits = [];
    /// <summary>
    /// One stored delegate, so the -= in ListenToSwing removes exactly what += added.
    /// </summary>
    private Action? _startSwing;

    public bool RefreshAfterLoad => false;

    public bool HasRiderOnLeft => _haveCharacterOnLeftSit;

    public bool HasRiderOnRight => _haveCharacterOnRightSit;

    /// <summary>The animation the seesaw shows now, or null without a skeleton.</summary>
    public string? CurrentAnimationName => _skeletonAnimation?.Tracks?.CurrentAnimationName(TRACK_INDEX);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // Without a skeleton, LEVEL is saved. A save in mid-transition, such as "left_mid_bot",
        // stores "left_bot_idle", so the one-shot move is not looped on load.
        PDUtils.AddData(data, new StringPD { value = RestingPoseOf(CurrentAnimationName ?? LEVEL) }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<StringPD>(allData, out var record, logError: true, PD_KEY) && record?.value is { Length: > 0 } name
            && _skeletonAnimation?.Tracks is { } tracks)
        {
            // Zero blend shows the saved pose at once instead of easing into it.
            tracks.Play(TRACK_INDEX, name, true).Blend = 0f;
        }
    }

    /// <summary>A transition is kept as the pose it leads to ("left_top_mid" as "left_mid_idle"); rests and the swing as they are.</summary>
    public static string RestingPoseOf(string name)
    {
        if (name.EndsWith("idle", StringComparison.Ordinal) || name.StartsWith("swing", StringComparison.Ordinal))
        {
            return name;
        }

        // The last part of a transition's name is the height it ends at, matching the names
        // UpdatePose builds.
        return name.EndsWith("bot", StringComparison.Ordinal) ? LEFT_DOWN
            : name.EndsWith("top", StringComparison.Ordinal) ? LEFT_UP
            : name.EndsWith("mid", StringComparison.Ordinal) ? LEVEL
            : name;
    }

    protected override void OnCreate()
    {
        _skeletonAnimation = GetComponent<RigPlayer>();
        _startSwing = () => TryStartSwing();
        LevelManager.OnPostInitAction += OnPostInit;
    }

    // The seats are set after the component is made, so they are listened to once the scene starts.
    protected override void OnStart()
    {
        foreach (var sit in (ReadOnlySpan<LevelSeesawSit?>)[_leftSeesawSit, _rightSeesawSit])
        {
            if (!sit.IsAlive())
            {
                continue;
            }

            sit!.OnBeginDropAction += OnBeginDrop;
            sit.OnEndDropAction += OnEndDrop;
            sit.OnPickUpAction += OnPickUp;
            sit.OnInterrupteAction += OnInterrupted;
            _subscribedSits.Add(sit);
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInit;
        foreach (var sit in _subscribedSits)
        {
            if (sit.IsAlive())
            {
                sit.OnBeginDropAction -= OnBeginDrop;
                sit.OnEndDropAction -= OnEndDrop;
                sit.OnPickUpAction -= OnPickUp;
                sit.OnInterrupteAction -= OnInterrupted;
                // With no avatar given, the seat looks up the handler of whoever sits there now.
                ListenToSwing(sit.GetRelevantLevelCAParentHandler(), false);
            }
        }

        _subscribedSits.Clear();
    }

    // Riders restored onto the seats were seated without landing there, so they are found as they sit.
    private void OnPostInit()
    {
        _init = true;
        foreach (var sit in (ReadOnlySpan<LevelSeesawSit?>)[_leftSeesawSit, _rightSeesawSit])
        {
            if (sit.IsAlive() && sit!.GetAvatarOnSit() is { } avatar)
            {
                // Both calls may repeat what OnBeginDrop did for the same rider, with no second
                // effect.
                SetOccupied(sit, true);
                ListenToSwing(sit.GetRelevantLevelCAParentHandler(avatar), true);
            }
        }
    }

    private void OnBeginDrop(LevelSeesawSit sit, LevelItem rider, LevelCASeesawBaseSitAreaHandler? handler)
    {
        // The seat counts as taken as soon as the landing begins, but the pose waits for
        // OnEndDrop.
        SetOccupied(sit, true);
        ListenToSwing(handler, true);
        if (_init)
        {
            Tweens.Rotate(rider.Transform, Vector3.Zero, RIDER_STRAIGHTEN_SECONDS);
        }
        else
        {
            rider.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private void OnEndDrop(LevelSeesawSit sit, LevelItem rider)
    {
        // The landing sets the rider upright in the world; on a tipped seat she must sit square on it instead.
        if (_init)
        {
            Tweens.Rotate(rider.Transform, Vector3.Zero, RIDER_STRAIGHTEN_SECONDS);
        }

        // Landing by a rider who already swings happily starts the swing at once.
        var other = sit == _leftSeesawSit ? _rightSeesawSit : _leftSeesawSit;
        // TryStartSwing also needs both seats taken. When it succeeds, the return skips
        // UpdatePose, which would queue a resting pose behind the swing.
        if (other.IsAlive() && other!.GetAvatarOnSit() is { } avatar && CurrentAnimationOf(avatar) == RIDER_SWING_ANIMATION && TryStartSwing())
        {
            return;
        }

        if (_init)
        {
            UpdatePose();
        }
    }

    private void OnPickUp(LevelSeesawSit sit, LevelItem rider, LevelCASeesawBaseSitAreaHandler? handler)
    {
        ListenToSwing(handler, false);
        SetOccupied(sit, false);
        // A rider left behind tips the seesaw to that side; when the last one leaves, UpdatePose
        // returns early and the pose stays.
        UpdatePose();
    }

    private void OnInterrupted(LevelSeesawSit sit, LevelItem rider, LevelCASeesawBaseSitAreaHandler? handler)
    {
        // The pose waits for OnEndDrop, which the seat does not raise for an interrupted landing,
        // so only the listener and the flag are undone.
        ListenToSwing(handler, false);
        SetOccupied(sit, false);
    }

    private void SetOccupied(LevelSeesawSit sit, bool occupied)
    {
        if (sit == _leftSeesawSit)
        {
            _haveCharacterOnLeftSit = occupied;
        }
        else if (sit == _rightSeesawSit)
        {
            _haveCharacterOnRightSit = occupied;
        }
    }

    private void ListenToSwing(LevelCASeesawBaseSitAreaHandler? handler, bool listen)
    {
        if (!handler.IsAlive() || _startSwing is null)
        {
            return;
        }

        // Removing first keeps at most one subscription per handler, since OnBeginDrop and
        // OnPostInit can both attach to the same one; removing an absent delegate does nothing.
        handler!.OnBeginSwingAction -= _startSwing;
        if (listen)
        {
            handler.OnBeginSwingAction += _startSwing;
        }
    }

    private void UpdatePose()
    {
        if ((!_haveCharacterOnLeftSit && !_haveCharacterOnRightSit) || _skeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        // Poses are named for the left end, so a lone rider on the right gives LEFT_UP.
        var target = _haveCharacterOnLeftSit && _haveCharacterOnRightSit ? LEVEL : _haveCharacterOnLeftSit ? LEFT_DOWN : LEFT_UP;
        var current = tracks.CurrentAnimationName(TRACK_INDEX);
        if (current == target)
        {
            return;
        }

        // Only a resting pose is left through a transition. If the left rider gets off, the seesaw
        // stays at "left_bot_idle"; a rider then landing on the right plays "left_bot_top" once,
        // followed by the looping "left_top_idle". From a swing or an unfinished transition, only
        // the target is queued.
        if (current is not null && Array.IndexOf(s_restingPoses, current) >= 0)
        {
            tracks.Play(TRACK_INDEX, "left_" + HeightOf(current) + "_" + HeightOf(target), false);
        }

        tracks.Queue(TRACK_INDEX, target, true, 0f);
    }

    // "left_bot_idle" → "bot".
    private static string HeightOf(string restingPose) => restingPose.Split('_')[1];

    private bool TryStartSwing()
    {
        if (!_haveCharacterOnLeftSit || !_haveCharacterOnRightSit || _skeletonAnimation?.Tracks is not { } tracks)
        {
            return false;
        }

        var swing = tracks.Play(TRACK_INDEX, SWING_ANIMATION, true);
        _soundPlayer?.Play(SWING_SOUND, true, 1f);
        // Ties the looping creak to the swing: when another animation interrupts it, the sound
        // stops.
        swing.Interrupted += _ => _soundPlayer?.Stop();
        // The seats are read again a frame later, so a rider taken off meanwhile is passed over,
        // and one already swinging keeps the loop without a restart.
        KelmCore.Utils.ExecuteNextFrame(this, () =>
        {
            foreach (var sit in (ReadOnlySpan<LevelSeesawSit?>)[_leftSeesawSit, _rightSeesawSit])
            {
                if (sit.IsAlive() && sit!.GetAvatarOnSit() is { } rider && CurrentAnimationOf(rider) != RIDER_SWING_ANIMATION)
                {
                    SwingHappily(rider);
                }
            }
        });
        return true;
    }

    /// <summary>
    /// Any other kind of rider gives null, which does not match the swing animation; SwingHappily
    /// then leaves such a rider unchanged.
    /// </summary>
    private static string? CurrentAnimationOf(ILevelAvatar avatar) => avatar switch
    {
        LevelCharacter character => character.GetCurrentAnimationName(),
        LevelToddler toddler => toddler.GetCurrentAnimationName(),
        _ => null,
    };

    private static void SwingHappily(ILevelAvatar rider)
    {
        switch (rider)
        {
            case LevelCharacter character:
                character.Animator?.SetAnimation(RIDER_SWING_ANIMATION, true, TRACK_INDEX);
                // Set together with the played animation so that the two agree.
                character.PDAnimationName = RIDER_SWING_ANIMATION;
                break;
            case LevelToddler toddler:
                toddler.SetAnimation(RIDER_SWING_ANIMATION, true, TRACK_INDEX);
                toddler.PDAnimationName = RIDER_SWING_ANIMATION;
                break;
        }
    }
}
