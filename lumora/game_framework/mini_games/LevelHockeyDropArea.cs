using Trov.Game.Level;
namespace Trov.Level;

/// <summary>The air-hockey table's field: it knows how many pucks lie on it and how far along it a puck may slide.</summary>
public class LevelHockeyDropArea : LevelDropArea
{
    /// <summary>How far either side of the field's middle a struck puck slides before the rail stops it; 0 for no rail.</summary>
    public float _puckReach;

    public int NumberOfPucks => Transform.Children.Count(child => IsPuck(child.SceneObject.GetComponent<LevelItem>()));

    public static bool IsPuck(LevelItem? item) => item is not null && item.GetComponent<LevelTagHandler>()?.Tags.Contains(LevelTagType.HockeyPuck) == true;

    /// <summary>Where a puck sent to <paramref name="localX"/> along the field comes to rest.</summary>
    public float StopAtRail(float localX) => _puckReach <= 0f ? localX : Math.Clamp(localX, -_puckReach, _puckReach);
}
