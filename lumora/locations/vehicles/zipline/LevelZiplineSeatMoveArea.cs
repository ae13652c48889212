using Engine;
using Engine.Ui;

namespace Game.Level;

/// <summary>
/// The span of a zipline's cable: its stretches, laid out with markers, are read into world points when it is created
/// and the markers go, so the cable's height is a pure function of x from then on.
/// </summary>
public class LevelZiplineSeatMoveArea : Component
{
    public LevelZiplineSeatBezierGroup[]? _bezierGroups;

    private LevelZiplineSeatBezierGroupData[] _groups = [];

    public IReadOnlyList<LevelZiplineSeatBezierGroupData> Groups => _groups;

    public UiRect? Rect => GetComponent<UiRect>();

    /// <summary>The cable's height at <paramref name="xPosition"/>: level past its ends, straight across gaps between stretches.</summary>
    public float EvaluateYPosition(float xPosition)
    {
        if (_groups.Length == 0)
        {
            return 0f;
        }

        if (xPosition < _groups[0].point1.X)
        {
            return _groups[0].point1.Y;
        }

        if (xPosition > _groups[^1].point2.X)
        {
            return _groups[^1].point2.Y;
        }

        for (var i = 0; i < _groups.Length; i++)
        {
            if (_groups[i].TryEvaluate(xPosition, out var y))
            {
                return y;
            }

            if (i == _groups.Length - 1)
            {
                break;
            }

            var end = _groups[i].point2;
            var next = _groups[i + 1].point1;
            if (xPosition >= end.X && xPosition <= next.X)
            {
                var gap = next.X - end.X;
                var u = gap == 0f ? 0f : Math.Clamp((xPosition - end.X) / gap, 0f, 1f);
                return end.Y + u * (next.Y - end.Y);
            }
        }

        return 0f;
    }

    protected override void OnCreate()
    {
        var groups = new List<LevelZiplineSeatBezierGroupData>();
        foreach (var group in _bezierGroups ?? [])
        {
            if (group is null || group.Point1 is null || group.Handle1 is null || group.Handle2 is null || group.Point2 is null)
            {
                Log.Error($"{SceneObject.Name}: a cable stretch misses one of its markers", this);
                continue;
            }

            groups.Add(new LevelZiplineSeatBezierGroupData(Flat(group.Point1), Flat(group.Handle1), Flat(group.Handle2), Flat(group.Point2)));
            Objects.Destroy(group.SceneObject);
        }

        _groups = groups.ToArray();
        _bezierGroups = null;
    }

    private static System.Numerics.Vector2 Flat(Transform marker) => new(marker.Position.X, marker.Position.Y);
}
