/*
 * Stocks a claw machine when the level has loaded, locks and unlocks its buttons, and drives its
 * lamps. OnCreate locks the buttons and waits for the level's post-init event; SpawnToysIfNeeded
 * then decides on a refill, makes the contents untouchable and starts the lamp routine. Play
 * unlocks the buttons when the claw is at rest. The wave number is the only saved state, and it
 * decides which toys come next and when refills stop.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.Arcade.ClawMachine;

/// <summary>
/// A claw machine full of plush toys and candies: a card swipe enables its buttons, and it refills itself in up to four
/// waves when no plush toy is left inside. Its lamps run an endless light show.
/// </summary>
public sealed class LevelClawMachine : Component, IHasPersistentData, IArcadePlayable
{
    /// <summary>
    /// The key is the record type's name, so renaming IntPD changes it and leaves saved wave
    /// numbers unread.
    /// </summary>
    public const string PD_KEY = nameof(IntPD);
    public const string PLUSH_NAME_PART = "Plush";
    public const int LAST_WAVE = 3;
    public const int MAX_TOYS = 12;
    public const int MAX_CANDIES = 25;
    public const int TOYS_PER_WAVE = 3;
    public const int CANDIES_PER_WAVE = 7;
    public const int PLACES = 10;
    public const float LIGHT_BLINK_SECONDS = 0.02f;

    public LevelClawMachineClaw? _claw;
    public LevelButton? _leftButton;
    public LevelButton? _rightButton;
    public LevelButton? _pushButton;
    public LevelDropArea? _levelDropArea;
    public LevelSpawner? _candySpawner;
    public LevelSpawner? _toySpawner;
    public Transform[] _spawnPoints = [];
    public ToysToSpawn[] _toysToSpawn = [];
    public PDPrefabReference[] _candiesToSpawn = [];
    public LevelLight[] _machineLights = [];

    private bool _shouldSpawn;
    private int _currentWave;

    public int CurrentWave => _currentWave;

    public void Play()
    {
        // A swipe while the claw has a movement tween is ignored, so the buttons do not open in
        // the middle of a grab.
        if (_claw.IsAlive() && _claw!.MovementTweenID == 0)
        {
            SetAllButtonsState(true);
        }
    }

    public void SetAllButtonsState(bool isEnabled)
    {
        _leftButton?.SetUnlockedState(isEnabled);
        _rightButton?.SetUnlockedState(isEnabled);
        _pushButton?.SetUnlockedState(isEnabled);
    }

    /// <summary>
    /// The sequence has no end of its own, so one call for a loaded machine is enough.
    /// </summary>
    public void PlayLights() => StartRoutine(PlayLightsSequence());

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentWave }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, logError: false, key: PD_KEY) && record is not null)
        {
            _currentWave = record.value;
        }
    }

    protected override void OnCreate()
    {
        SetAllButtonsState(false);
        LevelManager.OnPostInitAction += SpawnToysIfNeeded;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= SpawnToysIfNeeded;

    private void SpawnToysIfNeeded()
    {
        // Waves 0 to 3 can be filled; once the counter has reached 4 this check is skipped and no
        // refill follows.
        if (_currentWave <= LAST_WAVE && _levelDropArea.IsAlive())
        {
            // Plush toys are told apart by their object name alone, so a toy prefab without
            // "Plush" in its name would not hold back a refill. Candies left inside do not count.
            _shouldSpawn = !_levelDropArea!.GetImmediateChildrenItems().Any(item => item.SceneObject.Name.Contains(PLUSH_NAME_PART, StringComparison.Ordinal));
        }

        if (_shouldSpawn)
        {
            SpawnAllToys(_currentWave);
            // Counts up after the spawn and is saved: an empty machine at wave 0 gets the first
            // toys and is stored as 1, and the next set comes on a later load that finds no plush.
            _currentWave++;
            _shouldSpawn = false;
        }

        // What lies inside is the claw's to take, never the finger's.
        if (_levelDropArea.IsAlive())
        {
            // Runs after the refill, so it covers items that were already inside as well as new
            // ones.
            foreach (var item in _levelDropArea!.GetImmediateChildrenItems())
            {
                SetHitShape(item, false);
            }
        }

        PlayLights();
    }

    private void SpawnAllToys(int wave)
    {
        var places = new int[PLACES];
        for (var i = 0; i < PLACES - 1; i++)
        {
            // Each place is drawn on its own, so two toys can share one. Toys use the first three
            // entries.
            places[i] = TrovUtils.GetRandomNumberInRange(0, PLACES);
        }

        places[PLACES - 1] = PLACES - 1;
        // Toys need an entry for this wave, while the candies below come with every refill.
        if (_toysToSpawn.Length > 0 && wave <= LAST_WAVE && wave < _toysToSpawn.Length)
        {
            var toys = _toysToSpawn[wave].ListOfToysToSpawn;
            for (var j = 0; j < TOYS_PER_WAVE && j < toys.Length; j++)
            {
                SpawnInside(_toySpawner, toys[j], places[j], MAX_TOYS);
            }
        }

        for (var j = 0; j < CANDIES_PER_WAVE && j < _candiesToSpawn.Length; j++)
        {
            // Candies take the fixed places 3 to 9, which for seven candies ends at the last of
            // the ten.
            SpawnInside(_candySpawner, _candiesToSpawn[j], j + 3, MAX_CANDIES);
        }
    }

    private void SpawnInside(LevelSpawner? spawner, PDPrefabReference reference, int place, int maxInstances)
    {
        // A place with no spawn point, or a reference with no template, skips that one item and
        // the rest still spawn.
        if (!spawner.IsAlive() || !_levelDropArea.IsAlive() || place >= _spawnPoints.Length || !LevelSpawn.TryGetSpawn(reference, out var template))
        {
            return;
        }

        var at = _spawnPoints[place].Position;
        if (spawner!.TryInstantiate(template, new Vector2(at.X, at.Y), _levelDropArea!.Transform, maxInstances, useFifo: true, out var instance) &&
            instance?.GetComponent<LevelItem>() is { } item)
        {
            SetHitShape(item, false);
            item.AssignCurrentDropAreaifExists();
        }
    }

    internal static void SetHitShape(LevelItem item, bool isEnabled)
    {
        if (item.MyCShape is { } shape)
        {
            shape.Enabled = isEnabled;
        }
    }

    private IEnumerator PlayLightsSequence()
    {
        var lights = _machineLights;
        var n = lights.Length;
        if (n == 0)
        {
            yield break;
        }

        // Only outside shared play are the lamps first set to a common off state.
        if (!MPManager.IsMultiplayerGame)
        {
            foreach (var light in lights)
            {
                light.SetState(false, true);
            }
        }

        while (true)
        {
            // Each run reaches one lamp further. Three lamps go 0, then 0 1, then 0 1 2; each goes
            // off for 0.02 seconds and is left on.
            for (var i = 0; i < n; i++)
            {
                for (var j = 0; j <= i; j++)
                {
                    yield return null;
                    lights[j].SetState(false, true);
                    yield return new Engine.Routines.WaitSeconds(LIGHT_BLINK_SECONDS);
                    lights[j].SetState(true, true);
                }
            }

            // The same growing runs in reverse: each lamp flashes on and is left off.
            for (var i = 0; i < n; i++)
            {
                for (var j = 0; j <= i; j++)
                {
                    yield return null;
                    lights[j].SetState(true, true);
                    yield return new Engine.Routines.WaitSeconds(LIGHT_BLINK_SECONDS);
                    lights[j].SetState(false, true);
                }
            }

            // Lamps switch one per frame, on in even passes and off in odd ones, so the tenth pass
            // leaves them dark.
            for (var i = 0; i < 10; i++)
            {
                for (var j = 0; j < n; j++)
                {
                    yield return null;
                    lights[j].SetState(i % 2 == 0, true);
                }
            }

            // All lamps switch together every half second, for 5 seconds.
            for (var i = 0; i < 10; i++)
            {
                foreach (var light in lights)
                {
                    light.SetState(i % 2 == 0, true);
                }

                yield return new Engine.Routines.WaitSeconds(0.5f);
            }

            // One pass off and two on, three times over, ending lit.
            for (var i = 0; i < 9; i++)
            {
                for (var j = 0; j < n; j++)
                {
                    yield return null;
                    lights[j].SetState(i % 3 != 0, true);
                }
            }

            // Every second lamp is lit, and each pass swaps the lit and dark ones.
            for (var i = 0; i < 10; i++)
            {
                for (var j = 0; j < n; j++)
                {
                    yield return null;
                    lights[j].SetState((i + j) % 2 == 0, true);
                }
            }

            for (var i = 0; i < 10; i++)
            {
                for (var j = 0; j < n; j++)
                {
                    yield return null;
                    lights[j].SetState(i % 2 == 0, true);
                }
            }

            yield return null;
        }
    }
}
