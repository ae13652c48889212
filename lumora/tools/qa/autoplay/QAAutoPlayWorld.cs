using System.Collections;
using Engine;
using Engine.Routines;
using Trov.Game.World.Buildings;
using Trov.World.Buildings;

namespace Trov.QA.Autoplay;

/// <summary>
/// Plays the world map: one building a visit, the kinds of building in their declared order, starting again after the
/// last; taps the building, then its doors, and lets the scene load end the run.
/// </summary>
public sealed class QAAutoPlayWorld
{
    private readonly QAAutoPlayManager _manager;
    private readonly WorldBuildingType[] _allWorldBuildings = Enum.GetValues<WorldBuildingType>();
    private readonly List<WorldBuildingType> _buildingsToPlay = new();

    public QAAutoPlayWorld(QAAutoPlayManager manager)
    {
        _manager = manager;
        _buildingsToPlay.AddRange(_allWorldBuildings);
    }

    /// <summary>The kinds still to visit, front first.</summary>
    public IReadOnlyList<WorldBuildingType> BuildingsToPlay => _buildingsToPlay;

    public void Run() => _manager.StartRoutine(Play());

    /// <summary>The next building to visit among <paramref name="buildings"/>, taking kinds off the queue; none when no queued kind stands there.</summary>
    public WorldBuilding? ChooseNext(IReadOnlyList<WorldBuilding> buildings)
    {
        while (_buildingsToPlay.Count > 0)
        {
            var type = _buildingsToPlay[0];
            _buildingsToPlay.RemoveAt(0);
            var building = buildings.FirstOrDefault(b => b.WorldBuildingType == type);
            if (building is not null)
            {
                return building;
            }
        }

        return null;
    }

    private IEnumerator Play()
    {
        yield return null;
        if (_buildingsToPlay.Count == 0)
        {
            _buildingsToPlay.AddRange(_allWorldBuildings);
        }

        var buildings = QAAutoPlayUtils.FindObjects<WorldBuilding>();
        WorldBuilding? building;
        while ((building = ChooseNext(buildings)) is null)
        {
            _buildingsToPlay.AddRange(_allWorldBuildings);
            yield return null;
            buildings = QAAutoPlayUtils.FindObjects<WorldBuilding>();
        }

        if (GameCamera.Current is { } camera)
        {
            yield return QAAutoPlayUtils.TweenCameraTo(camera, building.Transform.Position.X);
        }

        yield return new WaitSeconds(0.5f);
        yield return QAAutoPlayUtils.ClickOnObjectWhenPossible(building.SceneObject);
        yield return new WaitSeconds(1f);
        foreach (var door in building.SceneObject.GetComponentsInChildren<WorldBuildingLevel>().Where(d => d.IsActiveAndEnabled).ToList())
        {
            yield return QAAutoPlayUtils.ClickOnObjectWhenPossible(door.SceneObject);
            yield return new WaitSeconds(1f);
        }

        if (GameSceneManager.IsSceneChangingInProgress)
        {
            yield break;
        }

        // The building took no tap where a touch reaches it: a tap at its middle, as a last try.
        var finger = QAFinger.Current;
        finger.Press(QAAutoPlayUtils.ToScreen(building.Transform.Position.Flat()));
        yield return null;
        finger.Lift();
        yield return new WaitSeconds(5f);
        Log.Error("Failed to click on a level! WorldBuildingType[" + building.WorldBuildingType + "]");
    }
}
