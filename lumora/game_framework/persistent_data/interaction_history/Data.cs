using Newtonsoft.Json;

namespace Trov.InteractionHistory;

/// <summary>Which buildings the player has entered, which stood when the game was first opened, and the home badge.</summary>
public sealed class Data
{
    public int gameBuildNumber;
    public bool shouldShowNewIconInHome;
    public int lastHomeNewIconBuildingsCount;
    public List<int> interactedBuildingIds = new();
    public List<int> buildingIdsAtFirstOpen = new();

    private HashSet<int>? _hashedInteractedBuildingIds;
    private HashSet<int>? _hashedbuildingIdsAtFirstOpen;

    [JsonIgnore]
    public bool IsDirty { get; set; }

    [JsonIgnore]
    public HashSet<int> InteractedBuildingIds => _hashedInteractedBuildingIds ??= new HashSet<int>(interactedBuildingIds ?? []);

    [JsonIgnore]
    public HashSet<int> BuildingIdsAtFirstOpen => _hashedbuildingIdsAtFirstOpen ??= new HashSet<int>(buildingIdsAtFirstOpen ?? []);

    /// <summary>The working set back into its saved list, in ascending order so the file stays stable.</summary>
    public void FillListsFromHashedValues() => interactedBuildingIds = InteractedBuildingIds.Order().ToList();

    public void ResetFirstOpen(List<int> released)
    {
        buildingIdsAtFirstOpen = released;
        _hashedbuildingIdsAtFirstOpen = null;
    }
}
