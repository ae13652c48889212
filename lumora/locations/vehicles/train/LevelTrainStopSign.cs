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
/// The station's stop sign: a tap calls the waiting train and keeps the sign lit until the train has left again. Until
/// the first call its light flickers, and again after every departure; that it was called is saved.
/// </summary>
public class LevelTrainStopSign : Component, IPointerClickReceiver, IHasPersistentData
{
    public const float FLICKER_SECONDS = 0.5f;

    public string _signClickSound = string.Empty;
    public LevelLight? _levelLight;
    public LevelTrain? _train;

    private bool _needFlicker = true;

    /// <summary>Raised with whether the train should arrive, and what to do once it stands.</summary>
    public static event Action<bool, Action?>? OnTrainSignClickAction;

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
        if (_train is { IsAtStartingPoint: false })
        {
            return;
        }

        _needFlicker = false;
        OnTrainSignClickAction?.Invoke(true, null);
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

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        if (_train is null || _train.IsAtStartingPoint)
        {
            if (_needFlicker)
            {
                StartFlicker();
            }
            else
            {
                SetLight(false);
            }

            return;
        }

        SetLight(true);
        _needFlicker = false;
        StartTurnOff();
    }

    private void StartTurnOff()
    {
        StopRoutine(nameof(TurnOffLightWhenNeeded));
        StartRoutine(TurnOffLightWhenNeeded(), nameof(TurnOffLightWhenNeeded));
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
        // The train leaves its waiting place only after this frame's call.
        yield return null;
        while (_train is { IsAtStartingPoint: false })
        {
            yield return null;
        }

        SetLight(false);
    }

    private void SetLight(bool on) => _levelLight?.SetState(on, true);
}
