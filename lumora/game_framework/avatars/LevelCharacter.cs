using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.Avatars;

/// <summary>
/// A person of a level: a draggable item whose picture is a skeleton dressed from an avatar's record, counted against
/// the level's character cap. It holds items in its hands, sits and lies on rest areas and plays contextual animations;
/// the animator picks its tracks and the interaction handler its hands and seats.
/// </summary>
public partial class LevelCharacter : LevelSimpleConsumerItemBase, ILevelLivingBeing, ILevelAvatar, ILevelAnimatable, ILevelCanRest, ILevelHasHands, IHasSpineType
{
    /// <summary>The land tween's seconds per unit of fall.</summary>
    public const float LAND_SECONDS_PER_UNIT = 0.08f;

    /// <summary>Skeleton events of this kind are the older sound events: their name, mapped, names the sound.</summary>
    public const int OLD_SOUND_EVENT = 1;

    /// <summary>Skeleton events of this kind play the sound their text names.</summary>
    public const int SOUND_EVENT = 3;

    /// <summary>The enabled characters of the level, in the order they registered.</summary>
    public static List<LevelCharacter> List => s_list.Value;

    private static readonly RunLocal<List<LevelCharacter>> s_list = new(static () => new());

    /// <summary>Every character of the level, inactive ones included, oldest first.</summary>
    public static List<LevelCharacter> ListIncludeInactive => s_listIncludeInactive.Value;

    private static readonly RunLocal<List<LevelCharacter>> s_listIncludeInactive = new(static () => new());

    [Saved]
    private int _id;

    private bool _useManualInit;

    /// <summary>
    /// Whether the avatar shows among the phone's contacts, from its record (true without one): the phone can call
    /// the character back, and the level's cap only takes away characters it can.
    /// </summary>
    public bool IsDisplayInPhone
    {
        get => _isDisplayInPhone;
        internal set => _isDisplayInPhone = value;
    }

    private bool _isDisplayInPhone = true;

    /// <summary>Scene data: the person cannot be carried off; a drag over it does not hold the camera either.</summary>
    public bool isCharacterLockedToPlace;

    private RigPlayer? _skeletonAnimation;
    private AvatarSpineSkinsManagerBase? _skinsManager;
    private GameSoundPlayer? _soundPlayer;
    private float _lastSyncTime;
    private float _defaultScale = 1f;

    public event Action<LevelAvatarRestAreaBase>? OnBeginDropOnRestAreaAction;

    public event Action<LevelAvatarRestAreaBase>? OnEndDropOnRestAreaAction;

    /// <summary>Raised for the skeleton's contextual-animation events, after the current handler heard of them.</summary>
    public event Action<RigEvent>? OnSpineEventAction;

    /// <summary>Raised when the character is destroyed; what it lends out (a drink it drinks from) is given back here.</summary>
    public event Action? OnDestroyAction;

    public int ID => _id;

    /// <summary>Raised by the avatar's own put-into-bone (the handlers' road); the hands raise the interaction handler's.</summary>
    public Action<LevelItem>? OnPutItemInBoneAction { get; set; }

    public bool IsNewAvatar { get; set; }

    /// <summary>Brought in during play by a spawner (not placed or saved with the level); such a person never travels to another level.</summary>
    public bool IsDynamicSpawn { get; set; }

    public LevelCharacterAnimator? Animator { get; private set; }

    public LevelCharacterInteractionHandler? InteractionHandler { get; private set; }

    /// <summary>Scene data: the character is set up by other code, not by the level's init.</summary>
    public bool UseManualInit
    {
        get => _useManualInit;
        set => _useManualInit = value;
    }

    public AvatarSizeType MyCharacterSizeType => _skinsManager?.SizeType is { } size and not AvatarSizeType.None ? size : AvatarSizeType.Big;

    public RigPlayer? MySkeletonAnimation => _skeletonAnimation;

