/*
 * Tells the base drop area whether the drink is full by asking the ILevelFillable looked up once,
 * at creation, on _fillableGameObject; if none is found, an error is logged and the answer stays
 * false.
 */
using Engine;

namespace Trov.Level;

/// <summary>The drink inside a fillable jug; without a fillable it takes nothing.</summary>
public class LevelFillableJugDropArea : LevelJugDropAreaBase
{
    public const string NO_FILLABLE_ERROR = "No ILevelFillable found on _fillable!";

    public SceneObject? _fillableGameObject;

    private ILevelFillable? _fillable;

    protected override bool IsDrinkFull() => _fillable?.IsFull() == true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _fillable = _fillableGameObject?.GetComponent<ILevelFillable>();
        if (_fillable is null)
        {
            TrovUtils.LogErrorWithInfo(NO_FILLABLE_ERROR, this);
        }
    }
}
