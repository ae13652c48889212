/*
 * Decides once, at start, whether the badge shows, so a building entered later keeps its badge
 * state until this component starts again.
 */
using Engine;
using Trov.Game.World.Buildings;
using Trov.InteractionHistory;

namespace Trov.World.Buildings;

/// <summary>The "new" badge on a building an update brought that the player has not gone into yet.</summary>
public sealed class WorldBuildingNewBadge : Component
{
    [Saved]
    private SceneObject? _view;

    [Saved]
    private WorldBuildingType _buildingType;

    public SceneObject? View
    {
        get => _view;
        set => _view = value;
    }

    public WorldBuildingType BuildingType
    {
        get => _buildingType;
        set => _buildingType = value;
    }

    protected override void OnStart()
    {
        if (!_view.IsAlive())
        {
            return;
        }

        // With no history manager the comparison with true gives false, so the badge is hidden.
        var isNew = InteractionHistoryManager.Instance?.IsNewBuilding((int)_buildingType) == true;
        // A type whose name contains the suffix, matched by case, stays without a badge even when
        // new.
        _view.SetActive(isNew && !_buildingType.ToString().Contains(InteractionHistoryManager.UC_SUFFIX, StringComparison.Ordinal));
    }
}
