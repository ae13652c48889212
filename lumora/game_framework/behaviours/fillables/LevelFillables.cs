using Engine;

namespace Trov.Level;

/// <summary>The level's fillables, in the order they were enabled; the level manager empties the list with its level.</summary>
public static class LevelFillables
{
    /// <summary>Seconds of every fill a liquid source starts.</summary>
    public const float GENERAL_FILLING_TIME = 1f;

    public static List<ILevelFillable> List => s_list.Value;

    private static readonly RunLocal<List<ILevelFillable>> s_list = new(static () => new());

    /// <summary>A drink holding a liquid is drunk from only while full; one without is always drinkable.</summary>
    public static bool CanBeDrunk(LevelItem item) => item.GetComponent<ILevelFillable>() is not { } fillable || fillable.IsFull();
}
