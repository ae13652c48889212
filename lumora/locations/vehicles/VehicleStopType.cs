namespace Game.Level;

/// <summary>What a scripted vehicle does at one of its stops; the numbers are scene data.</summary>
public enum VehicleStopType
{
    Regular = 0,
    CrossWalkStart = 1,
    CrossWalkEnd = 2,
    EndOfDrive = 3,
    None = 4,
}
