namespace Trov.Level;

/// <summary>A component of a recipe's outcome that wants to know the two things it was made of.</summary>
public interface ILevelRecipeItemTarget
{
    void OnCreatedByRecipe(LevelItem source1, LevelItem source2);
}
