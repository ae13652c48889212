using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// The toddler and the baby: small avatars dressed from an avatar's record that sit on seats. They count as items of
/// the level, not as characters, and leave the level as a person does.
/// </summary>
public abstract class LevelSmallAvatarBase : LevelBeingBase, ILevelAvatar, ILevelCanRest, ILevelHasMouth
{
    /// <summary>How far above a seat a small being let go with its feet over it still sits down on it, in world units.</summary>
    public const float FEET_ABOVE_SEAT_REACH = 0.8f;

    public const float SIT_TWEEN_SECONDS = 0.3f;

    [Saved]
    private int _id = -1;

    private AvatarSpineSkinsManagerBase? _skinsManager;

    /// <summary>The saved identifier names an avatar of another species now: the being goes at the pre-post-init.</summary>
    protected bool _didChangeSpineType;

    public int ID => _id;

    public bool IsNewAvatar { get; set; }

    public Action<LevelItem>? OnPutItemInBoneAction { get; set; }

    public LevelAvatarRestAreaBase? CurrentRestArea { get; set; }

    /// <summary>Set on the object's template: the drop area at the mouth, for a pacifier.</summary>
    public LevelAvatarMouthDropArea? MouthDropArea { get; set; }

    public event Action<LevelAvatarRestAreaBase>? OnBeginDropOnRestAreaAction;

    public event Action<LevelAvatarRestAreaBase>? OnEndDropOnRestAreaAction;

    public LevelItem GetLevelItem() => this;

    public AvatarSpineSkinsManagerBase? GetSkinsManager() => _skinsManager;

    public AvatarSizeType SizeType => _skinsManager?.SizeType is { } size and not AvatarSizeType.None ? size : AvatarSizeType.Small;

