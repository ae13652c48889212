using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Keeps the invisible "TransparentSkateboard" ride under a roller-blade wearer, so the wearer rides ramps and rails
/// like a skater. The ride is never saved: a save sets it aside, the wearer standing alone on the floor for the file,
/// and gives the wearer back to it afterwards, so a skater mid-ramp rides on; it is made again after a load or a resume.
/// </summary>
public sealed class LevelCARollerBladeItemHelper : IWornPieceCompanion
{
    public const string TRANSPARENT_SKATEBOARD = "TransparentSkateboard";
    public const string NO_PREFAB = "No PDPrefab found!";
    public const float RAISE_ON_REMOVE = 0.3f;

    private readonly LevelCAHandlerBase _CAHandler;
    private readonly string _transparentSkateboard = TRANSPARENT_SKATEBOARD;
    private LevelItem? _currentCharacter;
    private LevelRollerBladesItemHandler? _rollerbladesHandler;
    private LevelSkateboardAnimationItemHandlerBase? _animationHandler;
    private LevelItem? _transparentSkateboardItem;
    private SetAsideForSave? _setAside;

    public LevelCARollerBladeItemHelper(LevelCAHandlerBase handler)
    {
        _CAHandler = handler;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        PersistentDataManager.OnPostSaveProgressAction += OnPostSaveProgress;
    }

    public LevelRollerBladesItemHandler? RollerbladesHandler => _rollerbladesHandler.IsAlive() ? _rollerbladesHandler : null;

    public LevelSkateboardAnimationItemHandlerBase? AnimationHandler => _animationHandler.IsAlive() ? _animationHandler : null;

    public LevelItem? Wearer => _currentCharacter;

    /// <summary>While the ride stands on a ramp's or rail's start, the blades' own moves leave the menu.</summary>
    public static bool IsRelevant(LevelCARollerBladeItemHelper? helper, bool baseRule) =>
        helper?.RollerbladesHandler is { } ride ? !ride.IsInRampDropArea : baseRule;

    /// <summary>A wearer on blades holds anything but a board: the blades are its board.</summary>
    public static bool CanHold(LevelItem item, bool baseRule) => baseRule && item.GetComponent<LevelSkateboardItemHandler>() is null;

    /// <summary>The trick's sound, played by the ride; none without a ride.</summary>
    public void PlayTrickSound(string animationName) => AnimationHandler?.PlaySound(animationName switch
    {
        LevelCARollerBladeItemHandler.TRICK_JUMP_ANIMATION_NAME => "Roller_Skate_Trick_Jump",
        LevelCARollerBladeItemHandler.LOSE_BALANCE_ANIMATION_NAME => "Roller_Skate_Lose_Balance_Not_Fall",
        LevelCARollerBladeItemHandler.LEG_STAND_ANIMATION_NAME => "Roller_Skate_Trick_Leg_Stand",
        _ => null,
    }, 0f);

    public void OnAddedToTarget(ICATarget target)
    {
        if (target is not LevelItem wearer)
        {
            return;
        }

        UnsubscribeWearer();
        _currentCharacter = wearer;
        EnsureNoSkateboardInHand();
        wearer.OnBeforeDestroyWhileInGameplayAction += OnWearerBeforeDestroy;
        wearer.OnEndLandAction += OnWearerEndLand;
        if (!LevelManager.IsManagerPostInit())
        {
            return;
        }

        wearer.DetachFromParentIfExists(true);
        var isShared = MPManager.IsMultiplayerGame;
        if (isShared)
        {
            wearer.Multiplayer_PreventDropItemEvent = true;
        }

        CreateTransparentSkateboard();
        if (isShared)
        {
            wearer.Multiplayer_PreventDropItemEvent = false;
        }
    }

    public void OnRemovedFromTarget()
    {
        RemoveTransparentSkateboard();
        if (_currentCharacter.IsAlive())
        {
            _currentCharacter.OnEndLandAction -= OnWearerEndLand;
        }

        _currentCharacter = null;
    }

    /// <summary>After a load (alone) or a resume: the ride is made again under the wearer.</summary>
    public void EnsureOnReadyPostLoad()
    {
        if (LevelManager.Instance is { Multiplayer_IsLoadingLevelWithOtherPlayers: true } || RollerbladesHandler is not null)
        {
            return;
        }

        CreateTransparentSkateboard();
    }

    public void OnResume() => CreateTransparentSkateboard();

