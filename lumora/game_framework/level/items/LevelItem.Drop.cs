using System.Numerics;
using Engine.Input;
using Trov.Avatars;
using Trov.Level.Queries;
using Trov.Multiplayer;

namespace Trov.Level;

public partial class LevelItem
{
    private const float VIEW_MARGIN = 0.1f;
    private const float BELOW_ENTITY = 0.0001f;
    private const float IN_FRONT_OF_BEING = 0.3f;

    /// <summary>How far around the point where the finger lets go a hand, a mouth or a piece's place still catches the item.</summary>
    public const float FINGER_REACH = 0.3f;

    private bool _multiplayer_canSendBasicDropEvent;

    /// <summary>
    /// Where the finger let go of the item, in the world, while its drop runs; none for a drop made by code. The item
    /// is drawn lifted and enlarged above the finger, so what the child aims at is under the finger, not under the item.
    /// </summary>
    public Vector2? FingerReleasePoint { get; private set; }

    /// <summary>Whether the finger let go of the item within <paramref name="radius"/> and a fingertip of <paramref name="point"/>.</summary>
    public bool IsLetGoAt(Vector2 point, float radius) => FingerReleasePoint is { } finger && Vector2.Distance(finger, point) <= radius + FINGER_REACH;

    /// <summary>Drops the item by code, as if it had been let go where it is, without any interaction.</summary>
    public void PerformBasicDrop(bool includeBeginDrag, bool allowMultiplayerEvent)
    {
        if (!LevelManager.IsManagerPostLoadPersistentData())
        {
            ShouldDropOnNextLevelPostInit = true;
            return;
        }

        IsPerformingBasicDrop = true;
        DetachFromParentIfExists(true);
        Transform.Rotation = Quaternion.Identity;
        if (includeBeginDrag)
        {
            OnBeginDrag(new PointerEvent(PointerEventSystem.Current));
        }

        if (allowMultiplayerEvent && MPManager.ShouldSendGameplayEvents())
        {
            _multiplayer_canSendBasicDropEvent = true;
        }

        AllowBasicDropOnly = true;
        OnEndDrag(new PointerEvent(PointerEventSystem.Current));
        AllowBasicDropOnly = false;
        UnlockEventSystemFromCurrentCShape();
        IsPerformingBasicDrop = false;
        _multiplayer_canSendBasicDropEvent = false;
    }

    /// <summary>For the level tools: a drop by code with no drag start and with messages allowed.</summary>
    public void PerformBasicDropFromInspector() => PerformBasicDrop(false, true);

    /// <summary>The item's behaviours are offered the consumer; the first that reports an interaction wins.</summary>
    public virtual bool TryDropInteraction(ILevelConsumer consumer, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (TryDropInteractionAction is not { } handlers)
        {
            return false;
        }

        var didInteract = false;
        handlers(consumer, ref didInteract, ref mpData);
        return didInteract;
    }

    /// <summary>The item's behaviours are offered the character first; else the item tries the character's hands.</summary>
    public virtual bool TryDropInteractionWithCharacter(LevelCharacter character, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (TryDropInteractionWithCharacterAction is { } handlers)
        {
            var didInteract = false;
            handlers(character, ref didInteract, ref mpData);
            if (didInteract)
            {
                return true;
            }
        }

        return TryPutInCharacterHand(character, out mpData);
    }

    /// <summary>
    /// Let go with the finger on the character's chest, where its body would turn the item away: a free hand takes it,
    /// as a child hands a thing over.
    /// </summary>
    public bool TryGiveOnCharacterChest(LevelCharacter character, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return character.InteractionHandler is { } hands && hands.IsLetGoOnChest(this) && TryPutInCharacterHand(character, out mpData, letGoOnChest: true);
    }

    public bool TryPutInCharacterHand(LevelCharacter character) => TryPutInCharacterHand(character, out _);

