using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov.Shapes;
using Trov.World.Buildings;

namespace Trov.RemoteConfig;

/// <summary>
/// The update sign over a world building: the icon of the configuration's first item when a newer build is out,
/// shown as soon as its picture is stored; a tap opens the update pop-up.
/// </summary>
public sealed class TrovGameUpdateWidget : StationaryInteractableItem, IPointerClickReceiver
{
    public const float POP_SECONDS = 0.3f;

    /// <summary>The sign's size on the map, in world units.</summary>
    public const float ICON_UNITS = 1.1f;

    internal SpriteView? _rawImage;

    /// <summary>What a finger presses; off while the sign is hidden, so the building beneath takes the tap.</summary>
    internal CShape? _button;
    private ConfigData.ZoneBuildingItem? _item;
    private WorldBuilding? _building;

    public ConfigData.ZoneBuildingItem? Item => _item;

    public void Init()
    {
        var items = TrovRemoteConfigManager.Instance.Data.zoneBuildingItems;
        if (items.Count > 0 && items[0] is { type: ConfigData.ZoneBuildingItem.Type.UpdateAvailable } first && first.IsReady(checkIcon: true) && IsMine(first))
        {
            Show(first);
        }
    }

    public void Show(ConfigData.ZoneBuildingItem? item)
    {
        if (item is null)
        {
            Utils.SystemLogError("item is null!");
            return;
        }

        if (!ConfigData.ZoneBuildingItem.TryLoadTexture(item.iconUrl, out var texture) || _rawImage is null)
        {
            return;
        }

        _rawImage.Sprite = Utils.CreateSprite(texture);
        _rawImage.SceneObject.Transform.LocalScale = new Vector3(ICON_UNITS * Sprite.DEFAULT_PIXELS_PER_UNIT / MathF.Max(1f, texture!.Width));
        _rawImage.Enabled = true;
        if (_button is not null)
        {
            _button.Enabled = true;
        }

        var rest = _rawImage.SceneObject.Transform.LocalScale;
        _rawImage.SceneObject.Transform.LocalScale = rest * 0.1f;
        Tweens.Scale(_rawImage.SceneObject.Transform, rest, POP_SECONDS).WithEase(Ease.OutBack);
        _item = item;
    }

    public void OnTextureDownloaded(ConfigData.ZoneBuildingItem item, string url)
    {
        if (item.type == ConfigData.ZoneBuildingItem.Type.UpdateAvailable && url == item.iconUrl && IsMine(item))
        {
            Show(item);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _item is null)
        {
            return;
        }

        TrovGameUpdatePopup.Show(_item);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _building = GetComponentInParent<WorldBuilding>(includeInactive: true);
        TrovRemoteConfigManager.OnTextureDownloadedAction += OnTextureDownloaded;
        if (_rawImage is not null)
        {
            _rawImage.Enabled = false;
        }

        if (_button is not null)
        {
            _button.Enabled = false;
        }
    }

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        TrovRemoteConfigManager.OnTextureDownloadedAction -= OnTextureDownloaded;
        base.OnDestroy();
    }

    // Each building carries a sign; the one the item names shows it.
    private bool IsMine(ConfigData.ZoneBuildingItem item) => _building.IsAlive() && (int)_building!.WorldBuildingType == item.id;
}
