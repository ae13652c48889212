using System.Numerics;
using Engine;

namespace KelmCore;

/// <summary>
/// Scrolls its objects endlessly in one direction: each moves at the view's speed and, once a spacing past the edge,
/// jumps back by the whole row, so objects spaced that far apart never leave a gap.
/// </summary>
public sealed class AFCImageCarousel : Component
{
    public enum Direction
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    internal Direction _direction;
    internal float _movementSpeed = 50f;
    internal float _destination = 100f;
    internal Transform?[] _objects = [];

    public void SetValues(Direction direction, float movementSpeed, float destination, Transform?[] objects) =>
        (_direction, _movementSpeed, _destination, _objects) = (direction, movementSpeed, destination, objects ?? []);

    protected override void OnUpdate() => Step(Time.DeltaTime);

    /// <summary>Moves every object by one step of <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        var step = _movementSpeed * deltaSeconds;
        var row = _destination * _objects.Length;
        foreach (var item in _objects)
        {
            if (item is null || !item.SceneObject.IsAlive())
            {
                continue;
            }

            var p = item!.LocalPosition;
            switch (_direction)
            {
                case Direction.Left:
                    var left = p.X - step;
                    item.LocalPosition = new Vector3(left <= -_destination ? left + row : left, 0f, 0f);
                    break;
                case Direction.Right:
                    var right = p.X + step;
                    item.LocalPosition = new Vector3(right >= _destination ? right - row : right, 0f, 0f);
                    break;
                case Direction.Up:
                    var up = p.Y + step;
                    item.LocalPosition = new Vector3(0f, up >= _destination ? up - row : up, 0f);
                    break;
                case Direction.Down:
                    var down = p.Y - step;
                    item.LocalPosition = new Vector3(0f, down <= -_destination ? down + row : down, 0f);
                    break;
            }
        }
    }
}
