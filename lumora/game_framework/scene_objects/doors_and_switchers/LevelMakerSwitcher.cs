using Engine;
using Trov.World;

namespace Trov.SceneObjects;

/// <summary>
/// A staircase of a house the player built: it leads one floor up or down, and the next level's scene id names that
/// floor of that house, so each floor keeps its own saved state.
/// </summary>
public class LevelMakerSwitcher : LevelLevelSwitcher
{
    [Saved]
    private LevelMakerSwitcherDirectionType _directionType;
    private bool _isLeavingThroughThis;

    public LevelMakerSwitcherDirectionType DirectionType
    {
        get => _directionType;
        set => _directionType = value;
    }

    protected override void OnLoadScene() => _isLeavingThroughThis = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        GameSceneManager.OnBeforeSceneLoadStage3Action += OnBeforeSceneLoadStage3;
    }

    protected override void OnDestroy()
    {
        GameSceneManager.OnBeforeSceneLoadStage3Action -= OnBeforeSceneLoadStage3;
        base.OnDestroy();
    }

    // Only a change made through this staircase moves the floor: leaving by the back button leaves it as it was.
    private void OnBeforeSceneLoadStage3()
    {
        if (!_isLeavingThroughThis)
        {
            return;
        }

        _isLeavingThroughThis = false;
        WorldMakerDataManager.CurrentMakerLevelID += _directionType switch
        {
            LevelMakerSwitcherDirectionType.Up => 1,
            LevelMakerSwitcherDirectionType.Down => -1,
            _ => 0,
        };
        GameSceneManager.CurrentSceneSuffix = WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix(WorldMakerDataManager.CurrentMakerHouseID, WorldMakerDataManager.CurrentMakerLevelID);
    }
}
