using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Lets an item stand upright or lie flat (a bottle, a book): it knows both poses, tilts the item between them when it
/// is picked up or put down, keeps only the current pose's drop area on, gives the item's size in each pose, and poses
/// it in a person's hand or on a hang area.
/// </summary>
public class LevelItemOrientationHandler : Component, IHasPersistentData, IMultiplayer_PrepareForDrag
{
    public const float POSE_TWEEN_SECONDS = 0.1f;

    private const float SAME_ANGLE_DEGREES = 1f;

    [Saved]
    private SceneObject? _gameObject;
    [Saved]
    private SpriteView? _spriteRenderer;
    [Saved]
    private float _layAngle = 90f;
    [Saved]
    private float _standAngle;
    [Saved]
    private ItemOrientationType _orientationWhileDragging;
    [Saved]
    private bool _useCharacterHandAngle;
    [Saved]
    private float _characterHandAngle;
    [Saved]
    private bool _useHangAreaAngle;
    [Saved]
    private float _hangAreaAngle;
    [Saved]
    private LevelDropArea? _standDropArea;
    [Saved]
    private LevelDropArea? _layDropArea;
    [Saved]
    private float _standBottomWidth;
    [Saved]
    private float _layBottomWidth;
    [Saved]
    private bool _shouldForceDropAreaOrientationOnLand;
    [Saved]
    private ItemOrientationType _orientationWhileOnDropArea;
    [Saved]
    private bool _allowRotationWithItemsOnSelf;
    [Saved]
    private bool _enableMatchingDropAreaInHand;
    private ItemOrientationType _currentOrientationType;
    [Saved]
    private Vector2 _standExtent;
    [Saved]
    private Vector2 _layExtent;
    private LevelItem? _levelItem;

    public bool AllowRotationWithItemsOnSelf
    {
        get => _allowRotationWithItemsOnSelf;
        set => _allowRotationWithItemsOnSelf = value;
    }

    public ItemOrientationType OrientationWhileDragging
    {
        get => _orientationWhileDragging;
        set => _orientationWhileDragging = value;
    }

    public ItemOrientationType CurrentOrientationType => _currentOrientationType;

    public bool ShouldForceDropAreaOrientationOnLand
    {
        get => _shouldForceDropAreaOrientationOnLand;
        set => _shouldForceDropAreaOrientationOnLand = value;
    }

    public ItemOrientationType OrientationWhileOnDropArea
    {
        get => _orientationWhileOnDropArea;
        set => _orientationWhileOnDropArea = value;
    }

    /// <summary>Scene data: the child that turns (the item itself when unset).</summary>
    public SceneObject OrientedObject
    {
        get => _gameObject ?? SceneObject;
        set => _gameObject = value;
    }

    /// <summary>Scene data: the z angles of the two poses, in degrees.</summary>
    public float StandAngle
    {
        get => _standAngle;
        set => _standAngle = value;
    }

    public float LayAngle
    {
        get => _layAngle;
        set => _layAngle = value;
    }

    /// <summary>Scene data: the sprite the poses are measured from (the oriented object's own when unset).</summary>
    public SpriteView? SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    public Vector2 StandExtent => _standExtent;

    public Vector2 LayExtent => _layExtent;

    /// <summary>Scene data: the drop areas on the item, one per pose.</summary>
    public void SetDropAreas(LevelDropArea? stand, LevelDropArea? lay)
    {
        _standDropArea = stand;
        _layDropArea = lay;
    }

    public void SetBottomWidths(float stand, float lay)
    {
        _standBottomWidth = stand;
        _layBottomWidth = lay;
    }

    public void SetCharacterHandAngle(bool use, float angle, bool enableMatchingDropArea)
    {
        _useCharacterHandAngle = use;
        _characterHandAngle = angle;
        _enableMatchingDropAreaInHand = enableMatchingDropArea;
    }

    public void SetHangAreaAngle(bool use, float angle)
    {
        _useHangAreaAngle = use;
        _hangAreaAngle = angle;
    }

    /// <summary>Replaces both extents; a being that measures itself sets its own.</summary>
    public void SetExtents(Vector2 standExtent, Vector2 layExtent)
    {
        _standExtent = standExtent;
        _layExtent = layExtent;
    }

    public void ForceStand(bool snap) => SetOrientation(ItemOrientationType.Stand, snap, true);

    public void ForceLay(bool snap) => SetOrientation(ItemOrientationType.Lay, snap, true);

