using System.Collections;
using Engine;
using Engine.Input;
using Engine.Routines;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A stop sign that calls a vehicle: a tap lights it and, while the vehicle waits at its starting point, calls it and
/// keeps the light on until the vehicle is back there. Until the first call its light flickers; that it was called is
/// saved.
/// </summary>
public abstract class LevelStopSignBase : Component, IPointerClickReceiver, IHasPersistentData
{
    public const float FLICKER_SECONDS = 0.5f;

    public string _signClickSound = string.Empty;
    public LevelLight? _levelLight;

    protected bool _needFlicker = true;

    public bool NeedFlicker => _needFlicker;

    public bool IsFlickering { get; private set; }

    /// <summary>Whether the vehicle is away from its starting point, so a tap cannot call it.</summary>
    protected abstract bool IsVehicleAway { get; }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        ToggleStep.PlaySound(null, _signClickSound, 1f);
        SetLight(true);
        if (IsVehicleAway)
        {
            return;
        }

        _needFlicker = false;
        CallVehicle();
        StopFlicker();
        StartTurnOff();
    }

    public void StartFlicker()
    {
        StopFlicker();
        IsFlickering = true;
        StartRoutine(FlickerLight(), nameof(FlickerLight));
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _needFlicker });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, logError: false) && record is not null)
        {
            _needFlicker = record.value;
        }
    }

    protected abstract void CallVehicle();

    protected abstract void OnLevelPostInit();

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    protected void StartTurnOff()
    {
        StopRoutine(nameof(TurnOffLightWhenNeeded));
        StartRoutine(TurnOffLightWhenNeeded(), nameof(TurnOffLightWhenNeeded));
    }

    protected virtual IEnumerator TurnOffLightWhenNeeded()
    {
        while (IsVehicleAway)
        {
            yield return null;
        }

        SetLight(false);
    }

    protected void SetLight(bool on) => _levelLight?.SetState(on, true);

    private void StopFlicker()
    {
        IsFlickering = false;
        StopRoutine(nameof(FlickerLight));
    }

    private IEnumerator FlickerLight()
    {
        while (true)
        {
            yield return new WaitSeconds(FLICKER_SECONDS);
            SetLight(!(_levelLight?.IsOn ?? false));
        }
    }
}
