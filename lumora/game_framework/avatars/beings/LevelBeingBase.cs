using Engine;
using Engine.Skeletal;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// What the toddler, the baby and the animals share: a draggable item whose picture is a skeleton, played through one
/// play step that logs a missing name, and a target of contextual animations that keeps one looping animation across
/// saves.
/// </summary>
public abstract partial class LevelBeingBase : LevelSimpleConsumerItemBase, ICATarget, ILevelAnimatable, ILevelLivingBeing, IHasSpineType
{
    /// <summary>Skeleton events of this kind belong to the playing contextual animation.</summary>
    public const int CA_EVENT = 2;

    /// <summary>Skeleton events of this kind play the sound their text names.</summary>
    public const int SOUND_EVENT = 3;

    public const string EMPTY_ANIMATION = "<empty>";

    /// <summary>The land tween's seconds per unit of fall.</summary>
    public const float LAND_SECONDS_PER_UNIT = 0.08f;

    private RigPlayer? _skeletonAnimation;
    private GameSoundPlayer? _soundPlayer;
    private float _defaultScale = 1f;

    public LevelCAHandlerBase? CurrentCAHandler { get; set; }

    public LevelCAConfig? CurrentCAConfig { get; set; }

    public CAPlayType CurrentCAPlayType { get; set; }

    public LevelCAConfig? AlternateIdleCAConfig { get; set; }

    public LevelCAHandlerBase? AlternateIdleCAHandler { get; set; }

    public int ContexualAnimationCounter { get; set; }

    public LevelCAHandlerBase? LockedCAHandler { get; set; }

    public List<LevelCAHandlerBase> CAHandlers { get; } = new();

    /// <summary>The one looping animation kept across saves; anything the being plays clears it.</summary>
    public string? PDAnimationName { get; set; }

    /// <summary>Raised for the skeleton's contextual-animation events, after the current handler heard of them.</summary>
    public event Action<RigEvent>? OnSpineEventAction;

    public RigPlayer? GetSkeletonAnimation() => _skeletonAnimation;

    public abstract SpineType GetSpineType();

    public abstract void ReturnToIdleAnimation();

    public virtual void OnAddedCAHandlerWithLockedAnimation(LevelCAHandlerBase handler)
    {
    }

    public bool ShouldIncludeInEnsureCheck(LevelCAHandlerBase handler) => true;

    public virtual void OnCARemoved() => _soundPlayer?.Stop();

    public string? GetCurrentAnimationName() => _skeletonAnimation?.Tracks?.CurrentAnimationName(0);

    public TrackPlay? SetAnimation(string animationName, bool loop, int trackIndex) => SetAddAnimationInternal(animationName, loop, trackIndex, false);

    public TrackPlay? AddAnimation(string animationName, bool loop, int trackIndex) => SetAddAnimationInternal(animationName, loop, trackIndex, true);

    /// <summary>The texture flag means nothing to these beings: their skins are always loaded.</summary>
    public virtual TrackPlay? SetAnimation(string animationName, bool loop, bool ensureRequiredTextures, int trackIndex) => SetAnimation(animationName, loop, trackIndex);

    public void SetEmtyAnimation(int trackIndex, float mixDuration) => _skeletonAnimation?.Tracks?.FadeOut(trackIndex, mixDuration);

    /// <summary>A being keeps the size it was placed at: the grow back after a drag returns to it.</summary>
    public override System.Numerics.Vector3 GetDefaultScaleForCurrentFlipState() => new(IsFlipped ? -_defaultScale : _defaultScale, _defaultScale, 1f);

    /// <summary>The size the being has now is the one it keeps; for beings sized once dressed.</summary>
    public void KeepCurrentScale() => _defaultScale = MathF.Abs(Transform.LocalScale.Y);

    public override float GetLandTweenDuration(float distance) => LAND_SECONDS_PER_UNIT * MathF.Max(0f, distance);

    public override Engine.Tweening.Ease? GetLandTweenEaseType() => Engine.Tweening.Ease.InQuad;

