namespace Game.Level;

/// <summary>
/// The bus-stop sign: a tap calls the school bus and lights the sign until the bus is back. Until the bus has been
/// called once its light flickers; that it was called is saved.
/// </summary>
public class LevelSchoolBusStopSign : LevelStopSignBase
{
    public static event Action? OnSchoolBusSignClick;

    protected override bool IsVehicleAway => !LevelSchoolBus.IsAtStartingPoint;

    protected override void CallVehicle() => OnSchoolBusSignClick?.Invoke();

    // A sign whose touch shape is off stays dark.
    protected override void OnLevelPostInit()
    {
        var shape = GetComponent<Trov.Shapes.CShape>();
        if (shape is not null && !shape.Enabled)
        {
            SetLight(false);
            return;
        }

        if (IsVehicleAway)
        {
            SetLight(true);
            _needFlicker = false;
            StartTurnOff();
        }
        else if (_needFlicker)
        {
            StartFlicker();
        }
    }
}
