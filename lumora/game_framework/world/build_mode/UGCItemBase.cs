/*
 * Ties a placed piece to UGCManager from creation to destruction. OnCreate subscribes to the
 * edit-mode event and adds two handlers to the start-up lists; UGCManager.Init later runs
 * OnUGCPrePostInit for the listed pieces, then OnUGCPostInit. A click goes to the manager, which
 * calls back OnSelected here and OnDeselected on the previous selection. Overrides should call the
 * base version, since the events are raised there.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Trov.LevelMaker;

namespace Trov.World;

/// <summary>
/// A piece placed in a zone: draggable and selectable only in build mode, joining build mode's start-up lists, and
/// deleted only through <see cref="DestroyUGCEntity"/>, so both delete events come first.
/// </summary>
public abstract class UGCItemBase : DragDropItemBase, IUGCEntity, IUGCSpawnableFromUI, ILevelMakerDeletableByUIItem
{
    /// <summary>
    /// Kept so that OnDestroy removes the same delegate OnCreate added; its target is this piece,
    /// which the manager looks up to sort the start-up calls.
    /// </summary>
    private Action? _onPrePostInit;
    private Action? _onPostInit;

    public static event Action<UGCItemBase>? OnItemBeginDragAction;

    public static event Action<UGCItemBase>? OnItemClickAction;

    public static event Action<UGCItemBase>? OnItemPreDestroyUGCEntityAction;

    /// <summary>This piece is about to be deleted.</summary>
    public event Action<UGCItemBase>? OnPreDestroyUGCEntityAction;

    public Component GetBehaviour() => this;

    public virtual Vector2 GetZoomInPosition() => Position2D;

    public void DestroyUGCEntity()
    {
        // Must come first: listeners still need the living object, as UGCLevelEntrance does to
        // read the GUID of the level it deletes.
        OnPreDestroyUGCEntity();
        TrovUtils.DestroyGeneric(SceneObject);
    }

    public void DestoryByUIBUtton() => DestroyUGCEntity();

    public virtual void OnSelected()
    {
        // Only a camera already zoomed in is moved to the new selection; a zoomed-out view stays
        // as it is.
        if (GameCameraBase.GetCurrentCamera(SceneObject) is { IsZoomedIn: true } camera)
        {
            camera.ZoomOn(GetZoomInPosition(), UGCManager.ZOOM_IN_SIZE);
        }

        IUGCEntity.RaiseSelected(this);
    }

    public virtual void OnDeselected() => IUGCEntity.RaiseDeselected(this);

    /// <summary>Blocks attach to their floors here.</summary>
    protected virtual void OnUGCPrePostInit()
    {
    }

    protected virtual void OnUGCPostInit() => SyncEnabledToEditMode();

    protected virtual void OnPreDestroyUGCEntity()
    {
        // Listeners of this one piece run before the static ones, where UGCManager drops the
        // selection.
        OnPreDestroyUGCEntityAction?.Invoke(this);
        OnItemPreDestroyUGCEntityAction?.Invoke(this);
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        OnItemBeginDragAction?.Invoke(this);
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        // Selecting comes before the event, so click listeners already find this piece as the
        // manager's SelectedItem.
        UGCManager.Instance?.SetSelectedItem(this);
        OnItemClickAction?.Invoke(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUseDragPositionOffset(true);
        UGCManager.OnEditModeChangeAction += OnEditModeChange;
        UGCManager.OnUGCPrePostInitAction.Items.Add(_onPrePostInit ??= OnUGCPrePostInit);
        UGCManager.OnUGCPostInitAction.Items.Add(_onPostInit ??= OnUGCPostInit);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UGCManager.OnEditModeChangeAction -= OnEditModeChange;
        UGCManager.OnUGCPrePostInitAction.Items.Remove(_onPrePostInit);
        UGCManager.OnUGCPostInitAction.Items.Remove(_onPostInit);
    }

    /// <summary>A flat piece stops the view scrolling with its drag.</summary>
    protected void SetCameraScrolling(bool isOn)
    {
        if (GameCameraBase.GetCurrentCamera(SceneObject) is { } camera)
        {
            camera.isDraggable = isOn;
        }
    }

    /// <summary>
    /// Without a manager the comparison yields false, so the piece stays disabled.
    /// </summary>
    protected void SyncEnabledToEditMode() => Enabled = UGCManager.Instance?.IsEditMode == true;

    private void OnEditModeChange(bool isEditMode) => Enabled = isEditMode;
}