    public void CreateTransparentSkateboard()
    {
        RemoveTransparentSkateboard();
        if (!_currentCharacter.IsAlive())
        {
            return;
        }

        var guid = PrefabGuidPaths.GetPrefabGuidFromName(_transparentSkateboard, logError: true);
        if (string.IsNullOrEmpty(guid))
        {
            Log.Error(NO_PREFAB, _CAHandler.SceneObject);
            return;
        }

        var spawned = PDUtils.Spawn(guid, new Vector2(_CAHandler.Transform.Position.X, _CAHandler.Transform.Position.Y), null, null, multiplayerGuid: true);
        if (spawned?.GetComponent<LevelRollerBladesItemHandler>() is not { } ride)
        {
            return;
        }

        _rollerbladesHandler = ride;
        if (_currentCharacter is not ILevelAvatar avatar)
        {
            return;
        }

        ride.CurrentCharacter = avatar;
        _animationHandler = ride.SkateboardAnimationItemHandler;
        if (_animationHandler is not null)
        {
            _animationHandler.CurrentCharacter = avatar;
        }

        PutWearerOnRide(ride);
        LevelUtils.CallSpawnDuringGameplay(ride.SceneObject);
        if (ride.LevelItem is { } item)
        {
            _transparentSkateboardItem = item;
            item.OnPreEndDragAction += OnRidePreEndDrag;
            item.CanBeDroppedOnAction += OnRideCanBeDroppedOn;
            item.OnBeginDragAction += OnRideBeginDrag;
        }
    }

    public void RemoveTransparentSkateboard()
    {
        if (_rollerbladesHandler is not { } ride)
        {
            return;
        }

        if (ride.IsAlive())
        {
            ride.ReturnCharacterCShapeToAvatar();
        }

        _rollerbladesHandler = null;
        _animationHandler = null;
        if (_currentCharacter.IsAlive())
        {
            _currentCharacter.DetachFromParentIfExists(true);
            _currentCharacter.Transform.Position += new Vector3(0f, RAISE_ON_REMOVE, 0f);
        }

        if (_transparentSkateboardItem is { } item)
        {
            _transparentSkateboardItem = null;
            if (item.IsAlive())
            {
                item.OnPreEndDragAction -= OnRidePreEndDrag;
                item.CanBeDroppedOnAction -= OnRideCanBeDroppedOn;
                item.OnBeginDragAction -= OnRideBeginDrag;
                if (!item.IsAboutToBeDestroyed())
                {
                    LevelUtils.DestroyLevelItem(item, false);
                }
            }
        }
    }

    /// <summary>When the owning handler goes: every subscription of the helper ends.</summary>
    public void OnDestroy()
    {
        UnsubscribeWearer();
        if (_transparentSkateboardItem.IsAlive())
        {
            _transparentSkateboardItem.OnBeginDragAction -= OnRideBeginDrag;
        }

        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        PersistentDataManager.OnPostSaveProgressAction -= OnPostSaveProgress;
    }

    private void UnsubscribeWearer()
    {
        if (_currentCharacter.IsAlive())
        {
            _currentCharacter.OnEndLandAction -= OnWearerEndLand;
            _currentCharacter.OnBeforeDestroyWhileInGameplayAction -= OnWearerBeforeDestroy;
        }
    }

    // No board in the hand while wearing roller blades.
    private void EnsureNoSkateboardInHand()
    {
        if (_currentCharacter is LevelCharacter { InteractionHandler: { } hands }
            && hands.TryGetBoneFollower(LevelSkateboardAnimationItemHandler.SKATEBOARD_BONE)?.SceneObject.GetComponentInChildren<LevelItem>() is { } board)
        {
            board.PerformBasicDrop(false, true);
        }
    }

    private void PutWearerOnRide(LevelRollerBladesItemHandler ride)
    {
        if (_currentCharacter is not { } wearer || ride.SkateboardDropArea is not { } seat)
        {
            return;
        }

        wearer.ReleaseCurrentDropAreaIfExists();
        wearer.SnapToDropArea(seat, null);
        ride.MoveCharacterCShapeToSkateboard();
    }

    private void OnRideBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (_currentCharacter is not { } wearer || RollerbladesHandler is not { } ride)
        {
            return;
        }

        if (wearer.Transform.Parent?.Parent?.SceneObject.Name.Contains(TRANSPARENT_SKATEBOARD, StringComparison.Ordinal) == true)
        {
            return;
        }

