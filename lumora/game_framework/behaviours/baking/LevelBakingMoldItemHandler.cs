using Engine;
using Game.Level;
using Trov.Behaviours;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A baking mould: it cuts its shape out of raw dough, making a pastry in the dough's colour with the dough's topping
/// where the dough lay, and taking the dough away. Small moulds make muffins and buns, big ones cakes.
/// </summary>
public class LevelBakingMoldItemHandler : Component
{
    public const string TOPPING_DIRECTORY_PATH = "Food_BakeryToppings/";
    public const string SHAPE_L20_SUFFIX = "Shape_L20";
    public const int MAX_PASTRIES = 700;

    public enum MoldShape
    {
        Square = 0,
        Star = 1,
        Round = 2,
        Butterfly = 3,
        Cat = 4,
        Flower = 5,
        Heart = 6,
    }

    public LevelItem? _levelItem;
    public bool _isBigMold;
    public MoldShape _shape;
    public LevelDropArea? _dropArea;

    /// <summary>Scene data: spawns the pastry at its own place; without one the pastry is made where the dough lay.</summary>
    public LevelSpawner? _spawner;
    public PDPrefabReference _coloredPastry = new();

    /// <summary>The pastry's colour when the dough is white.</summary>
    public Color _defaultColor = Color.White;

    public event Action<LevelItem>? OnCutAction;

    /// <summary>False, changing nothing, for cooked or colourless dough or a pastry that cannot be made.</summary>
    public bool Cut(LevelItem dough)
    {
        if (dough.GetComponent<LevelCookableItemHandler>() is not { IsCooked: false } || dough.GetComponent<LevelEffectColorHandler>() is not { } color)
        {
            return false;
        }

        var toppingName = dough.GetComponent<LevelBakeryToppingHandler>()?.GetName();
        var pastry = CreateAsset(dough, color.GetColor(), FindAssetsPath(toppingName, false), toppingName);
        if (pastry is null)
        {
            return false;
        }

        dough.ReleaseItemsOnSelf();
        LevelUtils.DestroyLevelItem(dough, true);
        pastry.PerformBasicDrop(false, true);
        OnCutAction?.Invoke(pastry);
        return true;
    }

    /// <summary>The part of a topping's sprite name that the mould's shape gives; none for a shape no mould of its size has.</summary>
    public string? GetShape()
    {
        if (!_isBigMold)
        {
            return "Round";
        }

        switch (_shape)
        {
            case MoldShape.Square:
            case MoldShape.Round:
            case MoldShape.Cat:
                return "Square";
            case MoldShape.Butterfly:
            case MoldShape.Heart:
                return "HeartButterfly";
            case MoldShape.Star:
            case MoldShape.Flower:
                Log.Error("should never get here, small shapes are all round toppings", this);
                return null;
            default:
                return null;
        }
    }

    /// <summary>The topping sprite's path for this mould; <paramref name="isColored"/> is not used.</summary>
    public string? FindAssetsPath(string? toppingName, bool isColored)
    {
        if (string.IsNullOrEmpty(toppingName))
        {
            return null;
        }

        var shape = GetShape();
        return _isBigMold
            ? TOPPING_DIRECTORY_PATH + "Big_Mold/" + toppingName + "_" + shape + SHAPE_L20_SUFFIX
            : TOPPING_DIRECTORY_PATH + "Muffin_and_Buns/" + toppingName + "_Muffin_" + shape + SHAPE_L20_SUFFIX;
    }

    public IObjectTemplate? GetPrefabToSpawn(PDPrefabReference? reference) => LevelSpawn.TryGetSpawn(reference, out var spawn) ? spawn : null;

    public LevelItem? CreateAsset(LevelItem dough, Color doughColor, string? toppingPath, string? toppingName)
    {
        if (GetPrefabToSpawn(_coloredPastry) is not { } template)
        {
            Log.Error($"{SceneObject.Name}: no pastry template [{_coloredPastry.prefabGuid}]", this);
            return null;
        }

        SceneObject? made = null;
        if (_spawner.IsAlive())
        {
            var at = _spawner!.Transform.Position;
            if (_spawner.TryInstantiate(template, new System.Numerics.Vector2(at.X, at.Y), null, MAX_PASTRIES, true, out var spawn))
            {
                made = spawn!.SceneObject;
            }
        }
        else
        {
            made = PDUtils.Spawn(template, dough.Position2D, null, null, true)?.SceneObject;
        }

        if (made is null)
        {
            Log.Error($"{SceneObject.Name}: no pastry made from [{_coloredPastry.prefabGuid}]", this);
            return null;
        }

        if (made.GetComponent<LevelRuntimeColoredSpriteHandler>() is { } colored)
        {
            colored.SetMultiplyColor(doughColor == Color.White ? _defaultColor : doughColor);
        }

        if (made.GetComponent<LevelBakeryToppingHandler>() is { } toppings && !string.IsNullOrEmpty(toppingPath))
        {
            toppings.SetToppingSprite(toppingPath, toppingName);
        }

        if (made.GetComponent<LevelItem>() is not { } pastry)
        {
            Objects.Destroy(made);
            return null;
        }

        LevelUtils.CallSpawnDuringGameplay(pastry.SceneObject);
        return pastry;
    }
}
