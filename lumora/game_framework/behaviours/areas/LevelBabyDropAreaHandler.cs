using System.Numerics;
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A baby landing on the single-item drop area on its object is turned and moved into the seat's pose, also after a load.</summary>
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
        }
    }

    private void OnLevelPostInit() => TakePose(_dropArea?.GetSingleLevelItem());

    private void TakePose(LevelItem? item)
    {
        if (item is LevelBaby { OrientationHandler: { } handler })
        {
            handler.SetCustomRotation(_angle, POSE_SECONDS);
            handler.SetCustomPosition(_position, POSE_SECONDS);
        }
    }
}
