/*
 * Ties the customization menu to one piece at a time, from opening to closing. A tap on a piece
 * arrives through a static event and leads to SetNewItemTargetForMenu, which chooses the buttons,
 * shows the panel and finally places it with SetPosition. Dragging or destroying the piece,
 * leaving maker mode, or pressing elsewhere hides the menu again. _currentObjectHandler and
 * _listenedItem hold the piece being served and the item whose drag is watched. Subscriptions made
 * in OnCreate and OnStart are undone in OnDestroy.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.Multiplayer;

namespace Trov.LevelMaker.Customization;

public sealed partial class LevelMakerItemCustomizationMenu
{
    /// <summary>Screen share of the view's edges the panel keeps clear of.</summary>
    public const float EDGE_FACTOR = 0.99f;

    /// <summary>
    /// Created on first use and reused, so adding and removing the drag listener work with the same
    /// delegate.
    /// </summary>
    private Action<DragDropItemBase, PointerEvent>? _onItemBeginDrag;

    /// <summary>Sets the menu up for a piece (the buttons that apply to it), shows it and places it beside the piece.</summary>
    public void SetNewItemTargetForMenu(LevelMakerCustomizationObjectHandlerBase objectHandler)
    {
        _currentObjectHandler = objectHandler;
        var isStandPiece = objectHandler.GetComponent<LevelMakerFurnitureSpawnItemHandler>() is not null;
        // Pieces from a furniture stand, and pieces without an item handler, cannot be saved as a
        // preset. The others also have their item's drag watched.
        if (isStandPiece || objectHandler is not LevelMakerCustomizationItemHandler itemHandler)
        {
            _saveAsPresetItemButton?.SceneObject.SetActive(false);
            Show(objectHandler);
            SyncRotationButton(objectHandler);
            SyncReturnButton(objectHandler);
            if (isStandPiece)
            {
                // A stand piece gets no destroy button even if it has a deletable component, hence
                // the early return before that component is looked up.
                _destroyItemButton?.SceneObject.SetActive(false);
                SetPosition();
                return;
            }
        }
        else
        {
            ListenToItem(itemHandler.Item);
            _saveAsPresetItemButton?.SetTargetItem(objectHandler);
            _saveAsPresetItemButton?.SceneObject.SetActive(true);
            Show(objectHandler);
            SyncRotationButton(objectHandler);
            SyncReturnButton(objectHandler);
        }

        if (objectHandler.GetComponent<ILevelMakerDeletableByUIItem>() is { } deletable)
        {
            _destroyItemButton?.SetTargetItem(deletable);
            _destroyItemButton?.SceneObject.SetActive(true);
        }
        else
        {
            _destroyItemButton?.SceneObject.SetActive(false);
        }

        // Placement comes last because the panel's height depends on whether the return button is
        // active, which SyncReturnButton has just decided.
        SetPosition();
    }

    /// <summary>
    /// Puts the panel right of the piece (left of it where the right edge or the open items menu is near), kept under
    /// the view's top margin and above its bottom.
    /// </summary>
    public void SetPosition()
    {
        _canvas ??= _view?.SceneObject.GetComponentInParent<UiCanvas>()?.GetComponent<UiRect>();
        if (!_view.IsAlive() || !_canvas.IsAlive() || _currentObjectHandler is not { } objectHandler ||
            (objectHandler.GetMyCurrentCamera()?.GetEngineCamera() ?? Camera.Main) is not { } camera)
        {
            Log.Error("SetPosition: no canvas or camera to place the menu with!", this);
            return;
        }

        var box = objectHandler.GetBoundsForMenu();
        var view = TrovUtils.GetCameraBounds(camera);
        // Canvas units per world unit: a canvas 1000 high over a view with a half-height of 5
        // gives 100, so a panel 300 wide covers 3 world units. The box, the view and the panel can
        // then be compared in one measure.
        var unitsPerWorld = _canvas.Height / (2f * view.Extents.Y);
        var width = _view.Width / unitsPerWorld;
        // A visible return button adds one world unit, so the room kept for the panel includes it.
        var height = (_view.Height / unitsPerWorld) + (_returnFurnitureButton.IsAlive() && _returnFurnitureButton.SceneObject.ActiveInHierarchy ? 1f : 0f);

        var right = view.Center.X + (EDGE_FACTOR * view.Extents.X);
        if (LevelMakerItemsMenu.Instance is { IsVisible: true } itemsMenu && itemsMenu._view?.GetComponent<UiRect>() is { } menuRect)
        {
            // The open items menu takes its width off the right limit, which makes the panel
            // change sides earlier.
            right -= menuRect.Width / unitsPerWorld;
        }

        var left = view.Center.X - (EDGE_FACTOR * view.Extents.X);
        var top = view.Center.Y + (EDGE_FACTOR * view.Extents.Y) - TOP_MARGIN;
        var bottom = view.Center.Y - (EDGE_FACTOR * view.Extents.Y);

        var x = box.Center.X + box.Extents.X;
        // With a box centred at 2, half-width 1, panel width 3 and right limit 5, the panel would
        // run from 3 to 6. It moves to -2 instead and ends at 1, the box's left edge.
        if (x + width > right)
        {
            x = box.Center.X - box.Extents.X - width;
        }

        // The left limit is applied after the change of side, so it wins even if the panel then
        // covers part of the piece.
        x = MathF.Max(x, left);
        var y = box.Center.Y;
        if (y + height > top)
        {
            y = top - height;
        }

        // The bottom limit comes after the top one: a panel taller than the space between them
        // keeps its lower edge in view and passes the top.
        y = MathF.Max(y, bottom);

        // The panel's pivot is its lower-left corner; the canvas is placed from the screen point of that world corner.
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        if (_canvas.ScreenPointToLocalPoint(screen, null, out var local))
        {
            _view.Pivot = Vector2.Zero;
            _view.AnchorMin = _view.AnchorMax = new Vector2(0.5f, 0.5f);
            _view.AnchoredPosition = local;
        }
    }

    protected override void OnCreate()
    {
        LevelMakerManager.OnMakerModeChangedAction += OnMakerModeChanged;
        LevelMakerCustomizationObjectHandlerBase.OnPointerClickAction += OnObjectClick;
        LevelMakerCustomizationObjectHandlerBase.OnDestroyAction += OnObjectDestroyed;
        ILevelMakerRotatableByUIItem.OnRotatingItemByUIButtonAction += OnRotated;
        LevelMakerItemDestroyButton.OnClickAction += OnDestroyButtonClick;
        _categoryUIItemsPool = new UIItemPool<CategoryCustomizationUIItem>(() => _categoryItemsParent is { } parent ? _categoryItemPrefab?.Invoke(parent) : null, _categoryItemsParent);
        var grid = _itemsScrollRect?.Content?.Transform;
        _colorUIItemsPool = new UIItemPool<ColorCustomizationUIItem>(() => grid is { } parent ? _colorItemPrefab?.Invoke(parent) : null, grid);
        _textureUIItemsPool = new UIItemPool<TextureCustomizationUIItem>(() => grid is { } parent ? _textureItemPrefab?.Invoke(parent) : null, grid);
        Hide();
    }

    protected override void OnStart()
    {
        // The camera is remembered so that OnDestroy unsubscribes from this same one, even if
        // GameCamera.Current has changed by then.
        _listenedCamera = GameCamera.Current;
        if (_listenedCamera.IsAlive())
        {
            _listenedCamera.OnPointerDownAction += OnCameraPointerDown;
        }
    }

    protected override void OnDestroy()
    {
        // Most of these events are static and outlive the menu, so a listener left behind would
        // keep it referenced and still call it.
        LevelMakerManager.OnMakerModeChangedAction -= OnMakerModeChanged;
        LevelMakerCustomizationObjectHandlerBase.OnPointerClickAction -= OnObjectClick;
        LevelMakerCustomizationObjectHandlerBase.OnDestroyAction -= OnObjectDestroyed;
        ILevelMakerRotatableByUIItem.OnRotatingItemByUIButtonAction -= OnRotated;
        LevelMakerItemDestroyButton.OnClickAction -= OnDestroyButtonClick;
        if (_listenedCamera.IsAlive())
        {
            _listenedCamera.OnPointerDownAction -= OnCameraPointerDown;
        }

        StopListeningToItem();
        Tweens.Cancel(_hoverTweenID);
    }

    private void OnObjectClick(LevelMakerCustomizationObjectHandlerBase objectHandler)
    {
        // With the menu open, a tap on any piece only closes it; another tap is needed to open it
        // for a different piece.
        if (IsVisible)
        {
            Hide();
            return;
        }

        SetNewItemTargetForMenu(objectHandler);
        OnCustomizationItemHandlerClickEndAction?.Invoke();
    }

    private void OnObjectDestroyed(LevelMakerCustomizationObjectHandlerBase objectHandler)
    {
        // Destroying some other piece leaves the menu open, and during a scene change nothing is
        // hidden from here.
        if (IsVisible && objectHandler == _currentObjectHandler && !GameSceneManager.IsSceneChangingInProgress)
        {
            Hide();
        }
    }

    private void OnMakerModeChanged(bool isMakerMode)
    {
        if (!isMakerMode && IsVisible)
        {
            Hide();
        }
    }

    private void OnDestroyButtonClick(ILevelMakerDeletableByUIItem? target) => Hide();

    private void OnRotated(ILevelMakerRotatableByUIItem? next)
    {
        // The rotation may hand over a different component from the one shown, so the menu is set
        // up anew for the handler found beside it.
        if (IsVisible && next is Component component && component.GetComponent<LevelMakerCustomizationObjectHandlerBase>() is { } objectHandler)
        {
            SetNewItemTargetForMenu(objectHandler);
        }
    }

    private void OnCameraPointerDown()
    {
        var frame = Time.FrameCount;
        // A press that also landed on a piece or a UI element in this frame is left to them.
        // Hiding here on a piece's press would make the click that follows find the menu closed
        // and open it again. An active window also keeps the menu open.
        if (!IsVisible || LevelMakerCustomizationObjectHandlerBase.LastPointerDownFrameCount == frame || GameUIElement.LastPointerDownFrameCount == frame ||
            WindowManager.Instance?.GetActiveWindow() is not null)
        {
            return;
        }

        Hide();
    }

    private void ListenToItem(DragDropItemBase? item)
    {
        // The same item is not subscribed twice, so one drag calls the handler once.
        if (item == _listenedItem)
        {
            return;
        }

        StopListeningToItem();
        if (!item.IsAlive())
        {
            return;
        }

        _listenedItem = item;
        _onItemBeginDrag ??= OnItemBeginDrag;
        item.OnBeginDragAction += _onItemBeginDrag;
    }

    private void StopListeningToItem()
    {
        // A destroyed item is not touched; only the reference to it is dropped.
        if (_listenedItem.IsAlive() && _onItemBeginDrag is not null)
        {
            _listenedItem.OnBeginDragAction -= _onItemBeginDrag;
        }

        _listenedItem = null;
    }

    private void OnItemBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        // Clearing the listened item lets ListenToItem subscribe again when the same piece is
        // selected after the drag.
        StopListeningToItem();
        if (IsVisible)
        {
            Hide();
        }
    }

    private void SyncRotationButton(LevelMakerCustomizationObjectHandlerBase objectHandler)
    {
        var rotatable = objectHandler.GetComponent<ILevelMakerRotatableByUIItem>();
        var show = rotatable is not null && rotatable.IsRotationSupported();
        // A hidden button is given null, so it does not keep the previous piece as its target.
        _rotationButton?.SetTargetItem(show ? rotatable : null);
        _rotationButton?.SceneObject.SetActive(show);
    }

    private void SyncReturnButton(LevelMakerCustomizationObjectHandlerBase objectHandler)
    {
        var piece = objectHandler.GetComponent<LevelMakerFurnitureSpawnItemHandler>();
        // Returning needs three things together: a game that is not multiplayer, a piece with the
        // stand component and a visible split level view.
        var show = !MPManager.IsMultiplayerGame && piece is not null && LevelMakerSplitLevelView.IsVisible();
        _returnFurnitureButton?.ChangeTargetItem(show ? piece : null);
        _returnFurnitureButton?.SceneObject.SetActive(show);
    }
}
