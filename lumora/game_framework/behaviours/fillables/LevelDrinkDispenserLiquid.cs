using Engine;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// Where a drink machine pours: one of the level's consumers, so that a fillable dragged into it or let go in it fills
/// with the machine's liquid through its own target rules.
/// </summary>
public class LevelDrinkDispenserLiquid : Component, ILevelConsumer
{
    public static List<LevelDrinkDispenserLiquid> List => s_list.Value;

    private static readonly RunLocal<List<LevelDrinkDispenserLiquid>> s_list = new(static () => new());

    public Color _color = Color.White;

    /// <summary>Fillable areas the machine fills directly when it pours (a basin under the tap).</summary>
    public List<ILevelFillable> _staticFillables = new();

    private GameShape? _gameShape;

    public Color Color => _color;

    public void SetColor(Color color) => _color = color;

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

    public ILevelEntity? GetEntity() => null;

    public GameShape? GetGameShape()
    {
        if (_gameShape is null && GetComponent<CShape>() is { } shape)
        {
            _gameShape = new GameShape(shape);
        }

        return _gameShape;
    }

    public Transform? GetTransform() => Transform;

    public SortingElement? GetSortingElement() => null;

    /// <summary>The machine pours: every fillable drag action tries once where it stands, then the listed areas fill.</summary>
    public void TryFillAvailableHandlers()
    {
        foreach (var fillable in LevelFillables.List.ToArray())
        {
            if (fillable is LevelDragActionItemHandlerBase dragAction && dragAction.IsAlive())
            {
                dragAction.TryActionOnce();
            }
        }

        foreach (var fillable in _staticFillables)
        {
            fillable.PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, _color, null);
        }
    }

    // The stream's contour only says where it pours: a press over it takes the cup standing in it.
    protected override void OnCreate()
    {
        if (GetComponent<CShape>() is { } shape)
        {
            shape.IsPointerTarget = false;
        }
    }

    /// <summary>Once the level runs, a tap opening fills what already stands in its stream; at load it fills nothing.</summary>
    protected override void OnEnable()
    {
        List.Add(this);
        LevelConsumers.List.Add(this);
        if (LevelManager.IsManagerPostInit())
        {
            TryFillAvailableHandlers();
        }
    }

    protected override void OnDisable()
    {
        List.Remove(this);
        LevelConsumers.List.Remove(this);
    }
}
