using Engine;
using Engine.Tweening;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>An object that glides sideways to a set x when it comes, and may vanish there; it is never carried to other levels.</summary>
public class LevelSideMovingObject : Component, IExcludeFromBulkData
{
    public float _targetXPosition;
    public bool _isDestroyedOnDestination;
    public float _movementSpeed = 1f;

    protected override void OnCreate()
    {
        // A speed of 0 or less never arrives: the object stays where it is.
        if (_movementSpeed <= 0f)
        {
            return;
        }

        var position = Transform.Position;
        var seconds = MathF.Abs(_targetXPosition - position.X) / _movementSpeed;
        Tweens.Move(Transform, position with { X = _targetXPosition }, seconds).WithEase(Ease.Linear).OnDone(() =>
        {
            if (_isDestroyedOnDestination)
            {
                TrovUtils.DestroyGeneric(SceneObject);
            }
        });
    }
}
