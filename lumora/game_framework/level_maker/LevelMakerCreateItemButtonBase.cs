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
    private const float ZERO_BOUNDS = 1e-10f;

    public SceneObject? _notAvailableCover;

    protected string _prefabGuid = string.Empty;
    protected LevelMakerItemsMenu? _menu;

    private Vector2 _size;
    private Transform? _makerItemInstanceHolder;
    private float _lastClickTime = -TAP_DEBOUNCE_SECONDS;

    public string PrefabGuid => _prefabGuid;

    /// <summary>The graphics that draw the object's picture; empty before it is built.</summary>
    public IReadOnlyList<UiGraphic> PreviewGraphics => _makerItemInstanceHolder is { } holder ? holder.SceneObject.GetComponentsInChildren<UiGraphic>(includeInactive: true) : [];

    public bool IsCoverShown => _notAvailableCover.IsAlive() && _notAvailableCover.ActiveSelf;

    public Vector2 GetSize() => _size;

    /// <summary>
    /// Sizes the button and builds the picture: the template is copied under an inactive parent (none of its parts
    /// starts), stripped to its pictures in its saved look, and drawn on the menu centred in the button inside a margin
    /// of 20; then the copy goes.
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
        var sprites = ListPool<SpriteView>.Get();
        try
        {
            var copy = template.Instantiate(holder.Transform);
            if (copy is null)
            {
                return;
            }

            TrySetIsItemUnavaliable(copy);
            TryUseBulkData(ref copy);
            LevelMakerItemsMenuUtils.PrepareInstanceForUI(prefabGuid, copy, sprites, visibleOnlyInsideMask: true);
            var bounds = LevelMakerItemsMenuUtils.GetInstanceWorldBounds(copy, sprites);
            if (bounds.Size.LengthSquared() < ZERO_BOUNDS)
            {
                TrovUtils.LogErrorWithInfo("bounds is zero!", copy);
                return;
            }

            BuildPreview(copy, sprites, bounds, size);
            SyncAvailableCountText();
            SyncIsItemUnavaliable();
        }
        finally
        {
            ListPool<SpriteView>.Release(sprites);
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

    // The picture fills the button less the margin on its longer side, its box's centre on the button's centre, below
    // the cover.
    private void BuildPreview(SceneObject copy, List<SpriteView> sprites, Bounds bounds, Vector2 size)
    {
        var view = new SceneObject("ViewParent", Transform);
        var viewRect = view.AddComponent<UiRect>();
        viewRect.AnchorMin = viewRect.AnchorMax = viewRect.Pivot = new Vector2(0.5f, 0.5f);
        viewRect.SizeDelta = size - new Vector2(MARGIN);
        if (_notAvailableCover.IsAlive() && _notAvailableCover.Transform.Parent == Transform)
        {
            view.Transform.SetSiblingIndex(_notAvailableCover.Transform.GetSiblingIndex());
        }

        var fit = Math.Min((size.X - MARGIN) / Math.Max(bounds.Size.X, ZERO_BOUNDS), (size.Y - MARGIN) / Math.Max(bounds.Size.Y, ZERO_BOUNDS));
        LevelMakerItemsMenuUtils.BuildCanvasView(copy, sprites, view.Transform, new Vector2(bounds.Center.X, bounds.Center.Y), fit);
        _makerItemInstanceHolder = view.Transform;
    }
}
