using Engine;
using KelmCore;
using Trov.Game.World.Buildings;

namespace Trov.InteractionHistory;

/// <summary>
/// Decides which buildings wear a "new" badge (added by an update and not entered yet) and whether home's play button
/// wears one (an update brought more buildings than the player has seen announced). One small record in a text
/// file, written when the app goes to the background.
/// </summary>
public sealed class InteractionHistoryManager : AppService<InteractionHistoryManager>
{
    public const string KEY = "Trov_World_InteractionHistory";
    public const string UC_SUFFIX = "__NOTREADY";

    private Data? _data;

    /// <summary>The released buildings in the order of the enumeration, its none value included.</summary>
    public static List<int> GetReleasedBuildingIds() =>
        Enum.GetValues<WorldBuildingType>().Where(type => !type.ToString().EndsWith(UC_SUFFIX, StringComparison.Ordinal)).Select(type => (int)type).Distinct().ToList();

    public bool IsNewBuilding(int buildingId)
    {
        var data = EnsureData();
        return !data.BuildingIdsAtFirstOpen.Contains(buildingId) && !data.InteractedBuildingIds.Contains(buildingId);
    }

    public void MarkBuildingAsInteracted(int buildingId)
    {
        var data = EnsureData();
        if (!data.BuildingIdsAtFirstOpen.Contains(buildingId) && data.InteractedBuildingIds.Add(buildingId))
        {
            data.IsDirty = true;
        }
    }

    public bool ShouldShowNewIconInHome() => EnsureData().shouldShowNewIconInHome;

    public void OnClickHomePlayButton()
    {
        var data = EnsureData();
        data.shouldShowNewIconInHome = false;
        data.IsDirty = true;
    }

    public void SaveDataIfNeeded()
    {
        if (_data is not { IsDirty: true } data || FileManager.Instance is not { } files)
        {
            return;
        }

        data.FillListsFromHashedValues();
        if (files.SaveTextFile(KEY, Engine.Serialization.FieldJson.ToJson(data)))
        {
            data.IsDirty = false;
        }
    }

    /// <summary>A new record takes every released building as standing at first open; a later build with more raises home's badge once.</summary>
    public void Init()
    {
        var data = EnsureData();
        var released = GetReleasedBuildingIds();
        if (data.gameBuildNumber == 0)
        {
            data.ResetFirstOpen(released);
            data.gameBuildNumber = TrovUtils.GetAppBuildNumber();
            data.lastHomeNewIconBuildingsCount = released.Count;
            data.IsDirty = true;
        }
        else if (released.Count > data.lastHomeNewIconBuildingsCount)
        {
            data.shouldShowNewIconInHome = true;
            data.lastHomeNewIconBuildingsCount = released.Count;
            data.IsDirty = true;
        }
    }

    protected override void OnStart() => Init();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveDataIfNeeded();
        }
    }

    internal Data EnsureData()
    {
        if (_data is null)
        {
            _data = Utils.TryLoadSerializableClassFromTextFile<Data>(KEY, out var loaded) && loaded is not null ? loaded : new Data { IsDirty = true };
        }

        return _data;
    }
}