    // Into a free hand; the other devices are told of the hand that took it, also when a handler then moved the item on
    // to a bone of its own (a ball at the feet): putting it in that hand there moves it the same way.
    private bool TryPutInCharacterHand(LevelCharacter character, out MPEventIdentifierData? mpData, bool letGoOnChest = false)
    {
        mpData = null;
        var handTaken = AvatarHandType.None;
        void RememberHand(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType place)
        {
            if (handTaken == AvatarHandType.None && place.IsInSomeHand())
            {
                handTaken = place.GetCharacterHandType();
            }
        }

        OnPlacedOnAvatarAction += RememberHand;
        bool taken;
        try
        {
            taken = letGoOnChest ? character.InteractionHandler?.TryPutInHand(this, letGoOnChest: true) == true : character.TryPutInHand(this);
        }
        finally
        {
            OnPlacedOnAvatarAction -= RememberHand;
        }

        if (!taken)
        {
            return false;
        }

        SetSortingOrder(SortingOrderType.WithCharacterParent);
        if (MPManager.ShouldSendGameplayEvents())
        {
            var hand = MyItemOnAvatarType.IsInSomeHand() ? MyItemOnAvatarType.GetCharacterHandType() : handTaken;
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY, ((int)hand).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return true;
    }

    public virtual bool CanPutInCharacterHand(LevelCharacter character)
    {
        if (CanPutInCharacterHandAction is not { } handlers)
        {
            return true;
        }

        var canPut = true;
        handlers(character, ref canPut);
        return canPut;
    }

    /// <summary>A drop area asks before it takes the item; any handler may refuse.</summary>
    public virtual bool CanBeDroppedOn(LevelDropArea dropArea)
    {
        if (CanBeDroppedOnAction is not { } handlers)
        {
            return true;
        }

        var canDrop = true;
        handlers(dropArea, ref canDrop);
        return canDrop;
    }

    public virtual bool OverrideBasicDropBehavior() => OverrideBasicDropBehaviorAction?.Invoke(this) == true;

    public virtual bool OverridePostLevelDropQueryBehavior(ILevelConsumer? consumer) => OverridePostLevelDropQueryBehaviorAction?.Invoke(this) == true;

    public virtual bool OverridePreFallDropBehavior() => OverridePreFallDropBehaviorAction?.Invoke(this) == true;

    /// <summary>
    /// Pulls a released position back into the camera's view: up to 0.1 above its bottom, and in by half the item's
    /// width plus 0.1 from the side it left by. True when it moved the position.
    /// </summary>
    public bool FixPositionIfNeeded(ref Vector2 position)
    {
        var view = TrovUtils.GetCameraBounds(CameraGetter.GetMainCamera());
        var changed = false;
        if (position.Y <= view.Min.Y)
        {
            position.Y = view.Min.Y + VIEW_MARGIN;
            changed = true;
        }

        var halfWidth = GetRendererWorldBounds().Extents.X;
        if (position.X < view.Min.X)
        {
            position.X += halfWidth + VIEW_MARGIN;
            changed = true;
        }
        else if (position.X > view.Max.X)
        {
            position.X -= halfWidth + VIEW_MARGIN;
            changed = true;
        }

        return changed;
    }

    /// <summary>The first drop area, in the list's present order, that may take the item at that position.</summary>
    public LevelDropArea? GetMostRelevantDropAreaUnderPosition(Vector2 position, out bool isTouchingOnly)
    {
        var bottom = GetBottomXWorldBounds();
        var touch = GetWorldTouchGameShapeNoTransform();
        foreach (var area in LevelDropArea.List)
        {
            if (LevelDropAreaQuery.IsDroppableUnderItem(this, area, position, bottom, touch, out isTouchingOnly, null))
            {
                return area;
            }
        }

        isTouchingOnly = false;
        return null;
    }

    public bool Multiplayer_CanSendDropItemEvent() => !MPUtils.IsInsideRemoteCall && !Multiplayer_PreventDropItemEvent;

    /// <summary>
    /// Tells the other devices how the item goes onto the area, with <paramref name="position"/> as the destination,
    /// when a session shares the scene and this drop may send.
    /// </summary>
    public void Multiplayer_TryDropOnDropArea(LevelDropArea? dropArea, MPItemDropAreaEventType type, Vector2 position)
    {
        if (!MPManager.ShouldSendGameplayEvents() || !Multiplayer_CanSendDropItemEvent() || (IsPerformingBasicDrop && !_multiplayer_canSendBasicDropEvent))
        {
            return;
        }

        MPDataHelper_ItemDropArea.TrySendEvent(this, type, Position2D, position, dropArea, Multiplayer_DataGeneratorHandle);
    }

    /// <summary>Where the released item goes: to whoever takes it, back to its drag parent, or down onto what lies below.</summary>
    public void DropInLevel()
    {
        MyCShape?.UpdateTransformDataIfNeeded(false);
        var p = Position2D;
        var found = LevelQuery.TryRunDropItemLevelQuery(this, out var result);
        var consumer = result?.consumer;
        if (found && consumer is null)
        {
            IsMoving = false;
            return;
        }

        LevelDropArea? targetArea = null;
        LevelUndroppableArea? undroppableHit = null;
        var moveToProperPosition = false;
        switch (consumer)
        {
            case LevelKillArea killArea:
                killArea.KillItem(this, true);
                return;
            case LevelDropArea dropArea:
                targetArea = dropArea;
                moveToProperPosition = result!.isTouchOnly || dropArea.HasSpecialItemPosition();
                break;
            case LevelUndroppableArea undroppableArea:
                undroppableHit = undroppableArea;
                break;
            case not null:
                IsMoving = false;
                return;
        }

        if (consumer is null && TryReturnToDragParent())
        {
            return;
        }

        _parentToReturnToOnDragEnd = null;
        if (OverridePostLevelDropQueryBehavior(consumer))
        {
            return;
        }

        if (targetArea is not null)
        {
            SetItemOrientationForDropAreaIfPossible(targetArea);
            LandOnInsideDropArea(p, targetArea, moveToProperPosition);
            return;
        }

        if (OverridePreFallDropBehavior())
        {
            return;
        }

        // The undroppable areas are put in the consumers' order where they are asked for, only those under the item.
        LevelDropArea.SortDropAreas();
        if (undroppableHit?.OwnerEntity is { } entity and not LevelCharacter && TryFallOntoEntity(entity, p))
        {
            return;
        }

        var fallArea = LevelDropAreaQuery.GetDropAreaToFallOn(this, p, out var hitPoint, null, false);
        if (fallArea is null)
        {
            FallOnNearestFloor();
            return;
        }

        var fallX = fallArea.GetXPositionOnDropArea(p.X, this);
        if (fallArea.OwnerEntity is not null && undroppableHit?.OwnerEntity == fallArea.OwnerEntity)
        {
            undroppableHit = null;
        }

        var targetY = hitPoint.Y;
        if (undroppableHit is not null)
        {
            targetY = MathF.Min(targetY, undroppableHit.GetDroppableY(GetBottomXWorldBounds()));
        }

        // A thing turned away by a being's body onto the ground it stands on comes down at its feet, in front of it, where
        // the child sees it, not behind the body that hid the let-go. Beings may stand side by side and overlap.
        if (this is not Avatars.ILevelLivingBeing && fallArea.OwnerEntity is null && undroppableHit?.OwnerEntity?.GetTransform() is { } beingTransform && beingTransform.SceneObject.GetComponent<LevelItem>() is Avatars.ILevelLivingBeing)
        {
            var inFront = beingTransform.Position.Y - IN_FRONT_OF_BEING;
            if (inFront > fallArea.GetWorldBounds().Min.Y)
            {
                targetY = MathF.Min(targetY, inFront);
            }
        }

        var downmost = GetDownmostUndroppableArea(p.X, ref targetY, fallArea.OwnerEntity);
        if (downmost is not null && LevelConsumers.CompareConsumers(downmost, fallArea) == -1)
        {
            var again = LevelDropAreaQuery.GetDropAreaToFallOn(this, new Vector2(p.X, targetY), out var againHit, null, true);
            if (again is not null)
            {
                fallArea = again;
                targetY = againHit.Y;
            }

            var rememberedY = targetY;
            var bounds = GetBottomXLocalBounds();
            bounds.SetCenter(p.X);
            var blocking = GetDownmostUndroppableArea(p.X, ref targetY, null);
            if (blocking is not null && LevelUndroppableAreaQuery.CanAreaAffectItemStrict(this, blocking, bounds, rememberedY))
            {
                FallFromUndroppableArea(p, blocking);
                return;
            }

            targetY = rememberedY;
        }

        FallToPositionOnDropArea(fallArea, p, fallX, targetY, true);
    }

    /// <summary>The release: shrink back, come back into view, then the drop in the level.</summary>
    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        UnlockEventSystemFromCurrentCShape();
        CurrentlyDraggingItems.Remove(this);
        OnItemEndDragAction?.Invoke(this);
        LastDraggedItem = this;
        if (OverrideOnDropBehaviorAction?.Invoke(this, e) == true)
        {
            return;
        }

        // A being let go on a staircase or a door to another room goes there instead of landing. Another player's drop
        // replayed here does not: that player's message takes the being away.
        if (this is Avatars.ILevelAvatar avatar && !AllowBasicDropOnly && !MPUtils.IsInsideRemoteCall && this is not Avatars.LevelCharacter { IsDynamicSpawn: true }
            && SceneObjects.LevelLevelSwitcher.TryAffectOnEndDrag(avatar))
        {
            return;
        }

        LastFallDistance = 0f;
        SetSortingOrder(SortingOrderType.Default);
        GrowOrShrinkTo(GetDefaultScaleForCurrentFlipState());
        var position = Position2D;
        if (ShouldCallFixPositionIfNeededOnEndDrag && FixPositionIfNeeded(ref position))
        {
            Transform.Position = new Vector3(position, 0f);
        }

        FingerReleasePoint = IsPerformingBasicDrop || AllowBasicDropOnly || MPUtils.IsInsideRemoteCall ? null : GetPointerPositionForDrag();
        try
        {
            DropInLevel();
        }
        finally
        {
            FingerReleasePoint = null;
        }
    }

