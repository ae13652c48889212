/*
 * Keeps a building's four state objects in step with its cloud data item. The item arrives by one
 * of two paths: at start, if its cover is already stored, or later through the texture download
 * event. Both end in Apply, which keeps the item and switches the objects. Taps read that same
 * kept item, so they do nothing until one path has succeeded.
 */
using Engine;
using Engine.Input;
using KelmCore;
using Trov.Game.World.Buildings;
using Trov.RemoteConfig;

namespace Trov.World.Buildings;

/// <summary>
/// What the cloud says of a building, shown on it once the building's cover is stored: playable, being built, an
/// update to fetch, or open early. A tap on a building with an update waiting opens the update window.
/// </summary>
public sealed class WorldBuildingRemoteConfigView : StationaryInteractableItem, IPointerClickReceiver
{
    [Saved]
    private SceneObject? _underConstruction;

    [Saved]
    private SceneObject? _playable;

    [Saved]
    private SceneObject? _earlyAccess;

    [Saved]
    private SceneObject? _updateAvailable;

    [Saved]
    private WorldBuildingType _worldBuildingType;

    /// <summary>
    /// Null until the first Apply; a tap before then is ignored.
    /// </summary>
    private ConfigData.ZoneBuildingItem? _dataItem;

    public SceneObject? UnderConstruction
    {
        get => _underConstruction;
        set => _underConstruction = value;
    }

    public SceneObject? Playable
    {
        get => _playable;
        set => _playable = value;
    }

    public SceneObject? EarlyAccess
    {
        get => _earlyAccess;
        set => _earlyAccess = value;
    }

    public SceneObject? UpdateAvailable
    {
        get => _updateAvailable;
        set => _updateAvailable = value;
    }

    public WorldBuildingType WorldBuildingType
    {
        get => _worldBuildingType;
        set => _worldBuildingType = value;
    }

    public ConfigData.ZoneBuildingItem? DataItem => _dataItem;

    public void OnTextureDownloaded(ConfigData.ZoneBuildingItem item, string url)
    {
        // The event is shared by the buildings on the map, so items with another id are dropped.
        // Readiness is judged by the item's own cover, not by the url passed in.
        if (item.id == (int)_worldBuildingType && ConfigData.ZoneBuildingItem.IsTextrueReady(item.coverUrl))
        {
            Apply(item);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _dataItem is null)
        {
            return;
        }

        if (_dataItem.type == ConfigData.ZoneBuildingItem.Type.UpdateAvailable)
        {
            TrovGameUpdatePopup.Show(_dataItem);
        }
        else
        {
            _ = LogNoCase(_dataItem.type);
        }
    }

    /// <summary>Shows what <paramref name="item"/>'s kind of building wears; an unknown kind reads as being built.</summary>
    public void Apply(ConfigData.ZoneBuildingItem item)
    {
        _dataItem = item;
        // The four flags are set together, so a repeated Apply leaves nothing over from the former
        // kind. UpdateAvailable, for example, gives (false, true, false, true): the construction
        // object stays on beside the update one.
        var (playable, underConstruction, earlyAccess, updateAvailable) = item.type switch
        {
            ConfigData.ZoneBuildingItem.Type.Playable => (true, false, true, false),
            ConfigData.ZoneBuildingItem.Type.UnderConstruction => (false, true, false, false),
            ConfigData.ZoneBuildingItem.Type.UpdateAvailable => (false, true, false, true),
            ConfigData.ZoneBuildingItem.Type.EarlyAccess => (true, false, true, false),
            _ => LogNoCase(item.type),
        };

        _playable?.SetActive(playable);
        _underConstruction?.SetActive(underConstruction);
        _earlyAccess?.SetActive(earlyAccess);
        _updateAvailable?.SetActive(updateAvailable);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Subscribed on creation, ahead of the check at start, so a cover stored after that check
        // still reaches Apply.
        TrovRemoteConfigManager.OnTextureDownloadedAction += OnTextureDownloaded;
    }

    protected override void OnStart()
    {
        // When the data or the cover is not there yet, the objects keep the state the scene gave
        // them.
        if (TrovRemoteConfigManager.Instance.Data.TryGetBuildingData((int)_worldBuildingType, out var item) && item is not null
            && ConfigData.ZoneBuildingItem.IsTextrueReady(item.coverUrl))
        {
            Apply(item);
        }
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise hold this component and call it after its
        // destruction.
        TrovRemoteConfigManager.OnTextureDownloadedAction -= OnTextureDownloaded;
        base.OnDestroy();
    }

    // An unknown kind is logged and shown as being built.
    private static (bool, bool, bool, bool) LogNoCase(ConfigData.ZoneBuildingItem.Type type)
    {
        Utils.SystemLogError("No case found for type[" + type + "]");
        // In the order of Apply's tuple: playable, under construction, early access, update
        // available.
        return (false, true, false, false);
    }
}
