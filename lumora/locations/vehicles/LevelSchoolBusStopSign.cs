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
/// The bus-stop sign: a tap calls the school bus and lights the sign until the bus is back. Until the bus has been
/// called once its light flickers; that it was called is saved.
/// </summary>
public class LevelSchoolBusStopSign : Component, IPointerClickReceiver, IHasPersistentData
{
    public const float FLICKER_SECONDS = 0.5f;

    public string _signClickSound = string.Empty;
    public LevelLight? _levelLight;

    private bool _needFlicker = true;

    public static event Action? OnSchoolBusSignClick;

    public bool NeedFlicker => _needFlicker;

    public bool IsFlickering { get; private set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        ToggleStep.PlaySound(null, _signClickSound, 1f);
        SetLight(true);
        if (!LevelSchoolBus.IsAtStartingPoint)
        {
            return;
        }

        _needFlicker = false;
        OnSchoolBusSignClick?.Invoke();
        StopFlicker();
        StartRoutine(TurnOffLightWhenNeeded(), nameof(TurnOffLightWhenNeeded));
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

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        var shape = GetComponent<Trov.Shapes.CShape>();
        if (shape is null || shape.Enabled)
        {
            if (!LevelSchoolBus.IsAtStartingPoint)
            {
                SetLight(true);
                _needFlicker = false;
                StartRoutine(TurnOffLightWhenNeeded(), nameof(TurnOffLightWhenNeeded));
            }
            else if (_needFlicker)
            {
                IsFlickering = true;
                StartRoutine(FlickerLight(), nameof(FlickerLight));
            }

            return;
        }

        SetLight(false);
    }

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

    private IEnumerator TurnOffLightWhenNeeded()
    {
        while (!LevelSchoolBus.IsAtStartingPoint)
        {
            yield return null;
        }

        SetLight(false);
    }

    private void SetLight(bool on) => _levelLight?.SetState(on, true);
}
