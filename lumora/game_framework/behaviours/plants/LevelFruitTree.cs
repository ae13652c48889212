using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>
/// A fruit tree: each watering step grows one fruit on the first bare branch, which pops out, until every branch
/// carries one; a picked fruit leaves its branch bare for the next watering. The fruits are saved objects of their own.
/// </summary>
public class LevelFruitTree : LevelConsumerAreaBase, ILevelPlantWateringTarget, ILevelPlant, IHasPersistentData
{
    public const float POP_SECONDS = 0.1f;
    public const float POP_START_SCALE = 0.01f;

    public PDPrefabReference? _fruitPrefab;
    public Transform[] _spawnPoints = [];
    public LevelPlantPot? _plantPot;

    public virtual ILevelPlant? GetPlant() => this;

    /// <summary>Every branch carries a fruit (a tree without branches is full already).</summary>
    public virtual bool DidGrowComplete() => _spawnPoints.All(point => !point.SceneObject.IsAlive() || point.ChildCount > 0);

    /// <summary>Grows one fruit on the first bare branch that has one to grow; always true, so the can goes on until the tree is full.</summary>
    public virtual bool TryIncrementPlant()
    {
        for (var i = 0; i < _spawnPoints.Length; i++)
        {
            var point = _spawnPoints[i];
            if (!point.SceneObject.IsAlive() || point.ChildCount > 0 || GetFruitPrefab(i) is not { } reference)
            {
                continue;
            }

            var spawned = reference.Spawn(new Vector2(point.Position.X, point.Position.Y), point);
            if (spawned?.GetComponent<LevelItem>() is { } fruit)
            {
                fruit.Transform.LocalPosition = new Vector3(0f, -HangingHeight(fruit), 0f);
                fruit.AssignCurrentDropAreaifExists();
                LevelUtils.CallSpawnDuringGameplay(fruit.SceneObject);
            }

            point.LocalScale = Vector3.One * POP_START_SCALE;
            Tweens.Scale(point, Vector3.One, POP_SECONDS);
            break;
        }

        return true;
    }

    /// <summary>A tree grows silently: the can waits its usual step between fruits.</summary>
    public virtual float PlayIncrementSound() => 0f;

    public virtual void SetPlantPot(LevelPlantPot pot) => _plantPot = pot;

    public virtual bool IsAlive() => EngineObjectExtensions.IsAlive(this);

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, Transform);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects) =>
        TransformPD.SetFromData(allData, sceneObjects, Transform);

    public virtual PDPrefabReference? GetFruitPrefab(int pointIndex) => _fruitPrefab;

    // A fruit hangs from its branch by its top: standing up when it can turn, hung when it can hang.
    private static float HangingHeight(LevelItem fruit)
    {
        if (fruit.OrientationHandler is { } orientation)
        {
            orientation.ForceStand(true);
            return orientation.GetSizeForOrientation(ItemOrientationType.Stand).Y;
        }

        if (fruit.GetComponent<LevelTwoStateHangHandler>() is { } hang)
        {
            hang.SetState(LevelTwoStateHangHandler.StateType.Hanged, false);
            var renderer = hang.HangedRenderer ?? fruit.MyRenderer as SpriteView;
            return renderer?.Sprite?.WorldSize.Y ?? 0f;
        }

        return 0f;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.SetInitEventsOrder(this, 1);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_plantPot.IsAlive())
        {
            _plantPot!.OnPlantDestroyed(this);
        }
    }
}
