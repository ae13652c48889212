using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.PersistentData;
using Trov.World;

namespace Trov.LevelMaker;

/// <summary>
/// One item of the items menu: a picture of the real object built from its template, and a tap that creates it.
/// Taps closer than 0.3 s count once; a drag on the button scrolls the menu. A cover shows while nothing more may
/// be created or the object is not offered here.
/// </summary>
public abstract class LevelMakerCreateItemButtonBase : ButtonBase
{
    public const float TAP_DEBOUNCE_SECONDS = 0.3f;
    public const float MARGIN = 40f;
    public const float TOOLTIP_SECONDS = 3f;
    public const float SCALE_FROM = 0.3f;
    public const float SCALE_SECONDS = 0.1f;
    public const string REACHED_MAX_TOOLTIP = "UGC/ItemsMenu_Tooltips/UGCItemsMenu_ReachedMaxItemsTooltip";
    public const string NOT_AVAILABLE_TOOLTIP = "UGC/ItemsMenu_Tooltips/UGCItemsMenu_Error_ItemNotAvaliable";

    public SceneObject? _notAvailableCover;

    /// <summary>The image that shows the object's picture; made under the button when not set.</summary>
    public UiImage? _preview;

    protected string _prefabGuid = string.Empty;
    protected LevelMakerItemsMenu? _menu;

    private Vector2 _size;
    private Transform? _makerItemInstanceHolder;
    private float _lastClickTime = -TAP_DEBOUNCE_SECONDS;

    public string PrefabGuid => _prefabGuid;

    public bool IsCoverShown => _notAvailableCover.IsAlive() && _notAvailableCover.ActiveSelf;

    public Vector2 GetSize() => _size;

    /// <summary>
    /// Sizes the button and builds the picture: the template is copied under an inactive parent (none of its parts
    /// starts), its largest sprite fitted inside a margin of 20, then the copy goes.
    /// </summary>
    public void Init(LevelMakerItemsMenu? menu, string prefabGuid, Vector2 size)
    {
        _menu = menu;
        _prefabGuid = prefabGuid;
        _size = size;
        if (GetComponent<UiRect>() is { } rect)
        {
            rect.SizeDelta = size;
        }

        if (PDUtils.GetPrefab(prefabGuid, logError: true) is not { } template)
        {
            return;
        }

        var holder = new SceneObject("Preview Source");
        holder.SetActive(false);
        try
        {
            var copy = template.Instantiate(holder.Transform);
            if (copy is null)
            {
                return;
            }

            TryUseBulkData(ref copy);

            TrySetIsItemUnavaliable(copy);
            var sprite = copy.GetComponentsInChildren<SpriteView>(includeInactive: true)
                .Where(view => view.Sprite is not null && view.SceneObject.ActiveSelf)
                .OrderByDescending(view => view.Sprite!.Rect.Z * view.Sprite.Rect.W)
                .FirstOrDefault()?.Sprite;
            if (sprite is null)
            {
                TrovUtils.LogErrorWithInfo("bounds is zero!", this);
                return;
            }

            BuildPreview(sprite, size);
            SyncAvailableCountText();
            SyncIsItemUnavaliable();
        }
        finally
        {
            TrovUtils.DestroyGeneric(holder);
        }
    }

    /// <summary>
    /// A template that stands for a set of saved objects shows the first object the set spawns; the holder itself is
    /// shown when the set is missing or spawns nothing.
    /// </summary>
    public bool TryUseBulkData(ref SceneObject instance)
    {
        if (instance.GetComponent<IHasPDTextBulkData>() is not { } holder)
        {
            return false;
        }

        if (holder.GetPDTextBulkData() is not { } bulkData)
        {
            TrovUtils.LogErrorWithInfo("bulkData is null!", this);
            return false;
        }

        if (!bulkData.TrySpawn(out var spawned, allowMultiplayerEvent: false) || spawned is null)
        {
            TrovUtils.LogErrorWithInfo("Failed to spawn BulkData!", this);
            return false;
        }

        if (spawned.Count == 0)
        {
            TrovUtils.LogErrorWithInfo("instances.Count == 0!", this);
            return false;
        }

        var parent = instance.Transform.Parent;
        TrovUtils.DestroyGeneric(instance);
        instance = spawned[0].SceneObject;
        instance.Transform.SetParent(parent);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = Vector3.One;
        if (spawned.Count > 1)
        {
            TrovUtils.LogErrorWithInfo("instances.Count > 1!", this);
            for (var i = 1; i < spawned.Count; i++)
            {
                TrovUtils.DestroyGeneric(spawned[i].SceneObject);
            }
        }

        return true;
    }

