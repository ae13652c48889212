using Engine;
using Trov.Shapes;

namespace Trov.Level.Water;

/// <summary>A shape inside the water where nothing may be dropped and out of which a dragged floating thing is pushed.</summary>
public class LevelWaterAreaObstacle : Component
{
    public static List<LevelWaterAreaObstacle> All => s_all.Value;

    private static readonly RunLocal<List<LevelWaterAreaObstacle>> s_all = new(static () => new());

    public CShape? _cShape;

    public CShape? GetCShape() => _cShape;

    protected override void OnCreate()
    {
        _cShape ??= GetComponent<CShape>();
        All.Add(this);
    }

    protected override void OnDestroy() => All.Remove(this);
}
