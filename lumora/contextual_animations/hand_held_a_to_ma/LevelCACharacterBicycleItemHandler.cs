/*
 * Dresses a rider as a cyclist and undoes it again. OnAddedToTarget stores the rider, applies the
 * skin through _caWithSkinHelper and hangs lamps and basket on followers of the rider's bones;
 * OnRemovedFromTarget and the drop area's pick-up event both take this back through ReleaseParts.
 * The basket can come and go during the ride, so its drop and pick-up events keep _basket and its
 * follower in step. Dragging sets the direction, and for a save the basket returns to its slot, to
 * be hung back when the game resumes from a pause.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A person on a bicycle: the bicycle is drawn on the rider as a skin, its lamps and basket ride on the rider's bones,
/// the menu offers only its moves, and a push pedals forwards or backwards. Getting off gives every part back.
/// </summary>
public class LevelCACharacterBicycleItemHandler : LevelCAParentHandlerBase
{
    public const string MAIN_THUMB = "ContextualAnimationMenu/Character/Bicycle/Bicycle_Thumb";

    public LevelCAWithSkinHelper? _caWithSkinHelper;
    public LevelBicycleAnimationItemHandler? _bicycleItemHandler;
    public List<Drawable> _renderersToHide = [];
    public LevelDropArea? _basketDropArea;
    /// <summary>
    /// Forms the end of the skin name: with 2 the helper is given SKIN_PREFIX followed by 2.
    /// </summary>
    public int _skinIndex;
    public SceneObject? _lightGameObject;
    public SceneObject? _rearLightGameObject;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Driving", 1),
        new("Driving_Fast", 1),
        new("Ring_Bell", 1),
        new("Ring_Bell_Angry", 1),
    ];

    private LevelItem? _levelItem;
    private LevelDropArea? _dropArea;
    private LevelItem? _basket;
    /// <summary>
    /// A follower that is set means its part is hanging on the rider; ReleaseParts passes it by
    /// reference to PutBack, and FollowBasket makes no second one while it is set.
    /// </summary>
    private BoneFollow? _basketBoneFollower;
    private BoneFollow? _lightBoneFollower;
    private BoneFollow? _rearLightBoneFollower;
    /// <summary>
    /// Lamp rest positions, read in OnCreate before a ride moves the lamps, and used by
    /// ReleaseParts to put them back.
    /// </summary>
    private Vector2 _frontLightLocalPosition;
    private Vector2 _rearLightLocalPosition;
    private LevelCharacter? _character;
    /// <summary>
    /// Kept between drag updates and passed by reference, so SteerByDrag has the earlier pointer x
    /// beside the new one.
    /// </summary>
    private float _lastPointerXPosition;
    private bool _isMovingBackward;

    public LevelCharacter? Rider => _character;

    public LevelItem? Basket => _basket;

    public bool IsMovingBackward => _isMovingBackward;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bicycle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LevelCABicycleParts.LOCKED_ANIMATION_NAME;

    public override bool IsSingleCAInMenu() => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter rider)
        {
            return;
        }

        // Set first, because FollowBasket does nothing without a rider.
        _character = rider;
        _levelItem?.ForceSlowSpeedFactorCameraMovement(true);
        if (_caWithSkinHelper is { } helper)
        {
            // Init gives the helper the item, the renderers and the skin name before it is told of
            // the target.
            helper.Init(_levelItem, _renderersToHide, true, LevelCABicycleParts.SKIN_PREFIX + _skinIndex);
            helper.OnAddedToTarget(target);
        }

        var parent = Transform.Parent;
        _lightBoneFollower = LevelCABicycleParts.Follow(_lightGameObject, parent, rider, LevelCABicycleParts.LAMP_BONE);
        _rearLightBoneFollower = LevelCABicycleParts.Follow(_rearLightGameObject, parent, rider, LevelCABicycleParts.REAR_LAMP_BONE);
        // A basket already known from a drop is kept; otherwise the slot is searched, which finds
        // one that was there without a drop event.
        _basket ??= _basketDropArea?.GetFirstChildItem();
        FollowBasket();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _caWithSkinHelper?.OnRemovedFromTarget(target);
        if (_bicycleItemHandler is not null)
        {
            _bicycleItemHandler.CurrentCharacter = null;
        }

        ReleaseParts();
        _levelItem?.ForceSlowSpeedFactorCameraMovement(false);
        _character = null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        LevelCABicycleParts.OnDrivingBegin(_bicycleItemHandler, config.name);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _caWithSkinHelper?.SetInteractable(target, config);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        _levelItem = GetComponentInParent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnSyncPositionAction += OnSyncPosition;
        }

        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }

        if (_basketDropArea is not null)
        {
            _basketDropArea.OnItemPickUpAction += OnBasketPickUp;
            _basketDropArea.OnItemEndDropAction += OnBasketDrop;
        }

        _frontLightLocalPosition = LevelCABicycleParts.LocalPosition(_lightGameObject);
        _rearLightLocalPosition = LevelCABicycleParts.LocalPosition(_rearLightGameObject);
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        // The item and the drop areas may be destroyed before this handler, so each is checked
        // before its event is let go.
        if (_levelItem.IsAlive())
        {
            _levelItem.OnSyncPositionAction -= OnSyncPosition;
        }

        if (_dropArea.IsAlive())
        {
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }

        if (_basketDropArea.IsAlive())
        {
            _basketDropArea.OnItemPickUpAction -= OnBasketPickUp;
            _basketDropArea.OnItemEndDropAction -= OnBasketDrop;
        }

        base.OnDestroy();
    }

    // The save on pause put the basket in its slot; back on the rider's bone once the game goes on.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _character is not null && _basket.IsAlive() && _basketBoneFollower.IsAlive())
        {
            _basket.Transform.SetParent(_basketBoneFollower.Transform, false);
        }
    }

    private void OnSyncPosition(DragDropItemBase item, Vector2 pointerPosition) =>
        _isMovingBackward = LevelCABicycleParts.SteerByDrag(_bicycleItemHandler, _levelItem?.IsFlipped == true, pointerPosition.X, ref _lastPointerXPosition);

    private void OnItemPickUp(LevelItem item)
    {
        // This path has no ICATarget at hand, so null goes to the helper and the teardown of
        // OnRemovedFromTarget is repeated here.
        _caWithSkinHelper?.RemoveSkinAndShowItem(null, _levelItem);
        ReleaseParts();
        if (_levelItem.IsAlive())
        {
            _levelItem.ForceSlowSpeedFactorCameraMovement(false);
        }

        if (_bicycleItemHandler is not null)
        {
            _bicycleItemHandler.CurrentCharacter = null;
        }

        _character = null;
    }

    private void OnBasketDrop(LevelItem basket)
    {
        _basket = basket;
        FollowBasket();
    }

    private void OnBasketPickUp(LevelItem basket)
    {
        // With _basket null, the next OnAddedToTarget searches the slot again instead of reusing
        // the basket that left.
        _basket = null;
        if (_basketBoneFollower.IsAlive())
        {
            // The follower is destroyed rather than passed to PutBack, since the basket is leaving
            // and must not be pulled back into its slot.
            Objects.Destroy(_basketBoneFollower.SceneObject);
        }

        _basketBoneFollower = null;
    }

    private void FollowBasket()
    {
        // Called on mounting and on a basket drop, so it works whichever comes first: the earlier
        // call finds the rider or basket missing and the later one makes the follower.
        if (_character is not null && _basket.IsAlive() && _basketBoneFollower is null)
        {
            _basketBoneFollower = LevelCABicycleParts.Follow(_basket.SceneObject, Transform.Parent, _character, LevelCABicycleParts.BASKET_BONE);
        }
    }

    private void ReleaseParts()
    {
        // The basket returns to the origin of its slot, while the lamps return to their recorded
        // offsets under the parent.
        if (_basketBoneFollower is not null)
        {
            LevelCABicycleParts.PutBack(ref _basketBoneFollower, _basket?.SceneObject, _basketDropArea?.Transform, Vector2.Zero);
        }

        LevelCABicycleParts.PutBack(ref _rearLightBoneFollower, _rearLightGameObject, Transform.Parent, _rearLightLocalPosition);
        LevelCABicycleParts.PutBack(ref _lightBoneFollower, _lightGameObject, Transform.Parent, _frontLightLocalPosition);
    }

    // Saved in its slot, never on the rider's bone.
    private void OnPreSaveProgress(Scene scene)
    {
        // Without a rider the basket is not riding on a bone, so there is nothing to move.
        if (_character is null || !_basket.IsAlive() || _basketDropArea is null)
        {
            return;
        }

        _basket.Transform.SetParent(_basketDropArea.Transform, false);
        _basket.Transform.LocalPosition = Vector3.Zero;
        _basket.Transform.LocalRotation = Quaternion.Identity;
    }
}
