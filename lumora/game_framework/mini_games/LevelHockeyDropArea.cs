using Trov.Game.Level;
namespace Trov.Level;

/// <summary>The air-hockey table's field: it counts the pucks lying on it and tells each puck whether it is on a table.</summary>
public class LevelHockeyDropArea : LevelDropArea
{
    public int NumberOfPucks { get; private set; }

    public static bool IsPuck(LevelItem? item) => item is not null && item.GetComponent<LevelTagHandler>()?.Tags.Contains(LevelTagType.HockeyPuck) == true;

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        MarkPucksOnTable();
    }

    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        MarkPucksOnTable();
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (levelItem.GetComponent<LevelHockeyPuckItemHandler>() is { IsOnAirHockeyTable: false } puck)
        {
            puck.IsOnAirHockeyTable = true;
            NumberOfPucks++;
        }
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (levelItem.GetComponent<LevelHockeyPuckItemHandler>() is { IsOnAirHockeyTable: true } puck)
        {
            puck.IsOnAirHockeyTable = false;
            NumberOfPucks = Math.Max(0, NumberOfPucks - 1);
        }
    }

    // The pucks the level was made or restored with lie on the table without having been dropped there.
    private void MarkPucksOnTable()
    {
        NumberOfPucks = 0;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelHockeyPuckItemHandler>() is { } puck)
            {
                puck.IsOnAirHockeyTable = true;
                NumberOfPucks++;
            }
        }
    }
}