    /// <summary>Where the being sits on a seat, in the seat's space, as it faces right.</summary>
    protected abstract Vector2 SitPosition { get; }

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
        GetSkeletonAnimation()?.Refresh(Time.DeltaTime);
    }

    public abstract void PlayProperIdleAnimation();

    /// <summary>
    /// A drag that starts on a worn piece's clothing area (a baby's hat) pulls the piece off, and the finger carries
    /// it; from anywhere else it carries the being.
    /// </summary>
    public override void OnBeginDrag(PointerEvent e)
    {
        if (CameraGetter.GetMainCamera() is { } camera)
        {
            var press = camera.ScreenToWorldPoint(e.PressPosition);
            var finger = camera.ScreenToWorldPoint(e.Position);
            foreach (var area in SceneObject.GetComponentsInChildren<LevelAvatarClothingAreaBase>())
            {
                if (area.AllowDragOffClothing && area.IsPointOnArea(new Vector2(press.X, press.Y)) && area.TryPullOffClothing(e, new Vector2(finger.X, finger.Y)))
                {
                    return;
                }
            }
        }

        base.OnBeginDrag(e);
    }

    /// <summary>What the mouth holds falls into the level, out of the mouth first.</summary>
    public void FreeMouth()
    {
        if (MouthDropArea.IsAlive())
        {
            MouthDropArea!.FreeMouth();
        }
    }

    public Transform? GetMouthTransform() => MouthDropArea.IsAlive() ? MouthDropArea!.Transform : null;

    public override void ReturnToIdleAnimation() => PlayProperIdleAnimation();

    /// <summary>The idle the being shows on a seat or after landing; a locked animation keeps playing instead.</summary>
    protected abstract void OnSatDown(bool snap);

    /// <summary>Seats it when the seat is free, takes it, is not under it, and shows where the two touch.</summary>
    public bool TrySitOn(LevelSitArea sitArea)
    {
        if (LockedCAHandler is not null || !sitArea.IsAvailableForAvatar() || sitArea.Transform.IsChildOf(Transform) || !sitArea.CanConsumeItem(this))
        {
            return false;
        }

        SitOn(sitArea, sitArea.ShouldForceSnap);
        return true;
    }

    public void SitAvatarOn(LevelSitArea sitArea, bool snap) => SitOn(sitArea, snap);

    public virtual void SitOn(LevelSitArea sitArea, bool snap)
    {
        sitArea.OnAvatarBeginDrop(this);
        OnBeginDropOnRestAreaAction?.Invoke(sitArea);
        OnBeforeSitOn(sitArea);
        var seatFlipped = sitArea.Transform.LossyScale.X < 0f;
        if (sitArea.IsTwoDirections)
        {
            SetFlipped(IsFlipped != seatFlipped, true);
        }
        else
        {
            SetFlipped(seatFlipped, false);
        }

        Transform.SetParent(sitArea.Transform, keepWorldPose: true);
        var position = LevelCharacterInteractionHandler.SeatPoint(sitArea, GetSpineType(), SizeType) ?? SitPosition;
        var local = new Vector3(IsFlipped ? -position.X : position.X, position.Y, 0f);
        if (snap)
        {
            Transform.LocalPosition = local;
        }
        else
        {
            Tweens.MoveLocal(Transform, local, SIT_TWEEN_SECONDS);
        }

        sitArea.OnAvatarEndDrop(this);
        OnEndDropOnRestAreaAction?.Invoke(sitArea);
        CurrentRestArea = sitArea;
        OnSatDown(snap);
    }

    /// <summary>A seat that lets nobody hold things: the toddler frees its hands here.</summary>
    protected virtual void OnBeforeSitOn(LevelSitArea sitArea)
    {
    }

    public override bool TryDropInteraction(ILevelConsumer consumer, out Multiplayer.MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (consumer is not LevelSitArea seat)
        {
            return base.TryDropInteraction(consumer, out mpData);
        }

        // Let go elsewhere, the being never jumps to a free seat across the room.
        if (!IsTouching(seat) || !TrySitOn(seat))
        {
            return false;
        }

        mpData = Multiplayer_CreateDropData(MULTIPLAYER_SIT_KEY);
        return true;
    }

    /// <summary>Another device's being sat down on this seat: this one sits there too.</summary>
    public override void Multiplayer_DropInteract(ILevelConsumer consumer, Multiplayer.MPEventIdentifierData? idData)
    {
        if (idData?.key == MULTIPLAYER_SIT_KEY && consumer is LevelSitArea seat)
        {
            SitOn(seat, seat.ShouldForceSnap);
        }
    }

    // Touching the seat, or let go a little above it with the feet over it, as a child lets a small one down onto a seat.
    private bool IsTouching(LevelSitArea seat)
    {
        if (MyGameShape is not { } shape || seat.MyGameShape is not { } seatShape)
        {
            return false;
        }

        var seatBounds = seatShape.GetWorldBounds();
        if (shape.GetWorldBounds().Intersects(seatBounds))
        {
            return true;
        }

        var feet = Position2D;
        var above = feet.Y - seatBounds.Max.Y;
        return FingerReleasePoint is not null && feet.X >= seatBounds.Min.X && feet.X <= seatBounds.Max.X && above >= 0f && above <= FEET_ABOVE_SEAT_REACH;
    }

    /// <summary>Leaving its parent also leaves the seat, which hears that the being was picked up.</summary>
    public override void DetachFromParentIfExists(bool callDetachEvent)
    {
        base.DetachFromParentIfExists(callDetachEvent);
        ((ILevelCanRest)this).ReleaseCurrentRestAreaIfExists();
    }

    /// <summary>Takes the being out of the level: what it holds drops where it is.</summary>
    public void DestroyAvatar(bool releaseChildrenItems)
    {
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        SceneObject.SetActive(false);
        if (releaseChildrenItems)
        {
            LetGoOfEverything();
        }

        DetachFromParentIfExists(true);
        LevelAvatars.ListIncludeInactive.Remove(this);
        TrovUtils.DestroyGeneric(SceneObject);
    }

    /// <summary>
    /// What the being holds drops where it is, and a premade one gives back what it was dressed in here: the first
    /// part of its leaving, which a way out may run before the being itself goes.
    /// </summary>
    public void LetGoOfEverything()
    {
        OnReleaseChildrenItems();
        FreeMouth();
        foreach (var item in SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
        {
            // Not the being itself: it is leaving, and a drop would put it back into the level's lists.
            if (item != this && item.IsAlive())
            {
                item.PerformBasicDrop(false, true);
            }
        }

        // What falls off must not land back in its own hands or mouth while it is still about.
        foreach (var area in SceneObject.GetComponentsInChildren<LevelDropArea>(includeInactive: false))
        {
            area.Enabled = false;
        }

        this.PutPremadeClothesBack(GetLevelAvatarClothingHandler());
    }

    /// <summary>Before the items under the being are dropped on its removal, the mouth's after these: the hands let go.</summary>
    protected virtual void OnReleaseChildrenItems()
    {
    }

    public override void OnLevelPrePostInit()
    {
        base.OnLevelPrePostInit();
        this.DestroyIfNeeded(_didChangeSpineType);
    }

    /// <summary>
    /// Restores the avatar part: false, leaving only the item's state, when the saved identifier names another
    /// species now. A being spawned during play is dressed again as its saved avatar.
    /// </summary>
    protected bool TryRestoreAvatar(int savedId, SpineType spineType, IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (AvatarSpineDataManager.TryLoadAvatarSpineData(savedId, out var avatar) && avatar!.SpineType != spineType)
        {
            _didChangeSpineType = true;
            base.SetPersistentData(allData, sceneObjects);
            return false;
        }

        if (GetPDPrefab() is { isRuntimeSpawn: true })
        {
            Init(savedId);
        }

        _id = savedId;
        base.SetPersistentData(allData, sceneObjects);
        GetLevelAvatarClothingHandler()?.ApplySkinHandlersPersistentData(allData, sceneObjects);
        return true;
    }

    /// <summary>
    /// Back on the seat it was saved on, at once; then its kept looping animation, else its saved contextual animation
    /// once the level has loaded, else <paramref name="onNothingToReplay"/>.
    /// </summary>
    protected void RestoreSeatAndAnimation(string? seatGuid, string? animationName, IReadOnlyDictionary<string, string>? allData,
        IReadOnlyDictionary<string, PDSceneObject>? sceneObjects, Action? onNothingToReplay)
    {
        RestoreSeat(seatGuid, sceneObjects);
        if (!string.IsNullOrEmpty(animationName))
        {
            RestoreLoopingAnimation(animationName);
        }
        else if (!TryReplaySavedCAAtPostInit(allData, sceneObjects))
        {
            onNothingToReplay?.Invoke();
        }
    }

    private void RestoreSeat(string? seatGuid, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!string.IsNullOrEmpty(seatGuid) && sceneObjects is not null && sceneObjects.TryGetValue(seatGuid, out var seatObject) &&
            seatObject.GetComponent<LevelSitArea>() is { } seat)
        {
            SitOn(seat, true);

            // Sorted as when it is let go there, or it keeps the order it was built with and hides its seat's tray.
            FixSortingOrderForLanding(Transform);
        }
    }

    protected string? GetSeatGuid() => CurrentRestArea?.GetComponent<PDSceneObject>()?.SceneGuid;

    protected override void OnCreate()
    {
        _skinsManager = GetComponent<AvatarSpineSkinsManagerBase>();
        LevelAvatars.ListIncludeInactive.Add(this);
        this.AvatarAwake();
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelAvatars.ListIncludeInactive.Remove(this);
    }
}
