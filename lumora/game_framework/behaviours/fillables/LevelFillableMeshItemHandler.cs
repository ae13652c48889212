/*
 * Draws the fill state of a draggable glass as a fraction from 0 to 1 on a sliced mesh, and hides
 * the mesh object when empty. The base class decides when to fill, keeps the flag and the list
 * entries, and applies the start state; the methods here do the drawing and the loading of saved
 * records. Snaps, fills and emptyings share one tween id, and each cancels the previous tween
 * before it acts.
 */
using Engine;
using Engine.Tweening;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A fillable item whose liquid is a sliced mesh filled from its bottom edge, for glasses whose drink must rise
/// inside the glass's outline rather than slide behind it.
/// </summary>
public class LevelFillableMeshItemHandler : LevelFillableItemHandlerBase
{
    public MeshSliced? _meshSliced;

    private LevelRuntimeColoredMeshHandler? _colorHandler;
    /// <summary>
    /// Cancelled before each change of state, so an earlier emptying cannot hide a mesh that a new
    /// fill has just shown.
    /// </summary>
    private int _tweenId;

    public override Color GetLiquidColor() => _colorHandler?.GetColor() ?? Color.White;

    public override void SetLiquidColor(Color color)
    {
        // The colour is stored in the handler alone. Without one, listeners still hear the new
        // colour but GetLiquidColor answers white.
        _colorHandler?.SetColor(color, WembSpriteColorType.Multiply, true);
        RaiseColorLiquid(color);
    }

    public override void SnapToState(bool isFull)
    {
        _isFull = isFull;
        Tweens.Cancel(_tweenId);
        if (_meshSliced.IsAlive())
        {
            _meshSliced.SceneObject.SetActive(isFull);
            _meshSliced.SetFill(isFull ? 1f : 0f);
        }
    }

    public override void PlayFillingTween(float duration, Color color, Action? onComplete)
    {
        _isFull = true;
        Tweens.Cancel(_tweenId);
        if (_meshSliced.IsAlive())
        {
            _meshSliced.SceneObject.SetActive(true);
        }

        SetLiquidColor(color);

        // From the bottom every time, even when it was full.
        _tweenId = Tweens.Value(this, 0f, 1f, SetFill, duration)
            .OnStarted(RaiseFillingTweenStart)
            .OnDone(() =>
            {
                RaiseFillingTweenComplete();
                onComplete?.Invoke();
            }).Id;
    }

    public override void PlayEmptyingTween(float duration)
    {
        _isFull = false;
        Tweens.Cancel(_tweenId);
        // Starts at 1 whatever the mesh shows, so emptying a glass caught at 0.4 of a fill begins
        // from the top.
        _tweenId = Tweens.Value(this, 1f, 0f, SetFill, duration)
            .OnStarted(RaiseEmptyingTweenStart)
            .OnDone(() =>
            {
                // The mesh may have been destroyed while the tween ran. It is hidden before the
                // event, so listeners find it already inactive.
                if (_meshSliced.IsAlive())
                {
                    _meshSliced.SceneObject.SetActive(false);
                }

                RaiseEmptyingTweenComplete();
            }).Id;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Skips both kinds of record and leaves _hasPersistentData false, so the start state
        // applies when the level is ready.
        if (_ignorePD)
        {
            return;
        }

        if (PDUtils.TryGetData<LevelDrinkableWithFillItemHandlerPD>(allData, out var drink, false, LevelDrinkableWithFillItemHandler.PD_KEY) && drink is not null)
        {
            _hasPersistentData = true;
            SnapToState(drink.isFull);
            // An empty drink's colour is not taken over; the mesh keeps the one it has until the
            // next fill brings its own.
            if (drink.isFull)
            {
                SetLiquidColor(drink.color);
            }

            return;
        }

        if (PDUtils.TryGetData<LevelFillableItemHandlerPD>(allData, out var record, true, LevelFillableItemHandler.PD_KEY) && record is not null)
        {
            _hasPersistentData = true;
            SnapToState(record.isFull);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _colorHandler = _meshSliced?.GetComponent<LevelRuntimeColoredMeshHandler>();
        // Only logged: the item still fills and empties, but cannot be tinted.
        if (_colorHandler is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelRuntimeColoredMeshHandler found!", this);
        }

        // Must follow base.OnCreate, which finds the LevelItem whose landing event is subscribed
        // to here.
        ShowStartStateUntilReady();
    }

    private void SetFill(float fill)
    {
        if (_meshSliced.IsAlive())
        {
            _meshSliced.SetFill(fill);
        }
    }
}
