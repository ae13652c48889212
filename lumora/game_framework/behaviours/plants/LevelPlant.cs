using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Behaviours;

/// <summary>
/// A fruit plant: a picture per stage, and after the last one it bears its fruit into the pot and goes. Each stage
/// plays its own growth sound as it is reached.
/// </summary>
public class LevelPlant : LevelPlantBase
{
    public SpriteView? _spriteRenderer;
    public List<Sprite> _plantSprites = new();
    public List<string> _soundNames = new();
    public PDPrefabReference? _fruitPrefab;

    /// <summary>Scene event raised once the fruit is there.</summary>
    public SceneEvent OnFruitSpawned { get; } = new();

    public override int GetStagesCount() => _plantSprites.Count + 1;

    protected override void SetPlantIndexInternal(int stage, bool playSound)
    {
        if (playSound)
        {
            PlayGrowthSound(stage);
        }

        if (stage < _plantSprites.Count)
        {
            if (_spriteRenderer.IsAlive())
            {
                _spriteRenderer!.Sprite = _plantSprites[stage];
            }

            InvokePotIndexEvents(stage);
            return;
        }

        if (_fruitPrefab is null || !_fruitPrefab.IsValid())
        {
            InvokePotIndexEvents(stage);
            return;
        }

        if (_fruitPrefab.GetPDPrefab() is not { } template)
        {
            Log.Error("Failed to get PDPrefab!", this);
            return;
        }

        // A pot with a spawner bears its fruit through it (fruit-bearing objects); otherwise at its plant point.
        SceneObject? fruit = null;
        if (_plantPot.IsAlive() && _plantPot!._spawner.IsAlive())
        {
            fruit = _plantPot.SpawnFromPot(template)?.SceneObject;
        }

        if (fruit is null && _plantPot?.PlantPoint is { } point)
        {
            fruit = _fruitPrefab.Spawn(new System.Numerics.Vector2(point.Position.X, point.Position.Y), point)?.SceneObject;
        }

        if (fruit is not null)
        {
            OnFruitSpawned.Invoke();
            _plantPot?.OnFruitSpawnedEvent.Invoke();
            if (fruit.GetComponentInChildren<LevelItem>() is { } item)
            {
                _plantPot?.WatchPickUp(item);
            }

            TrovUtils.DestroyGeneric(SceneObject);
        }

        InvokePotIndexEvents(stage);
    }

    private void PlayGrowthSound(int stage)
    {
        var k = stage - 1;
        if (k >= 0 && k < _soundNames.Count && !string.IsNullOrWhiteSpace(_soundNames[k]))
        {
            KelmCore.SoundManager.Instance?.Play(_soundNames[k]);
        }
    }
}
