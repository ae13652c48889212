namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelPetEggItemHandlerPD
{
    public bool canHatch;
    /// <summary>The egg's state as its number: None 0, Whole 1, Crack1 2, Crack2 3, Open 4.</summary>
    public int stateType;
}
