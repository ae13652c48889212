using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.World;

namespace Game.Level;

/// <summary>
/// A hatchery: a pet egg put under its lamp hatches after a real-time day, told by the calendar clock, so it goes on
/// hatching while the player is away; bringing up the sun cuts what is left to a few seconds. The egg and the lamp
/// cannot be touched while it hatches.
/// </summary>
public class LevelEggHatcheryItemHandler : Component, IHasPersistentData, IRequirePDSceneObject, ILevelSpawnDuringGameplay
{
    public const string PD_KEY = "LevelEggHatcheryItemHandler";
    public const float EARLY_HATCH_SECONDS = 3f;

    public LevelLight? _incubator;
    public LevelLight? _hatcheryLamp;
    public LevelDropArea? _eggDropArea;
    public int _timeToHatch = 86400;

    private DateTime _endingTime;
    private bool _hasPersistentData;
    private LevelItem? _currentEgg;
    private bool _didOnReadyPostLoad;
    private BackgroundPlanet? _planet;

    public DateTime EndingTime => _endingTime;

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        if (_eggDropArea is not null && _eggDropArea.GetImmediateChildrenItems().FirstOrDefault() is { } item)
        {
            TurnOnHatcheryIfNeeded(item, false);
        }
    }

    /// <summary>Starts hatching an egg that has not hatched yet; dropped in anew, the egg starts the full time again.</summary>
    public void TurnOnHatcheryIfNeeded(LevelItem item, bool fromDrop)
    {
        if (item.GetComponent<LevelPetEggItemHandler>() is not { CanHatch: false } egg)
        {
            return;
        }

        _currentEgg = item;
        var now = Now();
        if (fromDrop || !_hasPersistentData)
        {
            _endingTime = now.AddSeconds(_timeToHatch);
        }

        var remaining = (float)(_endingTime - now).TotalSeconds;
        if (remaining > _timeToHatch)
        {
            // The clock went back: wait for it to come round again.
            return;
        }

        SetTouchable(item, false);
        SetTouchable(_hatcheryLamp, false);
        _hatcheryLamp?.SetState(true, true);
        _incubator?.SetState(true, true);
        egg.SetMaskY(1f - remaining / _timeToHatch, fromDrop);
        egg.AnimateEggMask(remaining, () => OnEggTimerDone(item));
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LongPD { value = _endingTime.Ticks }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LongPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        _hasPersistentData = true;
        _endingTime = record.value < 1 || record.value > DateTime.MaxValue.Ticks ? Now().AddSeconds(_timeToHatch) : new DateTime(record.value, DateTimeKind.Local);
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_eggDropArea is not null)
        {
            _eggDropArea.OnItemEndDropAction += OnItemEndDrop;
            _eggDropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    // The sun-and-moon button of the place is made with the level, so it is there by the first frame.
    protected override void OnStart()
    {
        if (BackgroundPlanet.Instance.IsAlive())
        {
            _planet = BackgroundPlanet.Instance;
            _planet!.OnClickAction += OnTimePassed;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_eggDropArea.IsAlive())
        {
            _eggDropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _eggDropArea.OnItemPickUpAction -= OnItemPickUp;
        }

        if (_planet.IsAlive())
        {
            _planet!.OnClickAction -= OnTimePassed;
        }
    }

    private static DateTime Now() => new(WallClock.Current.LocalTicks, DateTimeKind.Local);

    private static void SetTouchable(Component? component, bool touchable)
    {
        if (component?.GetComponent<CShape>() is { } shape)
        {
            shape.Enabled = touchable;
        }
    }

    private void OnLevelPostInit() => EnsureOnReadyPostLoad();

    private void OnItemEndDrop(LevelItem item) => TurnOnHatcheryIfNeeded(item, true);

    private void OnItemPickUp(LevelItem item)
    {
        if (item.GetComponent<LevelPetEggItemHandler>() is not null)
        {
            _hatcheryLamp?.SetState(false, true);
        }
    }

    private void OnEggTimerDone(LevelItem item)
    {
        SetTouchable(item, true);
        _incubator?.SetState(false, true);
        SetTouchable(_hatcheryLamp, true);
    }

    private void OnTimePassed(TimeOfDay timeOfDay)
    {
        if (timeOfDay != TimeOfDay.Day || !_currentEgg.IsAlive() || _currentEgg!.GetComponent<LevelPetEggItemHandler>() is not { } egg || egg.CanHatch)
        {
            return;
        }

        var item = _currentEgg;
        egg.ForceHatch(EARLY_HATCH_SECONDS, () => OnEggTimerDone(item));
    }
}