    /// <summary>Takes the pose: only that pose's drop area stays on (what lay on the other falls), snapped or tweened.</summary>
    public void SetOrientation(ItemOrientationType orientationType, bool snap, bool force)
    {
        if (!force && orientationType == _currentOrientationType)
        {
            return;
        }

        _currentOrientationType = orientationType;
        switch (orientationType)
        {
            case ItemOrientationType.Lay:
                SwitchDropAreas(_layDropArea, _standDropArea);
                if (snap)
                {
                    SnapToLay();
                }
                else
                {
                    PlayLayTween();
                }

                break;
            case ItemOrientationType.Stand:
                SwitchDropAreas(_standDropArea, _layDropArea);
                if (snap)
                {
                    SnapToStand();
                }
                else
                {
                    PlayStandTween();
                }

                break;
            default:
                Log.Error($"No case found for itemOrientationType[{orientationType}]", this);
                break;
        }
    }

    public void PrepareForDrag()
    {
        if (CanTurn())
        {
            SetOrientation(_orientationWhileDragging, false, false);
        }
    }

    public void OnBeginDrag() => PrepareForDrag();

    void IMultiplayer_PrepareForDrag.Multiplayer_PrepareForDrag() => Multiplayer_PrepareForDrag();

    public virtual void Multiplayer_PrepareForDrag() => PrepareForDrag();

    /// <summary>The pose on landing: the item's own, else the area's; nothing when both are none.</summary>
    public void OnLandOnDropArea(LevelDropArea dropArea)
    {
        if (!_shouldForceDropAreaOrientationOnLand && !CanTurn())
        {
            return;
        }

        var pose = _orientationWhileOnDropArea != ItemOrientationType.None ? _orientationWhileOnDropArea : dropArea.MyItemOrientationType;
        if (pose != ItemOrientationType.None)
        {
            SetOrientation(pose, false, false);
        }
    }

    /// <summary>In a hand the item may take a fixed angle; its offset moves up to the item so the grip stays where it was.</summary>
    public void OnPutInCharacterHand()
    {
        if (!_useCharacterHandAngle || HasItemsOnSelf())
        {
            return;
        }

        SetCustomRotation(_characterHandAngle, 0f);
        var oriented = OrientedObject.Transform;
        if (GetComponent<LevelItemInCharacterBoneTransformOverride>() is null && oriented != Transform)
        {
            Transform.LocalPosition += oriented.LocalPosition;
            oriented.LocalPosition = Vector3.Zero;
        }

        if (!_enableMatchingDropAreaInHand)
        {
            return;
        }

        if (_layDropArea is not null && IsApproximately(_layAngle, _characterHandAngle))
        {
            _layDropArea.SceneObject.SetActive(true);
        }
        else if (_standDropArea is not null && IsApproximately(_standAngle, _characterHandAngle))
        {
            _standDropArea.SceneObject.SetActive(true);
        }
    }

    public void OnHangOnArea()
    {
        if (_useHangAreaAngle && !HasItemsOnSelf())
        {
            SetCustomRotation(_hangAreaAngle, 0f);
        }
    }

    /// <summary>Turns the oriented object freely; the pose becomes none and the drop areas stay as they are.</summary>
    public void SetCustomRotation(float angle, float duration)
    {
        _currentOrientationType = ItemOrientationType.None;
        var oriented = OrientedObject.Transform;
        CancelPoseTweens();
        if (duration != 0f)
        {
            Tweens.RotateZ(oriented, angle, duration);
            return;
        }

        oriented.LocalRotation = ZRotation(angle);
    }

    public void SetCustomPosition(Vector2 position, float duration)
    {
        _currentOrientationType = ItemOrientationType.None;
        var oriented = OrientedObject.Transform;
        if (duration != 0f)
        {
            Tweens.MoveLocal(oriented, new Vector3(position, 0f), duration);
            return;
        }

        oriented.LocalPosition = new Vector3(position, 0f);
    }

    public void SnapToStand() => SnapTo(_standExtent.Y, _standAngle);

    public void SnapToLay() => SnapTo(_layExtent.Y, _layAngle);

    public void PlayStandTween() => PlayTween(_standExtent.Y, _standAngle);

    public void PlayLayTween() => PlayTween(_layExtent.Y, _layAngle);

    /// <summary>Lifts the oriented object so its lowest edge rests on the item's origin, turned to the angle.</summary>
    public void SnapTo(float localY, float angle)
    {
        var oriented = OrientedObject.Transform;
        CancelPoseTweens();
        oriented.LocalPosition = new Vector3(oriented.LocalPosition.X, localY, 0f);
        oriented.LocalRotation = ZRotation(angle);
    }

    /// <summary>The item's size in the pose; (0, 0), logged, for any other value.</summary>
    public Vector2 GetSizeForOrientation(ItemOrientationType orientationType)
    {
        switch (orientationType)
        {
            case ItemOrientationType.Stand:
                return _standExtent * 2f;
            case ItemOrientationType.Lay:
                return _layExtent * 2f;
            default:
                Log.Error($"No case found for itemOrientationType[{orientationType}]", this);
                return Vector2.Zero;
        }
    }