    public void PlayScaleTween()
    {
        if (_makerItemInstanceHolder is null)
        {
            Log.Error("_makerItemInstanceHolder is null!", this);
            return;
        }

        _makerItemInstanceHolder.LocalScale = new Vector3(SCALE_FROM);
        Tweens.Scale(_makerItemInstanceHolder, 1f, SCALE_SECONDS).WithEase(Ease.OutBack);
    }

    public void SyncAvailableCount() => SyncAvailableCountText();

    /// <summary>The cover shows exactly while the limit is reached or the object is not offered here.</summary>
    public void SyncAvailableCountText() => _notAvailableCover?.SetActive(DidReachMaxLevelMakerItems() || IsItemUnavaliable());

    public void SyncIsItemUnavaliable()
    {
        if (_notAvailableCover is not null && !_notAvailableCover.ActiveSelf)
        {
            _notAvailableCover.SetActive(IsItemUnavaliable());
        }
    }

    public override void OnClick()
    {
        if (Time.TimeSinceStart - _lastClickTime < TAP_DEBOUNCE_SECONDS)
        {
            return;
        }

        _lastClickTime = Time.TimeSinceStart;
        if (DidReachMaxLevelMakerItems())
        {
            UGCTooltip.Show(REACHED_MAX_TOOLTIP, Transform, TOOLTIP_SECONDS, Vector2.Zero);
            return;
        }

        if (IsItemUnavaliable())
        {
            UGCTooltip.Show(NOT_AVAILABLE_TOOLTIP, Transform, TOOLTIP_SECONDS, Vector2.Zero);
            return;
        }

        TrySpawnInternal();
    }

    public abstract bool DidReachMaxLevelMakerItems();

    public abstract bool IsItemUnavaliable();

    public virtual bool TrySetIsItemUnavaliable(SceneObject target) => false;

    protected abstract void TrySpawnInternal();

    protected override void OnCreate()
    {
        base.OnCreate();
        PDPrefab.OnPrefabRuntimeSpawnAction += OnPrefabRuntimeSpawn;
        LevelMakerItemDestroyButton.OnClickAction += OnDestroyItemButtonClick;
        LevelMakerItemSaveAsPresetButton.OnClickAction += OnSaveAsPresetButtonClick;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PDPrefab.OnPrefabRuntimeSpawnAction -= OnPrefabRuntimeSpawn;
        LevelMakerItemDestroyButton.OnClickAction -= OnDestroyItemButtonClick;
        LevelMakerItemSaveAsPresetButton.OnClickAction -= OnSaveAsPresetButtonClick;
    }

    /// <summary>A look saved for this button's kind (or one of its turned kinds) rebuilds the preview.</summary>
    public void OnSaveAsPresetButtonClick(Customization.LevelMakerCustomizationObjectHandlerBase? handler, HashSet<string>? connectedGuids)
    {
        if (!handler.IsAlive())
        {
            return;
        }

        if (connectedGuids is not null ? !connectedGuids.Contains(_prefabGuid) : handler.GetComponent<PDPrefab>()?.PrefabGuid != _prefabGuid)
        {
            return;
        }

        if (_makerItemInstanceHolder is { } holder)
        {
            TrovUtils.DestroyGeneric(holder.SceneObject);
        }

        _makerItemInstanceHolder = null;
        _preview = null;
        Init(_menu, _prefabGuid, _size);
    }

    private void OnPrefabRuntimeSpawn(PDPrefab prefab, bool isSpawned) => SyncAvailableCountText();

    // The deleted piece leaves the lists at the end of this frame.
    private void OnDestroyItemButtonClick(ILevelMakerDeletableByUIItem? target)
    {
        if (SceneObject.ActiveInHierarchy && Enabled)
        {
            Tweens.Call(SceneObject, 0f, SyncAvailableCountText);
        }
    }

    private void BuildPreview(Sprite sprite, Vector2 size)
    {
        var view = new SceneObject("ViewParent", Transform);
        var viewRect = view.AddComponent<UiRect>();
        viewRect.SizeDelta = size - new Vector2(MARGIN);
        var image = _preview ??= view.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        _makerItemInstanceHolder = view.Transform;
    }
}