    public AvatarSpineSkinsManagerBase? MyAvatarSpineSkinsManager => _skinsManager;

    /// <summary>The one looping animation kept across saves; anything else that plays clears it.</summary>
    public string? PDAnimationName { get; set; }

    public RigPlayer? GetSkeletonAnimation() => _skeletonAnimation;

    public AvatarSpineSkinsManagerBase? GetSkinsManager() => _skinsManager;

    public SpineType GetSpineType() => SpineType.Character;

    public LevelItem GetLevelItem() => this;

    public string? GetCurrentAnimationName() => _skeletonAnimation?.Tracks?.CurrentAnimationName(0);

    TrackPlay? ILevelAnimatable.SetAnimation(string animationName, bool loop, int trackIndex) => Animator?.SetAnimation(animationName, loop, trackIndex);

    TrackPlay? ILevelAnimatable.AddAnimation(string animationName, bool loop, int trackIndex) => Animator?.AddAnimation(animationName, loop, trackIndex);

    /// <summary>Sets the character up as the avatar <paramref name="id"/>; -1 keeps the one set in the scene.</summary>
    public virtual void Init(int id)
    {
        if (id != -1)
        {
            _id = id;
        }

        // The host's data names its own avatars by their local identifiers; the session knows them in the host's space.
        if (MPManager.IsMultiplayerGame)
        {
            _id = MPUtils.FixAvatarIdForHostData(_id);
        }

        _skinsManager?.Init(_id);
        SyncClothing();
        _isDisplayInPhone = _skinsManager?.TryGetAvatarSpineData(out var data) != true || data?.Config?.isDisplayInPhone != false;
        AddExtraAnimationHandlers();

        // The person's own handlers (its gestures, its talking) join quietly: no menu pops up for them.
        this.AddCAHandlers(SceneObject, out _, out _);
        if (!_useManualInit)
        {
            Animator?.PlayIdleAnimationOnCharacterInit();
        }
    }

    /// <summary>Puts the item into the nearer free hand that touches it.</summary>
    public virtual bool TryPutInHand(LevelItem item) => InteractionHandler?.TryPutInHand(item) == true;

    public void PutInHand(LevelItem item, AvatarHandType hand, bool snap) => InteractionHandler?.PutInHand(item, hand, snap, true);

    public void FreeHand(AvatarHandType hand) => InteractionHandler?.FreeHand(hand);

    public bool TrySitOn(LevelSitArea area) => InteractionHandler?.TrySitOn(area) == true;

    public bool TrySleepOn(LevelSleepArea area) => InteractionHandler?.TrySleepOn(area) == true;

    public bool CanEatOrDrink() => InteractionHandler?.CanEatOrDrink() == true;

    /// <summary>An item that went into a hand brings its animations along.</summary>
    /// <summary>The handlers already on the person hear of the new item before its own handlers join them.</summary>
    public virtual void OnItemPutInBone(LevelItem item)
    {
        foreach (var handler in CAHandlers.ToList())
        {
            handler.OnItemAddedToTarget(this, item);
        }

        this.AddCAHandlersAndUpdateGame(item.SceneObject);
    }

    public void PlayProperIdleAnimation() => Animator?.PlayProperIdleAnimation();

