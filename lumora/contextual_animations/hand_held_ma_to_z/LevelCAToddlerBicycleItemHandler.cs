/*
 * Turns a bicycle item into something a toddler wears and rides. OnAddedToTarget leads to Mount,
 * which settles what the skin hides and leaves out, puts it on, locks the training wheels and
 * hangs the lamp on a bone; Release gives back the lamp, the camera speed and the current
 * character. Release runs both when the target is removed and when an item is picked up from the
 * drop area. Events subscribed in OnCreate keep the list of hidden renderers and the riding
 * direction up to date until OnDestroy.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Shapes;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A toddler on its little bicycle: the bicycle is drawn on the toddler as a skin (its training wheels too, when they
/// are on), the lamp rides on the toddler's bone, and a push pedals forwards or backwards. The training wheels stay put
/// while the toddler rides.
/// </summary>
public class LevelCAToddlerBicycleItemHandler : LevelCAParentHandlerBase
{
    public const string MAIN_THUMB = "ContextualAnimationMenu/Toddler/Bicycle/Toddler_Bicycle_01_P109_Thumb";
    public const string TRAINING_WHEEL_HANDLE = "Bike_Training_Wheel_Handle_1";
    public const string TRAINING_WHEEL_BASE = "Bike_Training_Wheel_Base_1";

    public LevelCAWithSkinHelper? _caWithSkinHelper;
    public LevelBicycleAnimationItemHandler? _bicycleItemHandler;
    /// <summary>
    /// Changes at run time: the renderer of the training wheels joins when they are put on and
    /// leaves when they are taken off.
    /// </summary>
    public List<Drawable> _renderersToHide = [];
    public LevelDropArea? _trainingWheelsDropArea;
    public SceneObject? _lightGameObject;
    /// <summary>
    /// Appended to the bicycle skin prefix in Mount, so it has to match the number of an existing
    /// skin.
    /// </summary>
    public int _skinIndex;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Driving", 1),
        new("Driving_Fast", 1),
        new("Ring_Bell", 1),
        new("Ring_Bell_Angry", 1),
        new("Waving", 1),
    ];

    private LevelItem? _levelItem;
    private LevelDropArea? _dropArea;
    /// <summary>
    /// Set only while the lamp hangs on a rider; IsLampOnRider reads nothing else.
    /// </summary>
    private BoneFollow? _lightBoneFollower;
    /// <summary>
    /// The lamp's resting place on the bicycle, noted at creation and used by Release to put it
    /// back.
    /// </summary>
    private Vector2 _frontLightLocalPosition;
    /// <summary>
    /// Carried from one drag update to the next, so that SteerByDrag can tell which way the pointer
    /// moved.
    /// </summary>
    private float _lastPointerXPosition;
    private bool _isMovingBackward;
    private HashSet<string>? _excludedSkins;

    public bool IsMovingBackward => _isMovingBackward;

    public bool IsLampOnRider => _lightBoneFollower is not null;

    /// <summary>The textures the rider's skin leaves out: the training wheels, when none are on.</summary>
    public IReadOnlySet<string>? ExcludedSkins => _excludedSkins;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bicycle";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override string? GetLockedAnimationName() => LevelCABicycleParts.LOCKED_ANIMATION_NAME;

    public override bool IsSingleCAInMenu() => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelToddler toddler)
        {
            Mount(toddler);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _caWithSkinHelper?.OnRemovedFromTarget(target);
        // Unlocks the wheels here, as Release does not touch them.
        LockTrainingWheels(false);
        Release();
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
        // The level item may sit on a parent, while the drop area is looked for on this object
        // itself.
        _levelItem = GetComponentInParent<LevelItem>();
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }

        if (_trainingWheelsDropArea is not null)
        {
            _trainingWheelsDropArea.OnItemPickUpAction += OnTrainingWheelsPickUp;
            _trainingWheelsDropArea.OnItemEndDropAction += OnTrainingWheelsDrop;
        }

        if (_levelItem is not null)
        {
            _levelItem.OnSyncPositionAction += OnSyncPosition;
        }

        // Must be read before any ride, while the lamp is still in its place on the bicycle.
        _frontLightLocalPosition = LevelCABicycleParts.LocalPosition(_lightGameObject);
    }

    protected override void OnDestroy()
    {
        // Each partner can be destroyed before this handler, so it is asked whether it is alive
        // before unsubscribing.
        if (_dropArea.IsAlive())
        {
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }

        if (_trainingWheelsDropArea.IsAlive())
        {
            _trainingWheelsDropArea.OnItemPickUpAction -= OnTrainingWheelsPickUp;
            _trainingWheelsDropArea.OnItemEndDropAction -= OnTrainingWheelsDrop;
        }

        if (_levelItem.IsAlive())
        {
            _levelItem.OnSyncPositionAction -= OnSyncPosition;
        }

        base.OnDestroy();
    }

    private void Mount(LevelToddler toddler)
    {
        // The wheels are looked up afresh at each mount, so the skin matches what is on the
        // bicycle at that moment.
        var wheels = _trainingWheelsDropArea?.GetFirstChildItem();
        if (wheels is null)
        {
            // With no wheels on, both of their textures are left out, or the skin would draw
            // wheels that the bicycle does not have.
            _excludedSkins = [TRAINING_WHEEL_HANDLE, TRAINING_WHEEL_BASE];
            _caWithSkinHelper?.SetExcludedSkins(_excludedSkins);
        }
        else
        {
            // Adds the renderer of wheels that are already on, even if no drop event told of them;
            // a renderer already listed is not added twice.
            OnTrainingWheelsDrop(wheels);
            _excludedSkins = null;
            // Clears what an earlier ride without wheels may have left out.
            _caWithSkinHelper?.SetExcludedSkins(null);
        }

        if (_caWithSkinHelper is { } helper)
        {
            // The exclusions and the renderer list are settled above, before the helper is set up
            // and puts the skin on. A _skinIndex of 2 gives the prefix followed by "2".
            helper.Init(_levelItem, _renderersToHide, true, LevelCABicycleParts.SKIN_PREFIX + _skinIndex);
            helper.OnAddedToTarget(toddler);
        }

        LockTrainingWheels(true);
        // An existing follower is kept, so mounting again without a release does not hang the lamp
        // up twice.
        _lightBoneFollower ??= LevelCABicycleParts.Follow(_lightGameObject, Transform.Parent, toddler, LevelCABicycleParts.LAMP_BONE);
        _levelItem?.ForceSlowSpeedFactorCameraMovement(true);
    }

    private void Release()
    {
        if (_bicycleItemHandler is not null)
        {
            _bicycleItemHandler.CurrentCharacter = null;
        }

        // Passed by reference so that the follower can be cleared with the lamp's return;
        // IsLampOnRider and the next mount depend on it being null again.
        LevelCABicycleParts.PutBack(ref _lightBoneFollower, _lightGameObject, Transform.Parent, _frontLightLocalPosition);
        if (_levelItem.IsAlive())
        {
            _levelItem.ForceSlowSpeedFactorCameraMovement(false);
        }
    }

    // While a toddler rides, the wheels can be neither taken off nor put on.
    private void LockTrainingWheels(bool isLocked)
    {
        if (_trainingWheelsDropArea is not { } area)
        {
            return;
        }

        // The area and the shape of the wheels are switched together: the first governs dropping
        // wheels on, the second touching those already there. With no wheels on, only the area
        // changes.
        area.Enabled = !isLocked;
        if (area.GetFirstChildItem()?.GetComponent<CShape>() is { } shape)
        {
            shape.Enabled = !isLocked;
        }
    }

    private void OnItemPickUp(LevelItem item)
    {
        // Takes the skin off and shows the bicycle item again before the lamp and the camera are
        // given back.
        _caWithSkinHelper?.RemoveSkinAndShowItem(null, _levelItem);
        Release();
    }

    private void OnTrainingWheelsDrop(LevelItem wheels)
    {
        // Called by the drop event and by Mount, hence the check for a renderer already in the
        // list.
        if (wheels.GetComponent<Drawable>() is { } renderer && !_renderersToHide.Contains(renderer))
        {
            _renderersToHide.Add(renderer);
        }
    }

    private void OnTrainingWheelsPickUp(LevelItem wheels)
    {
        if (wheels.GetComponent<Drawable>() is { } renderer)
        {
            // Wheels that are off the bicycle must stay visible when it is next ridden, so their
            // renderer leaves the list.
            _renderersToHide.Remove(renderer);
        }
    }

    /// <summary>
    /// The flip is passed along because a mirrored bicycle faces the other way, so the same drag
    /// means the opposite direction; without a level item it counts as not flipped.
    /// </summary>
    private void OnSyncPosition(DragDropItemBase item, Vector2 pointerPosition) =>
        _isMovingBackward = LevelCABicycleParts.SteerByDrag(_bicycleItemHandler, _levelItem?.IsFlipped == true, pointerPosition.X, ref _lastPointerXPosition);
}
