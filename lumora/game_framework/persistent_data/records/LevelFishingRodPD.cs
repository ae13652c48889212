namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelFishingRodPD
{
    /// <summary>The rod's state as its number: Idle 0, StartingFishing 1, IdleFishing 2, EndingFishing 3, IdleFishingWithoutBait 4.</summary>
    public int stateType;
}