    /// <summary>Before an animation is set on a track (not queued): the animals stop their random idles here.</summary>
    protected virtual void OnBeforeSetAnimation(int trackIndex)
    {
    }

    /// <summary>The one play step every animation of the being ends in.</summary>
    protected TrackPlay? SetAddAnimationInternal(string? animationName, bool loop, int trackIndex, bool add)
    {
        if (string.IsNullOrEmpty(animationName))
        {
            Log.Error("animationName is null or empty!", this);
            return null;
        }

        if (_skeletonAnimation?.Tracks is not { } tracks || _skeletonAnimation.Data?.HasAnimation(animationName) != true)
        {
            Log.Error($"No animation found for animationName[{animationName}]", this);
            return TrackPlay.Detached(animationName);
        }

        PDAnimationName = null;
        OnBeforeSetAnimation(trackIndex);
        return add ? tracks.Queue(trackIndex, animationName, loop, 0f) : tracks.Play(trackIndex, animationName, loop);
    }

    /// <summary>A saved looping animation plays again at once, without mixing, and stays the one kept.</summary>
    protected void RestoreLoopingAnimation(string animationName)
    {
        var entry = SetAnimation(animationName, true, 0);
        if (entry is not null)
        {
            entry.Blend = 0f;
        }

        PDAnimationName = animationName;
    }

    /// <summary>The being's records: the item's, its own under <typeparamref name="T"/>'s name, its contextual animation and its worn skins' handlers.</summary>
    protected Dictionary<string, string> GetPersistentData<T>(T record)
        where T : class
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, record);
        return WithPlayAndSkins(data);
    }

    /// <summary>As <see cref="GetPersistentData{T}(T)"/>, its own record written by <paramref name="write"/> (the shared serializer's text).</summary>
    protected Dictionary<string, string> GetPersistentData<T>(T record, Action<Newtonsoft.Json.JsonWriter, T> write)
        where T : class
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, record, write);
        return WithPlayAndSkins(data);
    }

    private Dictionary<string, string> WithPlayAndSkins(Dictionary<string, string> data)
    {
        PDUtils.AddData(data, this.CreatePersistentData(), LevelCAPD.Write);
        _clothingHandler?.AddSkinHandlersPersistentData(data);
        return data;
    }

    /// <summary>With no saved looping animation, the saved contextual animation replays once the level has loaded; false when there is none.</summary>
    protected bool TryReplaySavedCAAtPostInit(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (sceneObjects is null || this.GetApplyPersistentDataAction(allData, sceneObjects) is not { } apply)
        {
            return false;
        }

        EnsureLevelPostInitAciton(apply);
        return true;
    }

    protected override void OnCreate()
    {
        KeepCurrentScale();
        _skeletonAnimation = GetComponent<RigPlayer>();
        _soundPlayer = GetComponent<GameSoundPlayer>();
        if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.Initialize();
            if (_skeletonAnimation.Tracks is { } tracks)
            {
                tracks.EventRaised += OnSkeletonEvent;
            }
        }

        base.OnCreate();
        CreateClothingHandlerIfNeeded();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _clothingHandler?.SkinCATargetHandler?.Dispose();
        if (_skeletonAnimation.IsAlive() && _skeletonAnimation!.Tracks is { } tracks)
        {
            tracks.EventRaised -= OnSkeletonEvent;
        }
    }

    protected override void OnPointerClickInternal(Engine.Input.PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        CATargetEvents.RaiseSelected(this, false);
    }

    private void OnSkeletonEvent(TrackPlay entry, RigEvent spineEvent)
    {
        switch (spineEvent.Data.Int)
        {
            case CA_EVENT:
                CurrentCAHandler?.OnAnimationEvent(this, entry, spineEvent);
                OnSpineEventAction?.Invoke(spineEvent);
                break;
            case SOUND_EVENT:
                _soundPlayer?.Play(spineEvent.String, false, 1f);
                break;
        }
    }
}
