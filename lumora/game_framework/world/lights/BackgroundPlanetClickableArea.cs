using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Trov.World;

/// <summary>A place where a tap counts as a tap on the sun and moon; the sun and moon's own hit shape must be one.</summary>
public class BackgroundPlanetClickableArea : Component
{
    private static readonly RunLocal<List<BackgroundPlanetClickableArea>> s_list = new(static () => new());

    /// <summary>The enabled areas.</summary>
    public static IReadOnlyList<BackgroundPlanetClickableArea> List => s_list.Value;

    public CShape? MyCShape { get; private set; }

    /// <summary>Whether the world point lies inside the hit shape of an enabled area.</summary>
    public static bool ContainsPoint(Vector2 worldPoint)
    {
        foreach (var area in s_list.Value)
        {
            if (area.MyCShape is { } shape)
            {
                shape.UpdateTransformDataIfNeeded(true);
                if (shape.IsPointInsideShape(worldPoint))
                {
                    return true;
                }
            }
        }

        return false;
    }

    protected override void OnCreate() => MyCShape = GetComponent<CShape>();

    protected override void OnEnable() => s_list.Value.Add(this);

    protected override void OnDisable() => s_list.Value.Remove(this);
}