    /// <summary>Takes the person out of the level: what it holds drops where it is unless it goes along.</summary>
    public void DestroyAvatar(bool releaseChildrenItems)
    {
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        SceneObject.SetActive(false);
        if (releaseChildrenItems)
        {
            InteractionHandler?.FreeHands();
            InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();
            foreach (var item in SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
            {
                if (item != this && item.IsAlive())
                {
                    item.PerformBasicDrop(false, true);
                }
            }
        }

        DetachFromParentIfExists(true);
        ListIncludeInactive.Remove(this);
        List.Remove(this);
        LevelAvatars.ListIncludeInactive.Remove(this);
        TrovUtils.DestroyGeneric(SceneObject);
    }

    public void DestroyCharacterAndReleaseLevelFromIt() => DestroyAvatar(true);

    /// <summary>Off the seat or bed it rests on, as if let go there.</summary>
    public void DropFromRestAreaIfExists()
    {
        if (Transform.Parent?.SceneObject.GetComponentInParent<LevelAvatarRestAreaBase>() is not null)
        {
            PerformBasicDrop(true, true);
        }
    }

    /// <summary>Draws the person and everything it holds on that render layer.</summary>
    public void SetLayer(string layerName)
    {
        var layer = Engine.Rendering.RenderLayers.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.Error($"No layer named[{layerName}]", this);
            return;
        }

        foreach (var transform in SceneObject.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            transform.SceneObject.Layer = layer;
        }
    }

    /// <summary>The enabled people in the order the level's consumers are offered drops.</summary>
    public static void SortCharacters() => LevelConsumers.SortStable(List);

    /// <summary>At the level's pre-post-init the person decides whether it stays.</summary>
    public override void OnLevelPrePostInit()
    {
        base.OnLevelPrePostInit();
        this.DestroyIfNeeded(_didChangeSpineType);
    }

    /// <summary>Whether the worn piece of that kind can be grabbed at the point to drag it off.</summary>
    public bool CanPickUpClothingFromCharacter(Behaviours.CharacterClothingType clothingType, Vector2 pointerPosition) =>
        InteractionHandler?.TryGetClothingPickUpArea(clothingType, out var area) == true && area!.IsPointInsideShape(pointerPosition);

    public void CallOnBeginDropOnRestAreaAction(LevelAvatarRestAreaBase area) => OnBeginDropOnRestAreaAction?.Invoke(area);

    public void CallOnEndDropOnRestAreaAction(LevelAvatarRestAreaBase area) => OnEndDropOnRestAreaAction?.Invoke(area);

    /// <summary>Leaving its parent also leaves the seat or bed, which hears that the character was picked up.</summary>
    public override void DetachFromParentIfExists(bool callDetachEvent)
    {
        ((ILevelCanRest)this).ReleaseCurrentRestAreaIfExists();
        base.DetachFromParentIfExists(callDetachEvent);
    }

    /// <summary>A person keeps the size it was placed at: the grow back after a drag returns to it.</summary>
    public override Vector3 GetDefaultScaleForCurrentFlipState() =>
        new(IsFlipped ? -_defaultScale : _defaultScale, _defaultScale, 1f);

