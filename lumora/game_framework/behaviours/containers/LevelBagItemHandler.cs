using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A bag that is itself carried about: taps open and close it, but not while it is dragged or hangs on a hook, where
/// it shows its hanging look with its inside hidden; taken off the hook it looks open or closed again.
/// </summary>
public class LevelBagItemHandler : LevelBag
{
    public Sprite? _hangSprite;

    private LevelItem? _levelItem;
    private LevelHangHandler? _hangHandler;

    public override void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _hangHandler?.CurrentArea is not null)
        {
            return;
        }

        base.OnPointerClick(e);
    }

    public override void SetSprite(Sprite? sprite)
    {
        if (_levelItem is not null)
        {
            _levelItem.SetSprite(sprite);
            return;
        }

        base.SetSprite(sprite);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_hangSprite is null || GetComponent<LevelHangHandler>() is not { } hangHandler)
        {
            return;
        }

        _hangHandler = hangHandler;
        _hangHandler.OnHangAction += OnHang;
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnBeginDrag;
        }
    }

    protected override void OnDestroy()
    {
        if (_hangHandler.IsAlive())
        {
            _hangHandler!.OnHangAction -= OnHang;
        }

        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnBeginDrag;
        }
    }

    private void OnHang(LevelHangArea area)
    {
        SetSprite(_hangSprite);
        _containerArea?.SceneObject.SetActive(false);
        _front?.SetActive(false);
    }

    // Only a fresh drag: the begin event of a thing already following the finger changes nothing.
    private void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (!item.IsDragging)
        {
            SyncState();
        }
    }
}
