using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// A cow of a level: it blinks and swings its tail, never sits down and only sinks in water. Too big for shelves and
/// tables, it stands only on floors, is carried between levels, or goes into water or a species place that an item carries.
/// </summary>
public class LevelCow : LevelAnimal
{
    private static readonly string[] s_idles = [LevelCowAnimations.General_Blinking, LevelCowAnimations.General_Tail_Swing];

    public LevelCow()
    {
        _animalType = AnimalType.Cow;
    }

    /// <summary>The kinds of cow; the numbers are saved and the names form picture paths.</summary>
    public enum CowType
    {
        Cow_A = 0,
    }

    public override string[] GetIdleAnimations() => s_idles;

    public override bool HasSwimmingAnimations() => false;

    public override bool CanSit() => false;

    public override bool CanBeDroppedOn(LevelDropArea dropArea)
    {
        if (!base.CanBeDroppedOn(dropArea))
        {
            return false;
        }

        if (dropArea is LevelFloorArea or LevelCrossLevelDropArea or LevelCrossAllLevelDropArea)
        {
            return true;
        }

        return IsCarriedWaterOrSpeciesPlace(dropArea);
    }
}
