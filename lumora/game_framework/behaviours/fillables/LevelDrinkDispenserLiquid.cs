using Engine;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>Where a drink machine pours: a fillable let go here is filled with the machine's liquid.</summary>
public class LevelDrinkDispenserLiquid : Component
{
    public static readonly List<LevelDrinkDispenserLiquid> List = new();

    public Color _color = Color.White;

    public Color Color => _color;

    /// <summary>The enabled liquid whose shape holds <paramref name="point"/>, if any.</summary>
    public static LevelDrinkDispenserLiquid? FindAt(System.Numerics.Vector2 point)
    {
        foreach (var liquid in List)
        {
            if (liquid.GetComponent<CShape>() is { } shape)
            {
                shape.UpdateTransformDataIfNeeded(false);
                if (shape.IsPointInsideShape(point))
                {
                    return liquid;
                }
            }
        }

        return null;
    }

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
