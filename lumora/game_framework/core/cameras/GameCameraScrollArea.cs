using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;

namespace Trov;

/// <summary>
/// The camera's curved floor line, beside the scroll-bounds rectangle: Bezier segments ordered from left to right,
/// straight lines across the gaps between them, flat beyond the ends. The segments' scene objects are read once at
/// creation and destroyed, so the line costs nothing later.
/// </summary>
public sealed class GameCameraScrollArea : Component
{
    private GameCameraBezierGroup[]? _bezierGroups;
    private GameCameraBezierGroupData[] _groups = [];

    /// <summary>Scene data: the segments, from left to right, not overlapping in x. Read at creation.</summary>
    public GameCameraBezierGroup[]? BezierGroups
    {
        set => _bezierGroups = value;
    }

    public IReadOnlyList<GameCameraBezierGroupData> Groups => _groups;

    public float EvaluateYPosition(float xPosition)
    {
        var groups = _groups;
        if (groups.Length == 0)
        {
            return 0f;
        }

        if (xPosition < groups[0].point1.X)
        {
            return groups[0].point1.Y;
        }

        if (xPosition > groups[^1].point2.X)
        {
            return groups[^1].point2.Y;
        }

        for (var i = 0; i < groups.Length; i++)
        {
            if (groups[i].TryEvaluate(xPosition, out var y))
            {
                return y;
            }

            if (i < groups.Length - 1 && xPosition >= groups[i].point2.X && xPosition <= groups[i + 1].point1.X)
            {
                var start = groups[i].point2;
                var end = groups[i + 1].point1;
                var gap = end.X - start.X;
                var t = gap == 0f ? 0f : Math.Clamp((xPosition - start.X) / gap, 0f, 1f);
                return start.Y + (end.Y - start.Y) * t;
            }
        }

        return 0f;
    }

    protected override void OnCreate()
    {
        var source = _bezierGroups ?? [];
        _bezierGroups = null;
        var groups = new List<GameCameraBezierGroupData>(source.Length);
        foreach (var group in source)
        {
            if (!group.IsAlive() || !IsLive(group.Point1) || !IsLive(group.Handle1) || !IsLive(group.Handle2) || !IsLive(group.Point2))
            {
                TrovUtils.LogErrorWithInfo("GameCameraScrollArea: a Bezier group or one of its points is missing!", this);
                continue;
            }

            groups.Add(new GameCameraBezierGroupData(Flat(group.Point1), Flat(group.Handle1), Flat(group.Handle2), Flat(group.Point2)));
            Objects.Destroy(group.SceneObject);
        }

        _groups = groups.ToArray();
        if (_groups.Length == 0)
        {
            // Without a segment the floor stays flat at 0 instead of failing on every camera move.
            TrovUtils.LogErrorWithInfo("GameCameraScrollArea: no Bezier groups!", this);
        }
    }

    private static bool IsLive([NotNullWhen(true)] Transform? transform) => transform is not null && transform.SceneObject.IsAlive();

    private static Vector2 Flat(Transform transform) => new(transform.Position.X, transform.Position.Y);
}