    /// <summary>The box around the skeleton's bones in its set-up pose, scaled as the character stands.</summary>
    protected override GameShape? CreateGameShape()
    {
        if (MyCShape is not { } cShape)
        {
            return null;
        }

        var player = _skeletonAnimation ?? GetComponent<RigPlayer>();
        if (player?.Rig is not { } rig || rig.Bones.Count == 0)
        {
            return base.CreateGameShape();
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var bone in rig.Bones)
        {
            min = Vector2.Min(min, bone.WorldPosition);
            max = Vector2.Max(max, bone.WorldPosition);
        }

        var scale = new Vector2(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Y));
        return new GameShapeSpine(Transform, cShape, min * scale, max * scale);
    }

    /// <summary>A person locked to its place stays; the camera no longer takes the press on its contour for its own drag.</summary>
    public override void OnBeginDrag(PointerEvent e)
    {
        if (isCharacterLockedToPlace)
        {
            if (GameCameraBase.GetCurrentCamera(SceneObject) is { } camera)
            {
                camera.ShouldConsiderCShapes = false;
            }

            return;
        }

        if (IsPulledAwayFromBody(e) && TryPullOffClothing(e, GetPointerWorldPosition(e)))
        {
            return;
        }

        base.OnBeginDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (!isCharacterLockedToPlace)
        {
            base.OnEndDrag(e);
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        HideHintBubbleIfVisible();
        InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();
        base.OnBeginDragInternal(e);
        IsMoving = true;
        _lastSyncTime = Time.TimeSinceStart;
        Animator?.OnBeginMovement();
        CATargetEvents.RaiseSelected(this, true);
    }

    /// <summary>A tap lets go of the behaviour item and selects the person for the animation menu.</summary>
    protected override void OnPointerClickInternal(PointerEvent e)
    {
        InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();
        base.OnPointerClickInternal(e);
        CATargetEvents.RaiseSelected(this, false);
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        var now = Time.TimeSinceStart;
        Animator?.OnMovement(now - _lastSyncTime);
        _lastSyncTime = now;
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        Animator?.OnEndMovement();
        base.OnEndDragInternal(e);
    }

    public override float GetLandTweenDuration(float distance) => LAND_SECONDS_PER_UNIT * MathF.Max(0f, distance);

    public override Ease? GetLandTweenEaseType() => Ease.InQuad;

    public override LevelDropArea? OnEndLand()
    {
        var area = base.OnEndLand();
        if (CurrentRestArea is null)
        {
            Animator?.OnEndLand(area);
        }

        return area;
    }

    protected override void OnCreate()
    {
        _defaultScale = MathF.Abs(Transform.LocalScale.Y);
        _skeletonAnimation = GetComponent<RigPlayer>();
        _skinsManager = GetComponent<AvatarSpineSkinsManagerBase>();
        _soundPlayer = GetComponent<GameSoundPlayer>();
        LevelAvatars.ListIncludeInactive.Add(this);
        this.AvatarAwake();
        if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.Initialize();
            Animator = new LevelCharacterAnimator(this, _skeletonAnimation);
            CreateClothingHandler();
            InteractionHandler = new LevelCharacterInteractionHandler(this, _skeletonAnimation, ClothingHandler!.TryPutClothing);
            if (_skeletonAnimation.Tracks is { } tracks)
            {
                tracks.EventRaised += HandleSpineAnimationEvent;
            }
        }

        base.OnCreate();
        List.Add(this);
        ListIncludeInactive.Add(this);
        CAAnimationsExtensionsUtils.OnAnimationGroupAddedAction += OnAnimationGroupAdded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_skeletonAnimation?.Tracks is { } tracks)
        {
            tracks.EventRaised -= HandleSpineAnimationEvent;
        }

        CAAnimationsExtensionsUtils.OnAnimationGroupAddedAction -= OnAnimationGroupAdded;
        OnDestroyAction?.Invoke();
        List.Remove(this);
        ListIncludeInactive.Remove(this);
        LevelAvatars.ListIncludeInactive.Remove(this);
    }

    private void HandleSpineAnimationEvent(TrackPlay entry, RigEvent spineEvent)
    {
        switch (spineEvent.Data.Int)
        {
            case OLD_SOUND_EVENT:
                PlayOldSoundEvent(spineEvent.Name);
                break;
            case CA_EVENT:
                CurrentCAHandler?.OnAnimationEvent(this, entry, spineEvent);
                OnSpineEventAction?.Invoke(spineEvent);
                break;
            case SOUND_EVENT:
                _soundPlayer?.Play(spineEvent.String, false, 1f);
                break;
        }
    }

    // The sound of the event before starts over with the next one. A level run without the sound service (tools,
    // tests) stays quiet rather than reporting every bite as a missing clip.
    private void PlayOldSoundEvent(string eventName)
    {
        if (_soundPlayer is null || KelmCore.SoundManager.Instance is null)
        {
            return;
        }

        if (_soundPlayer.IsPlaying())
        {
            _soundPlayer.Stop();
        }

        var sound = CharacterOldSoundSystemHelper.GetSoundNameFromEventName(eventName);
        if (sound != CharacterOldSoundSystemHelper.NO_SOUND)
        {
            _soundPlayer.Play(sound, false, 1f);
        }
    }
}
