using Newtonsoft.Json;

namespace KelmCore;

/// <summary>The remote configuration's values that the game reads; each keeps its default when the cloud leaves it out.</summary>
public sealed partial class ConfigData
{
    /// <summary>The account system is not served yet, so the game announces it as coming.</summary>
    public MorvaneAvailabilityType morvaneAvailabilityType = MorvaneAvailabilityType.ComingSoon;

    public bool isMultiplayerEnabled = true;

    /// <summary>The build shared play is open to; 0 until the game's start names its own.</summary>
    public int liveBuildNumber;

    /// <summary>The world's buildings the cloud says something about: playable, being built, updated, or early.</summary>
    public List<ZoneBuildingItem> zoneBuildingItems = new();

    private Dictionary<int, ZoneBuildingItem>? _hashedZoneBuildingItems;

    /// <summary>Set when this record came from the cloud in this run.</summary>
    [JsonIgnore]
    public bool IsValid { get; set; }

    /// <summary>The item of building <paramref name="buildId"/>; a later item with the same id stands over an earlier one.</summary>
    public bool TryGetBuildingData(int buildId, out ZoneBuildingItem? item)
    {
        if (_hashedZoneBuildingItems is null)
        {
            _hashedZoneBuildingItems = new Dictionary<int, ZoneBuildingItem>();
            foreach (var each in zoneBuildingItems)
            {
                if (each is not null)
                {
                    _hashedZoneBuildingItems[each.id] = each;
                }
            }
        }

        return _hashedZoneBuildingItems.TryGetValue(buildId, out item);
    }
}
