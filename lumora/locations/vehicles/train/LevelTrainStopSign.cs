using System.Collections;

namespace Game.Level;

/// <summary>
/// The station's stop sign: a tap calls the waiting train and keeps the sign lit until the train has left again. Until
/// the first call its light flickers, and again after every departure; that it was called is saved.
/// </summary>
public class LevelTrainStopSign : LevelStopSignBase
{
    public LevelTrain? _train;

    /// <summary>Raised with whether the train should arrive, and what to do once it stands.</summary>
    public static event Action<bool, Action?>? OnTrainSignClickAction;

    protected override bool IsVehicleAway => _train is { IsAtStartingPoint: false };

    protected override void CallVehicle() => OnTrainSignClickAction?.Invoke(true, null);

    protected override void OnLevelPostInit()
    {
        if (!IsVehicleAway)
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

    protected override IEnumerator TurnOffLightWhenNeeded()
    {
        // The train leaves its waiting place only after this frame's call.
        yield return null;
        var wait = base.TurnOffLightWhenNeeded();
        while (wait.MoveNext())
        {
            yield return wait.Current;
        }
    }
}
