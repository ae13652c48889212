using Engine;
using Engine.Input;
using Trov;
using Trov.LevelMaker;

namespace Game.Level;

/// <summary>
/// A live screen on furniture placed with the level maker: its picture is mirrored with the furniture, and its camera
/// follows the furniture while it is dragged and where it is let go.
/// </summary>
public class LevelScreenCaptureMakerItemHandler : LevelScreenCaptureHandler
{
    private LevelMakerItem? _levelMakerItem;
    private DragDropItemBase? _dragged;

    public override bool CanCaptureShowItself() => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelMakerItem = GetComponent<LevelMakerItem>();
        if (_levelMakerItem is not null && _preview is not null)
        {
            _levelMakerItem.OnSyncIsFlippedStateAction += OnMakerItemSyncIsFlippedState;
        }

        _dragged = GetComponent<DragDropItemBase>();
        if (_dragged is not null)
        {
            _dragged.OnSyncPositionAction += OnSyncPosition;
            _dragged.OnEndDragAction += OnEndDrag;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_levelMakerItem.IsAlive())
        {
            _levelMakerItem!.OnSyncIsFlippedStateAction -= OnMakerItemSyncIsFlippedState;
        }

        if (_dragged.IsAlive())
        {
            _dragged!.OnSyncPositionAction -= OnSyncPosition;
            _dragged.OnEndDragAction -= OnEndDrag;
        }
    }

    private void OnMakerItemSyncIsFlippedState(LevelMakerItem item, bool isFlipped) => SyncPreviewIsFlippedState(isFlipped);

    private void OnEndDrag(DragDropItemBase item, PointerEvent e)
    {
        if (IsActiveAndEnabled)
        {
            FixCaptureCameraPosition();
            CheckForVisbility();
        }
    }
}
