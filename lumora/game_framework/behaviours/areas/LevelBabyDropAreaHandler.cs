using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A baby landing on the single-item drop area on its object is turned and moved into the seat's pose, also after a
/// load. A baby drawn by its own object, with no orientation handler, turns as a whole and stands straight once lifted.
/// </summary>
public class LevelBabyDropAreaHandler : Component
{
    public const float POSE_SECONDS = 0.1f;

    public float _angle;
    public Vector2 _position;

    private LevelSingleItemDropArea? _dropArea;

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelSingleItemDropArea>();
        if (_dropArea is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelSingleItemDropArea found!", this);
            return;
        }

        _dropArea.OnItemEndDropAction += TakePose;
        _dropArea.OnItemPickUpAction += LeavePose;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        if (_dropArea is null)
        {
            return;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea.OnItemEndDropAction -= TakePose;
            _dropArea.OnItemPickUpAction -= LeavePose;
        }
    }

    private void OnLevelPostInit() => TakePose(_dropArea?.GetSingleLevelItem());

    private void TakePose(LevelItem? item)
    {
        if (item is not LevelBaby baby)
        {
            return;
        }

        if (baby.OrientationHandler is { } handler)
        {
            handler.SetCustomRotation(_angle, POSE_SECONDS);
            handler.SetCustomPosition(_position, POSE_SECONDS);
            return;
        }

        Tweens.RotateZ(baby.Transform, _angle, POSE_SECONDS);
        Tweens.MoveLocal(baby.Transform, new Vector3(_position, 0f), POSE_SECONDS);
    }

    // An orientation handler straightens its baby when the drag begins; a baby without one is straightened here.
    private void LeavePose(LevelItem item)
    {
        if (item is LevelBaby { OrientationHandler: null } baby)
        {
            baby.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
