/*
 * Turns a click into a filled cup: OnDrinkClick takes the cup in the drop area or spawns one, and
 * both ways end in FillCup, whose tween callback stops the sound and particles and gives the cup
 * back. The arrows move _drinkTypeCounter, which indexes the prefabs, colours and type sprites
 * alike, so those three must be kept in the same order. Only that counter is saved; loading sets
 * the number alone, and the sprite follows when LevelManager raises its post-init event.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The self-service coffee machine: the arrows pick one of three drinks, and a tap pours it into the cup on its place,
/// or first makes a fresh cup of that drink and fills it over a second. The chosen drink is saved.
/// </summary>
public class LevelCoffeeMachine : Component, IPointerClickReceiver, IHasPersistentData
{
    public const int NUMBER_OF_DRINK_TYPES = 3;
    public const string CUP_SOUND = "Plastic_Cup_Generate";
    public const string LOOP_SOUND = "Coffee_Machine_Loop";
    public const int MAX_CUPS = 20;
    public const float FILL_SECONDS = 1f;
    public static readonly Color DEFAULT_COFFEE = new(0.509804f, 0.3490196f, 0.2705882f, 1f);

    public ParticleEmitter? _particleSystem;
    public LevelSingleItemDropArea? _cupDropArea;
    public GameSoundPlayer? _soundPlayer;
    public SpriteView? _coffeeType;
    public LevelSpawner? _spawner;
    public PDPrefabReference[] _cupPrefabs = [];
    public Transform? _spawnPoint;
    public List<Sprite> _coffeeTypeSprites = new();
    public List<Color> _coffeeColors = new();
    public bool _poofEffect;

    private int _drinkTypeCounter;
    private Color _coffeeColor = DEFAULT_COFFEE;

    public int DrinkTypeCounter => _drinkTypeCounter;

    public Color CoffeeColor => _coffeeColor;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            OnDrinkClick();
        }
    }

    public void OnDrinkClick()
    {
        var cup = _cupDropArea.IsAlive() ? _cupDropArea!.GetSingleLevelItem() : null;
        if (cup is not null)
        {
            // A cup that is full or cannot be filled still ends the click, so no second cup is
            // spawned while the place is taken.
            if (cup.GetComponent<ILevelFillable>() is { } fillable && !fillable.IsFull())
            {
                // The item stays disabled while it fills; the callback in FillCup enables it
                // again.
                cup.Enabled = false;
                FillCup(fillable, cup);
            }

            return;
        }

        var at = (_spawnPoint ?? Transform).Position;
        // The unsigned casts fold both range checks into one: -1 would become 4294967295 and fail
        // against any length. A drink without a prefab gives a null template.
        var template = (uint)_drinkTypeCounter < (uint)_cupPrefabs.Length && LevelSpawn.TryGetSpawn(_cupPrefabs[_drinkTypeCounter], out var t) ? t : null;
        if (!_spawner.IsAlive() || !_spawner!.TryInstantiate(template, new System.Numerics.Vector2(at.X, at.Y), _cupDropArea?.Transform, MAX_CUPS, useFifo: true, out var spawn))
        {
            return;
        }

        SoundManager.Instance?.Play(CUP_SOUND);
        if (spawn!.GetComponent<LevelCoffeeMachineCoffeeCupItemHandler>() is not { } handler || handler.FillableItemHandler is not { } cupLiquid)
        {
            return;
        }

        var item = handler.LevelItem ?? spawn.GetComponent<LevelItem>();
        if (item is not null)
        {
            item.Enabled = false;
            if (_poofEffect)
            {
                TrovUtils.PlayVanishEffect(item, null, null, Color.White, false, false);
            }
        }

        FillCup(cupLiquid, item);
    }

    public void FillCup(ILevelFillable fillableItem, LevelItem? levelItem)
    {
        _soundPlayer?.Play(LOOP_SOUND, loop: true);
        ParticleSystemSetActive(true);
        if (_coffeeColors.Count > 0)
        {
            // Clamped so that a short list still gives a colour: with two colours, drink 2 pours
            // the one at index 1. With an empty list _coffeeColor keeps its last value, at first
            // DEFAULT_COFFEE.
            _coffeeColor = _coffeeColors[Math.Clamp(_drinkTypeCounter, 0, _coffeeColors.Count - 1)];
            if (_particleSystem.IsAlive())
            {
                _particleSystem!.Main.StartColor = _coffeeColor;
            }
        }

        fillableItem.PlayFillingTween(FILL_SECONDS, _coffeeColor, () =>
        {
            _soundPlayer?.Stop();
            ParticleSystemSetActive(false);
            // The cup may be destroyed during the second of filling, so it is checked again here,
            // after the sound and particles have been stopped regardless.
            if (levelItem.IsAlive())
            {
                levelItem!.Enabled = true;
            }
        });
    }

    public void ParticleSystemSetActive(bool value) => ToggleAudioStep.SetEmission(_particleSystem, value);

    public void SetCoffeType()
    {
        if (_coffeeType.IsAlive() && (uint)_drinkTypeCounter < (uint)_coffeeTypeSprites.Count)
        {
            _coffeeType!.Sprite = _coffeeTypeSprites[_drinkTypeCounter];
        }
    }

    public void OnArrowCounterIncrease()
    {
        _drinkTypeCounter++;
        OnArrowClick();
    }

    public void OnArrowCounterDecrease()
    {
        _drinkTypeCounter--;
        OnArrowClick();
    }

    public void OnArrowClick()
    {
        // Wraps both ways. C# keeps the sign of the dividend, so stepping down from 0 gives -1 % 3
        // = -1, then -1 + 3 = 2, the last drink; stepping up from 2 gives 3 % 3 = 0.
        _drinkTypeCounter = ((_drinkTypeCounter % NUMBER_OF_DRINK_TYPES) + NUMBER_OF_DRINK_TYPES) % NUMBER_OF_DRINK_TYPES;
        SetCoffeType();
    }

    public void OnLevelPostInit() => SetCoffeType();

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCoffeeMachinePD { drinkTypeCounter = _drinkTypeCounter });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelCoffeeMachinePD>(allData, out var record) && record is not null)
        {
            // A saved number outside the range is wrapped as the arrows do it, so 7 loads as drink
            // 1.
            _drinkTypeCounter = ((record.drinkTypeCounter % NUMBER_OF_DRINK_TYPES) + NUMBER_OF_DRINK_TYPES) % NUMBER_OF_DRINK_TYPES;
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    /// <summary>
    /// The event belongs to LevelManager, not to this machine, so a handler left on it would be
    /// called after the machine is destroyed.
    /// </summary>
    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