    // Dragged out of an area that kept it while dragged and let go over nothing: back into that area.
    private bool TryReturnToDragParent()
    {
        if (!IsLive(_parentToReturnToOnDragEnd))
        {
            return false;
        }

        var returnTo = _parentToReturnToOnDragEnd;
        if (returnTo.SceneObject.GetComponent<LevelDropArea>() is { } area)
        {
            LandNow(area, true);
        }
        else
        {
            Transform.SetParent(returnTo, keepWorldPose: true);
        }

        _parentToReturnToOnDragEnd = null;
        IsMoving = false;
        return true;
    }

    // Over an entity's undroppable area: onto one of the entity's drop areas below, else onto what the entity stands on.
    private bool TryFallOntoEntity(ILevelEntity entity, Vector2 p)
    {
        var dropAreas = entity.GetDropAreas(false);
        if (dropAreas.Count > 0)
        {
            LevelConsumers.SortStable(dropAreas);
            if (LevelDropAreaQuery.GetDropAreaToFallOn(this, p, out var hit, dropAreas, false) is { } ownArea)
            {
                FallToPositionOnDropArea(ownArea, p, ownArea.GetXPositionOnDropArea(p.X, this), hit.Y, true);
                return true;
            }
        }

        var entityPosition = entity.GetTransform().Position;
        var under = GetMostRelevantDropAreaUnderPosition(new Vector2(entityPosition.X, entityPosition.Y), out _);
        if (under is null || under is LevelFloorArea || TrovUtils.GetComponentInParentIncludeInactive<Sorting.ISortingGroup>(under.SceneObject) is null
            || under.GetWorldBounds().Min.Y >= entityPosition.Y - BELOW_ENTITY)
        {
            return false;
        }

        var targetY = entityPosition.Y - BELOW_ENTITY;
        if (LevelDropAreaQuery.TryGetPointToFallOn(p, under, out var point) && point.Y < entityPosition.Y)
        {
            targetY = point.Y;
        }

        var fallX = under.GetXPositionOnDropArea(p.X, this);
        if (under.CanItemFallOnSelf(this))
        {
            FallToPositionOnDropArea(under, p, fallX, targetY, true);
        }
        else
        {
            DropOnDropArea(under, true, null);
        }

        return true;
    }

    private void FallOnNearestFloor()
    {
        var floor = LevelFloorArea.GetClosesetFloor(Position2D);

        // Water strictly nearer than the nearest floor takes the thing instead.
        if (Water.LevelWaterArea.WaterList.Count > 0 && Water.LevelWaterArea.GetClosesetWater(Position2D) is { } water
            && (floor is null || DistanceToShape(water) < DistanceToShape(floor)))
        {
            FallOnDropArea(water, null);
            return;
        }

        if (floor is null)
        {
            TrovUtils.LogErrorWithInfo("No floor to fall on; the item stays where it was let go", this);
            OnBeginLand(null);
            OnEndLand();
            return;
        }

        FallOnDropArea(floor, null);
    }

    private float DistanceToShape(LevelDropArea area)
    {
        area.UpdateShapeIfNeeded();
        return area.MyCShape?.cShapeModel is { } model ? Vector2.Distance(Position2D, model.GetClosesetPoint(Position2D)) : float.MaxValue;
    }
}
