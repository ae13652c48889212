using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The coffee container on a barista machine: full, it shows its coffee; a filler poured over it fills it, but on a
/// machine only while the machine's lid is open, and gives the machine a full filling of drinks.
/// </summary>
public class LevelCoffeeContainer : LevelConsumerAreaBase, IHasPersistentData, ILevelSpawnDuringGameplay
{
    public const string RECORD_KEY = "LevelCoffeeContainer";

    public SpriteView? _renderer;
    public Sprite? _filled;
    public LevelBaristaMachine? _baristaMachine;
    public int _capacity = 3;
    public int _startAmount;
    public readonly SceneEvent onFillAction = new();
    public readonly SceneEvent onEmptyAction = new();

    private int _currentAmount;

    public bool IsFull { get; set; }

    public int CurrentAmount => _currentAmount;

    protected override void OnCreate()
    {
        base.OnCreate();
        _currentAmount = _startAmount;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad()
    {
        if (IsFull || _currentAmount > 0)
        {
            UpdateSpriteFull();
            return;
        }

        UpdateSpriteEmpty();
        onEmptyAction.Invoke();
    }

    /// <summary>On a machine, only while its lid is open.</summary>
    public void Fill()
    {
        if (_baristaMachine.IsAlive())
        {
            if (!_baristaMachine!.IsDoorOpen)
            {
                return;
            }

            _baristaMachine.SetFull();
        }

        IsFull = true;
        _currentAmount = _capacity;
        UpdateSpriteFull();
        onFillAction.Invoke();
    }

    public void Empty()
    {
        IsFull = false;
        UpdateSpriteEmpty();
        onEmptyAction.Invoke();
    }

    /// <summary>For scene events: one serving less, without touching the full flag.</summary>
    public void DecreaseAmount()
    {
        if (_currentAmount == 0)
        {
            return;
        }

        _currentAmount--;
        if (_currentAmount == 0)
        {
            onEmptyAction.Invoke();
            UpdateSpriteEmpty();
        }
    }

    public void UpdateSpriteFull()
    {
        if (_renderer.IsAlive())
        {
            _renderer!.Sprite = _filled;
        }
    }

    public void UpdateSpriteEmpty()
    {
        if (_renderer.IsAlive())
        {
            _renderer!.Sprite = null;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentAmount }, RECORD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, false, RECORD_KEY) && record is not null)
        {
            _currentAmount = record.value;
        }
    }

    private void OnLevelPostInit() => EnsureOnReadyPostLoad();
}
