namespace Game.Level;

/// <summary>How the player's vehicle moves under the finger.</summary>
public enum CurrentVehicleDriveState
{
    NotMoving = 0,
    DrivingForward = 1,
    DrivingBackwards = 2,
    ShouldTurnAround = 3,
}
