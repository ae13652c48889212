/*
 * Keeps an insect either flying or held in a net, with _isInNet as the shared state: AnimateToNet
 * sets it, the start of a drag clears it and saved data restores it. LevelInsectNet calls
 * AnimateToNet only for an insect that is neither netted nor being dragged. A release goes through
 * OverrideBasicDropBehavior, which detaches the insect and sends it to its flight height.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Game.PersistentData;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// An insect of the place (a butterfly): let go it never falls but flies back up to its height; a net passed over it
/// catches it, and it travels in the net until taken out. Whether it sits in a net and its tilt are saved.
/// </summary>
public sealed class LevelCatchableInsect : LevelSimpleConsumerItemBase
{
    public const float PICK_SECONDS = 0.1f;
    public const float FLIGHT_SECONDS = 0.5f;
    public const float NET_SECONDS = 0.15f;
    public const float FLIGHT_SPREAD = 1f;

    public float _flightYPosition = 3f;

    private bool _isInNet;

    public bool IsInNet => _isInNet;

    public void AnimateToNet(Transform catchPoint)
    {
        _isInNet = true;
        // The world pose is kept so the insect glides from where it is; moving to local zero then
        // ends on the catch point.
        Transform.SetParent(catchPoint, keepWorldPose: true);
        SetSortingOrder(SortingOrderType.Default);
        // A flight left running would go on pulling at Y and change the sorting order when it
        // finished.
        Tweens.Cancel(SceneObject);
        Tweens.MoveLocal(Transform, Vector3.Zero, NET_SECONDS);
        Tweens.Scale(Transform, 1f, PICK_SECONDS);
    }

    public void AnimateToFlightHeight()
    {
        SetSortingOrder(SortingOrderType.UnderDragging);
        Tweens.Cancel(SceneObject);
        // Each flight picks its own height: with the default 3 and a spread of 1, somewhere from 2
        // to 4.
        var height = _flightYPosition + TrovUtils.GetRandomNumberInRange(-FLIGHT_SPREAD, FLIGHT_SPREAD);
        Tweens.MoveY(Transform, height, FLIGHT_SECONDS).OnDone(() => SetSortingOrder(SortingOrderType.WithItemParent));
        Tweens.Scale(Transform, 1f, PICK_SECONDS);
    }

    // Released, it flies: the ordinary fall is replaced.
    public override bool OverrideBasicDropBehavior()
    {
        // Detached before the flight starts, so a net or other former parent no longer carries it
        // along.
        Transform.SetParent(null, keepWorldPose: true);
        AnimateToFlightHeight();
        return true;
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelCatchableInsectPD { isInNet = _isInNet, zRotation = Transform.LocalEulerAngles.Z });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // Without a record of its own the insect keeps its present flag and tilt, and no error is
        // logged.
        if (PDUtils.TryGetData<LevelCatchableInsectPD>(allData, out var record, logError: false) && record is not null)
        {
            _isInNet = record.isInNet;
            Transform.LocalEulerAngles = new Vector3(0f, 0f, record.zRotation);
        }
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        // A netted insect keeps its sorting order; only a free one is sorted with its parent here.
        if (!_isInNet)
        {
            SetSortingOrder(SortingOrderType.WithItemParent);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        // Cleared as soon as it is picked up, so a net can catch it again after release; during
        // the drag the net's IsDragging test holds it off.
        _isInNet = false;
        Tweens.Cancel(SceneObject);
        Tweens.RotateZ(Transform, 0f, PICK_SECONDS);
        Tweens.Scale(Transform, 1f, PICK_SECONDS);
        base.OnBeginDragInternal(e);
    }
}
