/*
 * Floats a delete-and-turn menu over one chosen build piece and closes it when the player moves
 * on. A clicked UGC piece comes in through Show, is kept in _target and followed in OnLateUpdate;
 * a clicked maker piece comes in through ShowForItem, is kept in _makerTarget and placed once by
 * PlaceAt. Static events hooked up in OnCreate drive the opening and closing. Turning a piece
 * yields a new object, so OnRotated opens the menu again for that one.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov.World;

namespace Trov.LevelMaker;

/// <summary>
/// The small menu over a tapped build piece: delete and turn. It stands just above the piece while shown and hides as
/// soon as any piece is dragged, another thing is chosen, the catalogue opens over it or build mode ends. Deleting a block that holds a level or other pieces asks first.
/// </summary>
public sealed class LevelMakerObjectSimpleOptionsMenu : Component
{
    public const string DELETE_SOUND = "UGC_Part_Delete_Button";

    /// <summary>Canvas units between the piece's top and the menu's middle.</summary>
    public const float ABOVE_OFFSET = 90f;

    /// <summary>
    /// Its active flag is the record of whether the menu is shown; without a live view IsShown is
    /// false and the handlers that test it do nothing.
    /// </summary>
    public UiRect? _view;
    /// <summary>The canvas the menu stands on; found from the menu when not set.</summary>
    public UiRect? _canvas;
    public UGCDeleteItemMessage? _deleteMessage;
    public SceneObject? _rotateButton;

    private UGCItemBase? _target;

    // A piece of room furniture the menu was opened for; it stays where it was put, it does not follow the piece.
    private DragDropItemBase? _makerTarget;
    /// <summary>
    /// Remembered so that OnDestroy unsubscribes from the camera OnStart subscribed to, even if
    /// GameCamera.Current has changed since.
    /// </summary>
    private GameCameraBase? _listenedCamera;

    /// <summary>World units between the piece's outline and the menu's middle.</summary>
    public const float ITEM_GAP = 0.5f;

    public UGCItemBase? Target => _target.IsAlive() ? _target : null;

    public DragDropItemBase? MakerTarget => _makerTarget.IsAlive() ? _makerTarget : null;

    public bool IsVisible => IsShown;

    /// <summary>
    /// Opens the menu for a piece of furniture: above it, else below, left or right of it, the first place inside the
    /// view; on its centre when none is.
    /// </summary>
    public void ShowForItem(DragDropItemBase item)
    {
        _target = null;
        _makerTarget = item;
        _view?.SceneObject.SetActive(true);
        var bounds = Customization.LevelMakerCustomizationItemHandler.WorldBoundsOf(item);
        _rotateButton?.SetActive(item.GetComponent<ILevelMakerRotatableByUIItem>() is { } rotatable && rotatable.IsRotationSupported());
        // Without a camera the menu is already active but keeps its former position, as PlaceAt is
        // not reached.
        if (GameCameraBase.GetCurrentCamera(item.SceneObject)?.GetEngineCamera() is not { } camera)
        {
            return;
        }

        var view = TrovUtils.GetCameraBounds(camera);
        var c = bounds.Center;
        var e = bounds.Extents;
        // In order of preference: centre (0, 0) with extents (1, 2) gives (0, 2.5), (0, -2.5),
        // (-1.5, 0) and (1.5, 0).
        Vector3[] candidates =
        [
            new(c.X, c.Y + e.Y + ITEM_GAP, 0f), new(c.X, c.Y - e.Y - ITEM_GAP, 0f), new(c.X - e.X - ITEM_GAP, c.Y, 0f), new(c.X + e.X + ITEM_GAP, c.Y, 0f),
        ];
        var at = new Vector3(c.X, c.Y, c.Z);
        foreach (var candidate in candidates)
        {
            // Tests the menu's middle point, not its size; a point exactly on the view's edge
            // counts as inside.
            if (candidate.X >= view.Min.X && candidate.X <= view.Max.X && candidate.Y >= view.Min.Y && candidate.Y <= view.Max.Y)
            {
                at = candidate;
                break;
            }
        }

        PlaceAt(camera, at);
    }

    /// <summary>The world point the menu's middle was last put at.</summary>
    public Vector3 LastWorldPosition { get; private set; }

    public bool IsShown => _view.IsAlive() && _view.SceneObject.ActiveSelf;

    public void Show(UGCItemBase item)
    {
        _target = item;
        // A piece without the rotation interface, or one that reports no support, gets the menu
        // without its turn button.
        _rotateButton?.SetActive(item.GetComponent<ILevelMakerRotatableByUIItem>() is { } rotatable && rotatable.IsRotationSupported());
        _view?.SceneObject.SetActive(true);
        FollowTarget();
    }

    public void Hide()
    {
        _target = null;
        _makerTarget = null;
        _view?.SceneObject.SetActive(false);
    }

    public void OnDeleteButtonClick()
    {
        if (MakerTarget is ILevelMakerDeletableByUIItem piece)
        {
            SoundManager.Instance?.Play(DELETE_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
            // Listeners hear of the deletion while the piece still exists, and the alive test
            // below skips the destroy if it is gone by then. The local variable keeps the piece
            // even if the menu is hidden in between and clears its fields.
            LevelMakerItemDestroyButton.NotifyClick(piece);
            if (piece is Component { } alive && alive.IsAlive())
            {
                piece.DestoryByUIBUtton();
            }

            return;
        }

        if (Target is not { } target)
        {
            return;
        }

        SoundManager.Instance?.Play(DELETE_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        // The first match decides: a block with a level gets the level question even if it also
        // has children, a block with only children gets the children question, and the rest give
        // null. Inactive entrances count too, so a hidden level is still asked about.
        var key = target is UGCGridItem block
            ? block.SceneObject.GetComponentsInChildren<UGCLevelEntrance>(includeInactive: true).Any(e => e.GetLevelType() != LevelType.None)
                ? UGCDeleteItemMessage.DELETE_LEVEL_TEXT
                : block.GetUGCChildrenCount() > 0 ? UGCDeleteItemMessage.DELETE_CHILDREN_TEXT : null
            : null;
        if (key is not null && _deleteMessage.IsAlive())
        {
            // The callback captures the local target, so confirming deletes the piece that was
            // asked about even if the menu has since closed or opened for another one.
            _deleteMessage.Show(key, () => Delete(target));
            return;
        }

        // Reached when there is nothing to ask, or no live message window to ask it in.
        Delete(target);
    }

    public void OnRotateButtonClick()
    {
        if (((Component?)Target ?? MakerTarget)?.GetComponent<ILevelMakerRotatableByUIItem>() is not { } rotatable)
        {
            return;
        }

        if (!rotatable.CanRotateNow())
        {
            UGCTooltip.Show(LevelMakerRotationButton.CANT_ROTATE_TOOLTIP, _rotateButton?.Transform, LevelMakerRotationButton.TOOLTIP_SECONDS, Vector2.Zero);
            return;
        }

        rotatable.RotateByUIButton();
    }

    protected override void OnCreate()
    {
        // These events are static and outlive the component, so each subscription needs its
        // counterpart in OnDestroy; one left behind would keep calling a destroyed menu.
        UGCItemBase.OnItemClickAction += OnItemClick;
        UGCItemBase.OnItemBeginDragAction += OnItemBeginDrag;
        UGCManager.OnEditModeChangeAction += OnEditModeChange;
        ILevelMakerRotatableByUIItem.OnRotatingItemByUIButtonAction += OnRotated;
        LevelMakerItem.OnItemClickAction += OnMakerItemClick;
        LevelMakerItem.OnItemBeginDragAction += OnMakerItemBeginDrag;
        LevelMakerManager.OnMakerModeChangedAction += OnEditModeChange;
        LevelMakerItemDestroyButton.OnClickAction += OnAnyDelete;
        IUGCEntity.OnUGCEntitySelectedAction += OnSelected;
        LevelMakerItemsMenu.OnSetVisibleAction += OnItemsMenuVisible;
        Hide();
    }

    protected override void OnStart()
    {
        _listenedCamera = GameCamera.Current;
        if (_listenedCamera.IsAlive())
        {
            _listenedCamera.OnPointerDownAction += OnCameraPointerDown;
        }
    }

    protected override void OnDestroy()
    {
        UGCItemBase.OnItemClickAction -= OnItemClick;
        UGCItemBase.OnItemBeginDragAction -= OnItemBeginDrag;
        UGCManager.OnEditModeChangeAction -= OnEditModeChange;
        ILevelMakerRotatableByUIItem.OnRotatingItemByUIButtonAction -= OnRotated;
        LevelMakerItem.OnItemClickAction -= OnMakerItemClick;
        LevelMakerItem.OnItemBeginDragAction -= OnMakerItemBeginDrag;
        LevelMakerManager.OnMakerModeChangedAction -= OnEditModeChange;
        LevelMakerItemDestroyButton.OnClickAction -= OnAnyDelete;
        IUGCEntity.OnUGCEntitySelectedAction -= OnSelected;
        LevelMakerItemsMenu.OnSetVisibleAction -= OnItemsMenuVisible;
        if (_listenedCamera.IsAlive())
        {
            _listenedCamera.OnPointerDownAction -= OnCameraPointerDown;
        }
    }

    // A customizable piece opens its own panel instead.
    private void OnMakerItemClick(LevelMakerItem item)
    {
        if (LevelMakerManager.Instance is { IsInMakerMode: true } && item.GetComponent<Customization.LevelMakerCustomizationObjectHandlerBase>() is null)
        {
            ShowForItem(item);
        }
    }

    private void OnMakerItemBeginDrag(LevelMakerItem item)
    {
        if (IsShown)
        {
            Hide();
        }
    }

    private void OnAnyDelete(ILevelMakerDeletableByUIItem? target)
    {
        if (IsShown)
        {
            Hide();
        }
    }

    private void OnSelected(IUGCEntity entity)
    {
        // With only a maker piece shown _target is null, so selecting an entity closes the menu; a
        // UGC piece's own selection leaves it open.
        if (IsShown && !ReferenceEquals(entity, _target))
        {
            Hide();
        }
    }

    // The open catalogue stands where the menu may be; its cards come first.
    private void OnItemsMenuVisible(bool isVisible)
    {
        if (isVisible && IsShown)
        {
            Hide();
        }
    }

    private void OnCameraPointerDown()
    {
        var frame = Time.FrameCount;
        // A press that a maker piece or UI element registered in this same frame is theirs and
        // must not close the menu, nor does a press under an open window. Without a maker piece
        // the handler does nothing.
        if (!IsShown || _makerTarget is null || LevelMakerItem.LastPointerDownFrameCount == frame || GameUIElement.LastPointerDownFrameCount == frame ||
            KelmCore.WindowManager.Instance?.GetActiveWindow() is not null)
        {
            return;
        }

        Hide();
    }

    private void PlaceAt(Camera camera, Vector3 world)
    {
        // Recorded before the canvas lookup, so it holds the requested point even when the view
        // could not be moved.
        LastWorldPosition = world;
        _canvas ??= _view?.SceneObject.GetComponentInParent<UiCanvas>()?.GetComponent<UiRect>();
        if (_view.IsAlive() && _canvas.IsAlive() && _canvas.ScreenPointToLocalPoint(camera.WorldToScreenPoint(world), null, out var local))
        {
            _view.AnchoredPosition = local;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!IsShown)
        {
            return;
        }

        // Tests the raw field, because MakerTarget reads null for a destroyed piece and could not
        // tell it from having no maker piece.
        if (_makerTarget is not null)
        {
            if (!_makerTarget.IsAlive())
            {
                Hide();
            }

            return;
        }

        if (Target is null)
        {
            Hide();
            return;
        }

        FollowTarget();
    }

    private static void Delete(UGCItemBase target)
    {
        // The confirmation may come well after the question; a piece gone by then is neither
        // destroyed again nor announced.
        if (target.IsAlive())
        {
            target.DestoryByUIBUtton();
            LevelMakerItemDestroyButton.NotifyClick();
        }
    }

    private void OnItemClick(UGCItemBase item) => Show(item);

    private void OnItemBeginDrag(UGCItemBase item)
    {
        if (IsShown)
        {
            Hide();
        }
    }

    private void OnEditModeChange(bool isEditMode)
    {
        // Serves both the UGC edit mode and the maker mode, so leaving either closes the menu.
        if (!isEditMode)
        {
            Hide();
        }
    }

    // The turned piece is a new object: the menu and the selection follow it.
    private void OnRotated(ILevelMakerRotatableByUIItem? next)
    {
        // Requires the turned object to have no customization handler, the same condition
        // OnMakerItemClick sets for opening.
        if (_makerTarget is not null && IsShown && next is Component { } turned && turned.GetComponent<Customization.LevelMakerCustomizationObjectHandlerBase>() is null &&
            turned.GetComponent<DragDropItemBase>() is { } turnedItem)
        {
            ShowForItem(turnedItem);
            return;
        }

        if (next is Component { } component && component.GetComponent<UGCItemBase>() is { } item && IsShown)
        {
            // Selecting comes before Show: _target is still the old piece, so OnSelected would
            // hide the menu if the selection reaches it, and Show then sets the new target and
            // opens the view again.
            UGCManager.Instance?.SetSelectedItem(item);
            Show(item);
        }
    }

    private void FollowTarget()
    {
        _canvas ??= _view?.SceneObject.GetComponentInParent<UiCanvas>()?.GetComponent<UiRect>();
        if (Target is not { } target || !_view.IsAlive() || !_canvas.IsAlive() || CameraGetter.GetMainCamera() is not { } camera)
        {
            return;
        }

        // Uses the first outline if it has points: x is the mean of its corners, y the highest.
        // Corners (0, 0), (4, 0), (4, 2) and (0, 2) give (2, 2).
        var top = target.MyCShape?.cShapeModel?.GetWorldPoints() is [{ Length: > 0 } outline, ..]
            ? new Vector3(outline.Average(p => p.X), outline.Max(p => p.Y), 0f)
            : target.Transform.Position;
        if (_canvas.ScreenPointToLocalPoint(camera.WorldToScreenPoint(top), null, out var local))
        {
            // Added after the projection, in canvas units, so this gap does not change with the
            // camera's zoom, unlike ITEM_GAP.
            _view.AnchoredPosition = local + new Vector2(0f, ABOVE_OFFSET);
        }
    }
}
