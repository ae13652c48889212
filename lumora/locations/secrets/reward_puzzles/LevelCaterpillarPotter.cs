/*
 * Recounts the flowers in the pots whenever a plant spawns or a pot gains or loses an item, and
 * gives the toy car once the last pot is full enough. No running count is kept, so the events
 * serve only as triggers and their arguments are ignored. The one lasting state is the saved flag
 * that the car was given, which stops further checks.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>Flower pots: three or more grown flowers in every pot drop a toy car, once for good.</summary>
public class LevelCaterpillarPotter : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelCaterpillarPotter";
    /// <summary>
    /// Matched anywhere in the label and with exact case: "RedFlower" counts, "redflower" does not.
    /// </summary>
    public const string FLOWER_LABEL = "Flower";
    public const string PRIZE_SOUND = "Prize_Effect";
    public const int FLOWERS_PER_POT = 3;
    public const float DROP_DELAY = 0.25f;
    public static readonly Vector2 CAR_POSITION = new(0.91f, -1.7f);

    public LevelSpawner[] _plantSpawners = [];
    public Level1DDropArea[] _potDropAreas = [];
    public PDPrefabReference _carToSpawn = new();
    public Transform? _bounceArea;

    private bool _gotCar;

    public bool GotCar => _gotCar;

    /// <summary>The grown flowers in a pot: things that came from a spawner and carry a flower label; ones put in by hand do not count.</summary>
    public static int CountFlowers(LevelDropArea pot) =>
        pot.SceneObject.GetComponentsInChildren<LevelItem>().Count(item => item.SceneObject != pot.SceneObject
            && item.GetComponent<LevelSpawn>() is not null
            && item.GetComponent<LevelLabelHandler>() is { Label: { } label } && label.Contains(FLOWER_LABEL, StringComparison.Ordinal));

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _gotCar }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            // Restoring only raises the flag; no car is spawned from here.
            _gotCar = record.value;
        }
    }

    protected override void OnCreate()
    {
        // Empty or destroyed entries in the scene's arrays are passed over, both here and when
        // unhooking.
        foreach (var spawner in _plantSpawners.Where(s => s.IsAlive()))
        {
            spawner.OnSpawnAction += OnPlantSpawned;
        }

        foreach (var pot in _potDropAreas.Where(p => p.IsAlive()))
        {
            pot.OnItemPickUpAction += OnPotChanged;
            pot.OnItemEndDropAction += OnPotChanged;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var spawner in _plantSpawners.Where(s => s.IsAlive()))
        {
            spawner.OnSpawnAction -= OnPlantSpawned;
        }

        foreach (var pot in _potDropAreas.Where(p => p.IsAlive()))
        {
            pot.OnItemPickUpAction -= OnPotChanged;
            pot.OnItemEndDropAction -= OnPotChanged;
        }
    }

    private void OnPlantSpawned(LevelSpawner spawner, LevelSpawn spawn) => Check();

    private void OnPotChanged(LevelItem item) => Check();

    private void Check()
    {
        // Without any pots the loop below would find nothing to object to and hand out the car,
        // hence the length test.
        if (_gotCar || _potDropAreas.Length == 0)
        {
            return;
        }

        foreach (var pot in _potDropAreas)
        {
            // One pot that falls short, or is gone, ends the check: counts of 3 and 2 give
            // nothing, 3 and 4 give the car.
            if (!pot.IsAlive() || CountFlowers(pot) < FLOWERS_PER_POT)
            {
                return;
            }
        }

        // The flag goes up before the spawn, so a check set off while the car appears returns at
        // once.
        _gotCar = true;
        SoundManager.Instance?.Play(PRIZE_SOUND);
        // A prefab that yields no object, or one without a LevelItem, ends the reward after the
        // sound.
        if (_carToSpawn.Spawn(CAR_POSITION, null)?.GetComponent<LevelItem>() is not { } car)
        {
            return;
        }

        TrovUtils.PlayVanishEffect(car, _bounceArea, null, Color.White, false, false);
        // The car hangs at its spawn place for a quarter of a second before it drops.
        Tweens.Call(car.SceneObject, DROP_DELAY, () => car.PerformBasicDrop(false, true));
    }
}