        wearer.DetachFromParentIfExists(true);
        PutWearerOnRide(ride);
    }

    private void OnRideCanBeDroppedOn(LevelDropArea dropArea, ref bool canDrop) => canDrop = dropArea.CanConsumeCharacters();

    // Let go over a place with its own animations, the skater steps onto it and the ride waits beside.
    private void OnRidePreEndDrag(DragDropItemBase item, PointerEvent e)
    {
        if (_currentCharacter is not { } wearer || _transparentSkateboardItem is not { } ride)
        {
            return;
        }

        var area = ride.GetMostRelevantDropAreaUnderPosition(wearer.Position2D, out _);
        if (area is null || area.GetComponent<LevelCADropAreaHandlerBase>() is null)
        {
            return;
        }

        if (area.GetComponentInParent<LevelTagHandler>() is { } tags && LevelTagUtils.PerformTest(LevelTagTestType.Contain, LevelTagType.Skateboard, tags.Tags))
        {
            return;
        }

        wearer.DetachFromParentIfExists(true);
        wearer.SetFlipped(ride.IsFlipped, true);
        wearer.DropOnDropArea(area, true, null);
        var spot = area.GetProperPositionToDropOnFromPosition(wearer.Position2D, wearer);
        ride.Transform.Position = new Vector3(spot, 0f);
        ride.SetFlipped(wearer.IsFlipped, true);
    }

    private void OnWearerEndLand(LevelDropArea? dropArea)
    {
        if (_transparentSkateboardItem is { } ride && ride.IsAlive() && !ride.IsAboutToBeDestroyed() && _currentCharacter is { } wearer)
        {
            ride.Transform.Position = new Vector3(wearer.Position2D, ride.Transform.Position.Z);
        }
    }

    private void OnWearerBeforeDestroy(LevelItem wearer) => RemoveTransparentSkateboard();

    // Never saved; a shared game saving for its event data keeps the ride. The ride is left out of the file rather
    // than taken away: the game saves while it goes on (a change of clothes asks for it), and a skater mid-ramp must
    // not stop. The wearer is saved standing alone on the floor and goes back on the ride after the save.
    private void OnPreSaveProgress(Scene scene)
    {
        if (MPManager.IsMultiplayerGame && MPManager.IsSavingSceneForEventData)
        {
            return;
        }

        if (_setAside is not null || RollerbladesHandler is not { } ride)
        {
            return;
        }

        // A wearer who stepped off the ride onto a place of its own stays there; only one on the ride is taken off it.
        var wearerTransform = _currentCharacter.IsAlive() ? _currentCharacter.Transform : null;
        var seat = wearerTransform?.Parent is { } parent && parent.IsChildOf(ride.Transform) ? parent : null;
        _setAside = new SetAsideForSave(ride.SceneObject, ride.SceneObject.Tag, seat, wearerTransform?.LocalPosition ?? Vector3.Zero,
            wearerTransform?.LocalRotation ?? Quaternion.Identity, wearerTransform?.LocalScale ?? Vector3.One);
        ride.SceneObject.Tag = TrovConstants.Tags.IGNORE_PERSISTENT_DATA;
        if (seat is null || _currentCharacter is not { } wearer)
        {
            return;
        }

        wearerTransform!.SetParent(null, keepWorldPose: true);

        // Saved mid-ramp or up on a platform, the wearer would come back hanging there without a ride.
        if (LevelFloorArea.GetClosesetFloor(wearer.Position2D) is { } floor)
        {
            wearerTransform.Position = new Vector3(floor.GetProperPositionToDropOnFromPosition(wearer.Position2D, wearer), wearerTransform.Position.Z);
        }
    }

    private void OnPostSaveProgress(Scene scene)
    {
        if (_setAside is not { } aside)
        {
            return;
        }

        _setAside = null;
        if (aside.Ride.IsAlive() && aside.Ride.Tag == TrovConstants.Tags.IGNORE_PERSISTENT_DATA)
        {
            aside.Ride.Tag = aside.Tag;
        }

        if (aside.Seat is { } seat && seat.SceneObject.IsAlive() && _currentCharacter is { } wearer && wearer.IsAlive() && wearer.Transform.Parent is null)
        {
            var wearerTransform = wearer.Transform;
            wearerTransform.SetParent(seat, keepWorldPose: false);
            wearerTransform.LocalPosition = aside.LocalPosition;
            wearerTransform.LocalRotation = aside.LocalRotation;
            wearerTransform.LocalScale = aside.LocalScale;
        }
    }

    private sealed record SetAsideForSave(SceneObject Ride, string Tag, Transform? Seat, Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale);
}
