/*
 * Tweens an object's local position through a list of stops and raises a scene event at the end.
 * Move makes one step, while MoveUntilFinishedLoop starts MoveLoop, which calls itself again from
 * each tween's completion. Both paths finish in EndMovement, and _isMoving, shared between them,
 * turns away a new start until then. CurrentPointIndex is what gets saved and what a load uses to
 * place the object.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Moves an object through a list of stops when the scene says so: one stop on, or every stop in a row. The stop it
/// is at is saved.
/// </summary>
public class LevelMultiPositionSlider : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = nameof(LevelMultiPositionSlider);

    public SceneObject? _movingObject;
    public Vector3[] _pointsToMove = [];
    public float _time = 1f;
    public readonly SceneEvent _onMovementEnd = new();

    private bool _isMoving;

    public int CurrentPointIndex { get; set; }

    public bool IsMoving => _isMoving;

    public int GetMaxMoves() => _pointsToMove.Length;

    public void Move()
    {
        if (_isMoving || _pointsToMove.Length == 0 || !_movingObject.IsAlive())
        {
            return;
        }

        // With three stops, index 2 gives 3 >= 3 and wraps to 0; a fresh index of 0 goes to stop 1
        // first.
        CurrentPointIndex = CurrentPointIndex + 1 >= _pointsToMove.Length ? 0 : CurrentPointIndex + 1;
        _isMoving = true;
        Tweens.MoveLocal(_movingObject!.Transform, _pointsToMove[CurrentPointIndex], _time).OnDone(EndMovement);
    }

    public void MoveUntilFinishedLoop()
    {
        if (_isMoving || !_movingObject.IsAlive())
        {
            return;
        }

        _isMoving = true;
        MoveLoop(0);
    }

    public void MoveLoop(int amountMoved)
    {
        // An object that dies between two stops also ends here, so the lock is released and the
        // event still fires.
        if (amountMoved >= _pointsToMove.Length || !_movingObject.IsAlive())
        {
            EndMovement();
            return;
        }

        Tweens.MoveLocal(_movingObject!.Transform, _pointsToMove[amountMoved], _time).OnDone(() => MoveLoop(amountMoved + 1));
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = CurrentPointIndex }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        CurrentPointIndex = record.value;
        // An index outside the stops is kept but moves nothing; a valid one places the object at
        // once, without a tween.
        if (record.value >= 0 && record.value < _pointsToMove.Length && _movingObject.IsAlive())
        {
            _movingObject!.Transform.LocalPosition = _pointsToMove[record.value];
        }
    }

    private void EndMovement()
    {
        // Cleared before the event, so a listener can start the next move from inside it.
        _isMoving = false;
        _onMovementEnd.Invoke();
    }
}