    /// <summary>The configured bottom width of the pose, or the pose's full width when none is set.</summary>
    public float GetBottomWidthForOrientation(ItemOrientationType orientationType)
    {
        float width;
        switch (orientationType)
        {
            case ItemOrientationType.Stand:
                width = _standBottomWidth;
                break;
            case ItemOrientationType.Lay:
                width = _layBottomWidth;
                break;
            default:
                Log.Error($"No case found for itemOrientationType[{orientationType}]", this);
                return 0f;
        }

        return width == 0f ? GetSizeForOrientation(orientationType).X : width;
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelItemOrientationHandlerPD { orientationType = _currentOrientationType });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelItemOrientationHandlerPD>(allData, out var record) || record is null)
        {
            return;
        }

        _currentOrientationType = record.orientationType;
        var oriented = OrientedObject.Transform;
        if (_currentOrientationType == ItemOrientationType.Lay)
        {
            oriented.LocalPosition = new Vector3(0f, _layExtent.Y, 0f);
            oriented.LocalRotation = ZRotation(_layAngle);
        }
        else if (_currentOrientationType == ItemOrientationType.Stand)
        {
            oriented.LocalPosition = new Vector3(0f, _standExtent.Y, 0f);
            oriented.LocalRotation = ZRotation(_standAngle);
        }

        SetAreaActive(_standDropArea, _currentOrientationType == ItemOrientationType.Stand);
        SetAreaActive(_layDropArea, _currentOrientationType == ItemOrientationType.Lay);
    }

    /// <summary>
    /// Measures the poses from the sprite: the pivot's distances from the art's left and bottom edges; art drawn wider
    /// than tall is taken as drawn lying.
    /// </summary>
    public static (Vector2 Stand, Vector2 Lay) MeasureExtents(Sprite sprite)
    {
        var w = sprite.Rect.Z / sprite.PixelsPerUnit;
        var h = sprite.Rect.W / sprite.PixelsPerUnit;
        var left = w * sprite.Pivot.X;
        var bottom = h * sprite.Pivot.Y;
        return w > h ? (new Vector2(bottom, left), new Vector2(left, bottom)) : (new Vector2(left, bottom), new Vector2(bottom, left));
    }

    protected override void OnCreate()
    {
        var angle = OrientedObject.Transform.EulerAnglesWorld.Z;
        _currentOrientationType = MathF.Abs(angle - Normalize(_standAngle)) < SAME_ANGLE_DEGREES ? ItemOrientationType.Stand : ItemOrientationType.Lay;
        if (_orientationWhileDragging == ItemOrientationType.None)
        {
            _orientationWhileDragging = ItemOrientationType.Stand;
        }

        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            Log.Error("LevelItemOrientationHandler needs a LevelItem on its object", this);
            return;
        }

        _levelItem.IgnoreXDragOffset = true;
        _levelItem.IgnoreYDragOffset = true;
        var sprite = (_spriteRenderer ?? OrientedObject.GetComponent<SpriteView>())?.Sprite;
        if (sprite is not null)
        {
            (_standExtent, _layExtent) = MeasureExtents(sprite);
        }
    }

    private static Quaternion ZRotation(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    private static float Normalize(float degrees) => ((degrees % 360f) + 360f) % 360f;

    // The engine's approximate float equality.
    private static bool IsApproximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private static void SetAreaActive(LevelDropArea? area, bool active) => area?.SceneObject.SetActive(active);

    private static void SwitchDropAreas(LevelDropArea? on, LevelDropArea? off)
    {
        if (off is not null)
        {
            off.ReleaseAllItems();
            off.SceneObject.SetActive(false);
        }

        on?.SceneObject.SetActive(true);
    }

    // The item's own tweens (its landing) are not the pose's: only a child's are cancelled.
    private void CancelPoseTweens()
    {
        if (OrientedObject != SceneObject)
        {
            Tweens.Cancel(OrientedObject);
        }
    }

    private bool HasItemsOnSelf() => _levelItem?.HasLevelItemsOnSelf() == true;

    private bool CanTurn() => _allowRotationWithItemsOnSelf || !HasItemsOnSelf();

    private void PlayTween(float localY, float angle)
    {
        var oriented = OrientedObject.Transform;
        CancelPoseTweens();
        Tweens.MoveLocalY(oriented, localY, POSE_TWEEN_SECONDS);
        Tweens.RotateZ(oriented, angle, POSE_TWEEN_SECONDS);
    }
}
