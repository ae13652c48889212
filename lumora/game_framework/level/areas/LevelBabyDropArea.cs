using System.Numerics;
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A crib or a baby seat for one baby, which it turns and moves into its own pose, also when the level starts.</summary>
public class LevelBabyDropArea : LevelSingleItemDropArea
{
    public const float POSE_SECONDS = 0.1f;

    [Saved]
    private float _angle;
    [Saved]
    private Vector2 _position;

    /// <summary>Scene data: the baby's angle in degrees and its point, local to the baby's oriented object.</summary>
    public void SetPose(float angle, Vector2 position) => (_angle, _position) = (angle, position);

    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelBaby;

    public override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        TakePose();
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        TakePose();
    }

    private void TakePose()
    {
        if (GetSingleLevelItem() is LevelBaby { OrientationHandler: { } handler })
        {
            handler.SetCustomRotation(_angle, POSE_SECONDS);
            handler.SetCustomPosition(_position, POSE_SECONDS);
        }
    }
}
