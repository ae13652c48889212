using System.Numerics;
using Engine;
using Trov.Game.World.Buildings;
using Trov.World.Buildings;

namespace Trov.Multiplayer.WorldScene;

/// <summary>
/// Shows on the world map where every player of the session is: a picture above each building that leads into the
/// player's scene, players at buildings of one type side by side. Redrawn whenever a player changes scene or leaves.
/// </summary>
public sealed class WorldMPPlayersLocationIndicatorsManager : Component
{
    public const string INDICATOR_TEMPLATE_PATH = "Multiplayer/WorldMultiplayerPlayerLocatonIndicator";
    public const float SPACING = 1.3f;
    public const float HEIGHT_ABOVE_BUILDING = 3f;

    private readonly List<WorldMPUIPlayerLocationIndicator> _indicators = new();

    /// <summary>The indicators placed by the last drawing.</summary>
    public IReadOnlyList<WorldMPUIPlayerLocationIndicator> Indicators => _indicators;

    public void Draw()
    {
        foreach (var indicator in _indicators.Where(i => i.IsAlive()))
        {
            Objects.Destroy(indicator.SceneObject);
        }

        _indicators.Clear();
        if (TemplateRegistry.Find(INDICATOR_TEMPLATE_PATH) is not { } template)
        {
            Log.Error($"No template[{INDICATOR_TEMPLATE_PATH}]", this);
            return;
        }

        var placedPerType = new Dictionary<WorldBuildingType, HashSet<int>>();
        foreach (var (playerUID, sceneId) in MPManager.GetAllPlayersInScenes())
        {
            // A recorded scene id may carry a world's suffix; buildings know their scenes by name.
            var sceneName = TrovUtils.GetSceneNameFromSceneId(sceneId, out _);
            foreach (var building in WorldBuilding.All.Where(b => b.IsAlive() && b.Multiplayer_ContainsScene(sceneName)))
            {
                if (!placedPerType.TryGetValue(building.WorldBuildingType, out var placed))
                {
                    placed = new HashSet<int>();
                    placedPerType[building.WorldBuildingType] = placed;
                }

                var k = placed.Count;
                placed.Add(playerUID);
                if (Objects.Instantiate(template) is not { } obj || obj.GetComponent<WorldMPUIPlayerLocationIndicator>() is not { } indicator)
                {
                    Log.Error($"Template[{INDICATOR_TEMPLATE_PATH}] has no WorldMPUIPlayerLocationIndicator", this);
                    continue;
                }

                var at = building.Transform.Position;
                obj.Transform.Position = new Vector3(at.X + SPACING * k, at.Y + HEIGHT_ABOVE_BUILDING, 0f);
                obj.Transform.Rotation = Quaternion.Identity;
                indicator.SetPlayerUID(playerUID);
                _indicators.Add(indicator);
            }
        }
    }

    protected override void OnCreate()
    {
        MPManager.OnPlayerChangedSceneAction += OnPlayerChangedScene;
        MPManager.OnPlayerRemovedAction += OnPlayerRemoved;
        Draw();
    }

    protected override void OnDestroy()
    {
        MPManager.OnPlayerChangedSceneAction -= OnPlayerChangedScene;
        MPManager.OnPlayerRemovedAction -= OnPlayerRemoved;
    }

    private void OnPlayerChangedScene(int playerUID, string sceneId) => Draw();

    // A departed player's picture would otherwise stay above its last building until someone moves.
    private void OnPlayerRemoved(int playerUID) => Draw();
}
