/*
 * Runs a sign's animations through RequestAnimation, which every play or queue call ends in and
 * which checks the name first. Init starts the sign, either with the pop-out followed by idle or
 * with idle alone; spawning during play calls the first and the level's post-init the second,
 * unless _isInit is already set. A tap raises CATargetEvents for this sign, and the chosen
 * contextual animation is tracked in the CA properties, saved with the item's data and resumed on
 * restore. Events of the skeleton's tracks are passed on to the current CA handler.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A small living sign of a location: it idles on its skeleton, is carried like any item, opens its own animation
/// menu on a tap and plays what is chosen there; the playing animation is saved and comes back on the next visit.
/// Placed by the authors it simply idles; spawned during play it jumps out of its frame with its sound.
/// </summary>
public class LevelDynamicSignRobot : LevelItem, ICATarget, ILevelLivingBeing
{
    public RigPlayer? _skeletonAnimation;
    public string _PopOutAnimationName = string.Empty;
    public string _idleAnimation = string.Empty;
    public string _popOutClipName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private bool _isInit;
    /// <summary>
    /// The very tracks object subscribed to in OnCreate, kept so OnDestroy detaches from that one
    /// even if _skeletonAnimation has changed or gone since.
    /// </summary>
    private RigTracks? _subscribedTracks;
    /// <summary>
    /// Size without the sign of a flip, read from the local Y scale. A robot placed at 0.6 gets
    /// (0.6, 0.6, 1), or (-0.6, 0.6, 1) when flipped.
    /// </summary>
    private float _defaultScale = 1f;

    public CAPlayType CurrentCAPlayType { get; set; }

    public LevelCAConfig? CurrentCAConfig { get; set; }

    public LevelCAHandlerBase? CurrentCAHandler { get; set; }

    public int ContexualAnimationCounter { get; set; }

    public LevelCAHandlerBase? LockedCAHandler { get; set; }

    public LevelCAConfig? AlternateIdleCAConfig { get; set; }

    public LevelCAHandlerBase? AlternateIdleCAHandler { get; set; }

    public List<LevelCAHandlerBase> CAHandlers { get; } = new();

    public bool IsInit => _isInit;

    public void Init(bool isJumpOutOfFrame)
    {
        if (isJumpOutOfFrame)
        {
            SetAnimation(_PopOutAnimationName, false, 0);
            // Queued behind the pop-out on track 0; setting it directly would replace the jump
            // before it was seen.
            AddAnimation(_idleAnimation, true, 0);
            if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_popOutClipName))
            {
                _soundPlayer!.Play(_popOutClipName, loop: false, volume: 1f);
                _isInit = true;
            }

            return;
        }

        SetAnimation(_idleAnimation, true, 0);
        _isInit = true;
    }

    /// <summary>
    /// Replaces what plays on the track. Returns null for an empty name and a detached play for an
    /// unknown one, so callers must handle null.
    /// </summary>
    public TrackPlay? SetAnimation(string animationName, bool loop, int trackIndex) => RequestAnimation(animationName, loop, trackIndex, isQueued: false);

    /// <summary>
    /// Waits behind what is already on the track, with the same return values as SetAnimation.
    /// </summary>
    public TrackPlay? AddAnimation(string animationName, bool loop, int trackIndex) => RequestAnimation(animationName, loop, trackIndex, isQueued: true);

    /// <summary>
    /// The ensureRequiredTextures argument has no effect here; the call is the same as the shorter
    /// overload.
    /// </summary>
    public TrackPlay? SetAnimation(string animationName, bool loop, bool ensureRequiredTextures, int trackIndex) => SetAnimation(animationName, loop, trackIndex);

    public void ReturnToIdleAnimation() => AddAnimation(_idleAnimation, true, 0);

    public void OnBeforePlayContextualAnimation()
    {
    }

    public void OnAddedCAHandlerWithLockedAnimation(LevelCAHandlerBase handler)
    {
    }

    public bool ShouldIncludeInEnsureCheck(LevelCAHandlerBase handler) => true;

    public void OnCARemoved() => _soundPlayer?.Stop();

    /// <summary>
    /// Events that arrive while no handler is current are dropped.
    /// </summary>
    public void HandleSpineAnimationEvent(TrackPlay trackEntry, RigEvent spineEvent) => CurrentCAHandler?.OnAnimationEvent(this, trackEntry, spineEvent);

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, this.CreatePersistentData(), LevelCAPD.Write);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // A saved contextual animation yields an action to resume it, which is handed on for the
        // level's post-init; without one the sign just queues idle. Null sceneObjects become an
        // empty dictionary for this call.
        if (this.GetApplyPersistentDataAction(allData, sceneObjects ?? new Dictionary<string, PDSceneObject>()) is { } resume)
        {
            EnsureLevelPostInitAciton(resume);
        }
        else
        {
            AddAnimation(_idleAnimation, true, 0);
        }
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        // A sign already started, for example revived with Init(false) during the restore, isn't
        // started a second time.
        if (!_isInit)
        {
            Init(false);
        }
    }

    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        Init(true);
    }

    /// <summary>A sign keeps the size it was placed at: a carry or a visit's restore of its flip must not blow it up.</summary>
    public override System.Numerics.Vector3 GetDefaultScaleForCurrentFlipState() => new(IsFlipped ? -_defaultScale : _defaultScale, _defaultScale, 1f);

    protected override void OnCreate()
    {
        // Taken before the item's own set-up, which already applies the default scale.
        _defaultScale = MathF.Abs(Transform.LocalScale.Y);
        base.OnCreate();
        // A handler on the same object is registered as a source of animations for this target; a
        // sign without one still works.
        if (GetComponent<LevelCAHandlerBase>() is { } handler)
        {
            this.AddCAHandler(handler);
        }

        // The base item asks this delegate whether a character may hold it; the answer set here is
        // no for every character.
        CanPutInCharacterHandAction += RefuseCharacterHand;
        _subscribedTracks = _skeletonAnimation?.Tracks;
        if (_subscribedTracks is not null)
        {
            _subscribedTracks.EventRaised += HandleSpineAnimationEvent;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_subscribedTracks is not null)
        {
            _subscribedTracks.EventRaised -= HandleSpineAnimationEvent;
            _subscribedTracks = null;
        }

        CanPutInCharacterHandAction -= RefuseCharacterHand;
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        // While a contextual animation is current, idle is queued behind it before the selection
        // is raised.
        if (CurrentCAPlayType != CAPlayType.None)
        {
            AddAnimation(_idleAnimation, true, 0);
        }

        CATargetEvents.RaiseSelected(this, false);
    }

    private static void RefuseCharacterHand(LevelCharacter character, ref bool canPut) => canPut = false;

    private TrackPlay? RequestAnimation(string animationName, bool loop, int trackIndex, bool isQueued)
    {
        if (string.IsNullOrEmpty(animationName))
        {
            Log.Error("animationName is null or empty!", this);
            return null;
        }

        // A missing rig and an unknown name are treated alike: the error is logged and a detached
        // play, tied to no track, is returned so callers can still subscribe to it.
        if (_skeletonAnimation?.Tracks is not { } tracks || !tracks.Data.HasAnimation(animationName))
        {
            Log.Error($"No animation found for animationName[{animationName}]", this);
            return TrackPlay.Detached(animationName);
        }

        return isQueued ? tracks.Queue(trackIndex, animationName, loop, 0f) : tracks.Play(trackIndex, animationName, loop);
    }
}
