using Trov.Game.Level;
namespace Trov.Level;

/// <summary>The air-hockey table's field: it knows how many pucks lie on it.</summary>
public class LevelHockeyDropArea : LevelDropArea
{
    public int NumberOfPucks => Transform.Children.Count(child => IsPuck(child.SceneObject.GetComponent<LevelItem>()));

    public static bool IsPuck(LevelItem? item) => item is not null && item.GetComponent<LevelTagHandler>()?.Tags.Contains(LevelTagType.HockeyPuck) == true;
}
