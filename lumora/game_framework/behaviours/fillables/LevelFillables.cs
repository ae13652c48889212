namespace Trov.Level;

/// <summary>The level's fillables, in the order they were enabled; the level manager empties the list with its level.</summary>
public static class LevelFillables
{
    /// <summary>Seconds of every fill a liquid source starts.</summary>
    public const float GENERAL_FILLING_TIME = 1f;

    public static readonly List<ILevelFillable> List = new();

    /// <summary>A drink holding a liquid is drunk from only while full; one without is always drinkable.</summary>
    public static bool CanBeDrunk(LevelItem item) => item.GetComponent<ILevelFillable>() is not { } fillable || fillable.IsFull();
}
