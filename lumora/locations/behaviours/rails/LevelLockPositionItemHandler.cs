using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Trov;
using Trov.Json;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Keeps a dragged thing on its rail: each frame of a drag its locked axes go back to their start, so it only slides
/// along the free one. Its place is saved, and the saved line is its rail after a load.
/// </summary>
public class LevelLockPositionItemHandler : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = nameof(LevelLockPositionItemHandler);

    public DragDropItemBase? _draggableItem;
    public bool _isHorizontalLocked;
    public bool _isVerticalLocked;

    private Vector2 _startingPosition;
    private Routine? _followRoutine;

    public Vector2 StartingPosition => _startingPosition;

    public void ChangePosition()
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(
            _isHorizontalLocked ? _startingPosition.X : position.X,
            _isVerticalLocked ? _startingPosition.Y : position.Y,
            0f);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        var position = Transform.Position;
        PDUtils.AddData(data, new TransformPD { parent = string.Empty, position = new YelvVector2(position.X, position.Y), isFlipped = false }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<TransformPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _startingPosition = new Vector2(record.position.x, record.position.y);
        }
    }

    protected override void OnCreate()
    {
        var position = Transform.Position;
        _startingPosition = new Vector2(position.X, position.Y);
        if (_draggableItem is not null)
        {
            _draggableItem.OnBeginDragAction += OnBeginDragAction;
            _draggableItem.OnEndDragAction += OnEndDragAction;
            _draggableItem.OnSyncPositionAction += OnSyncPosition;
        }

        LevelManager.OnPostInitAction += OnPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInit;
        if (_draggableItem.IsAlive())
        {
            _draggableItem!.OnBeginDragAction -= OnBeginDragAction;
            _draggableItem.OnEndDragAction -= OnEndDragAction;
            _draggableItem.OnSyncPositionAction -= OnSyncPosition;
        }
    }

    // A restored place is put back on its rail once the level is up.
    private void OnPostInit() => ChangePosition();

    private void OnBeginDragAction(DragDropItemBase item, PointerEvent e)
    {
        StopRoutine(_followRoutine);
        _followRoutine = StartRoutine(Follow());
    }

    private void OnEndDragAction(DragDropItemBase item, PointerEvent e)
    {
        if (_followRoutine is null)
        {
            return;
        }

        StopRoutine(_followRoutine);
        _followRoutine = null;
        ChangePosition();
    }

    // The drag's own follow step may run after ours in a frame: the rail is put back after each of its steps too.
    private void OnSyncPosition(DragDropItemBase item, Vector2 pointer)
    {
        if (_followRoutine is not null)
        {
            ChangePosition();
        }
    }

    private IEnumerator Follow()
    {
        while (true)
        {
            ChangePosition();
            yield return null;
        }
    }
}
