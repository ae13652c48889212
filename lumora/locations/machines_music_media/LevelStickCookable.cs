/*
 * Times the cooking and burning of food on a stick, and keeps the stick and its food pointing at
 * each other. A derived class implements the public CookSetActive by passing its cookable handler
 * to the protected overload, which chains the cook step into Burn. Landing on a stick's area links
 * the two and dragging away unlinks them. The burned flag lives here and is saved with the
 * rotation.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Food for a cooking stick: held in a fire it cooks after two seconds and burns two seconds later. Its rotation and
/// whether it is burned are saved; the cooked state is saved by its cookable behaviour.
/// </summary>
public abstract class LevelStickCookable : LevelItem
{
    public const float STEP_SECONDS = 2f;

    public LevelEatableItemHandler? _eatableItemHandler;
    public Sprite? _burnedSprite;

    private SpriteView? _spriteRenderer;
    private bool _isBurned;
    /// <summary>
    /// Set on landing on a stick and cleared when the next drag begins.
    /// </summary>
    private LevelCookingStickArea? _cookingStickArea;

    public LevelEatableItemHandler? EatableItemHandler => _eatableItemHandler;

    public bool IsBurned => _isBurned;

    public LevelCookingStickArea? CookingStickArea => _cookingStickArea;

    public abstract void CookSetActive(bool value);

    /// <summary>
    /// Only starts the delay; the flag and the sprite change when it runs out, so a cancel before
    /// then leaves the food unburned.
    /// </summary>
    public virtual void Burn() => Tweens.Call(SceneObject, STEP_SECONDS, () =>
    {
        _isBurned = true;
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = _burnedSprite;
        }
    });

    // On a stick it lands without a jump, where the stick's tip is.
    public override void TweenToProperPositionOnDropArea(Vector2 position, LevelDropArea dropArea, bool useJumpTween, Vector2? overrideDestination)
    {
        if (dropArea is LevelCookingStickArea stickArea)
        {
            _cookingStickArea = stickArea;
            if (stickArea.Stick is { } stick)
            {
                stick.CurrentCookableItem = this;
            }

            useJumpTween = false;
        }

        base.TweenToProperPositionOnDropArea(position, dropArea, useJumpTween, null);
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelStickCookablePD { zRotation = Transform.EulerAnglesWorld.Z, isBurned = _isBurned });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelStickCookablePD>(allData, out var record) || record is null)
        {
            return;
        }

        Transform.EulerAnglesWorld = new Vector3(0f, 0f, record.zRotation);
        _isBurned = record.isBurned;
        // Loaded food gets its burned look without Burn's delay. The sprite view is found in
        // OnCreate, which must have run by now.
        if (_isBurned && _spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = _burnedSprite;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer = MyRenderer as SpriteView;
        if (_spriteRenderer is null)
        {
            TrovUtils.LogErrorWithInfo("MyRenderer is not spriteRenderer!", this);
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        if (_cookingStickArea is not null)
        {
            // The stick is cleared only if it still names this food, so another item that has
            // taken its place is not lost.
            if (_cookingStickArea.Stick is { } stick && stick.CurrentCookableItem == this)
            {
                stick.CurrentCookableItem = null;
            }

            _cookingStickArea = null;
        }
    }

    /// <summary>The cook step of both foods: cooked food goes on to burn, raw food cooks first.</summary>
    protected void CookSetActive(bool value, Trov.Behaviours.LevelCookableItemHandler? cookable)
    {
        if (!value)
        {
            // Progress within a step is not kept: food taken out after 1.5 seconds needs the full
            // two again, and food taken out at three seconds is cooked but needs another two to
            // burn.
            Tweens.Cancel(SceneObject);
            return;
        }

        if (cookable is not null && cookable.IsCooked)
        {
            Burn();
            return;
        }

        // Raw food is cooked at 2 seconds, and Burn then adds its own 2, so it burns at 4. Both
        // waits belong to the same SceneObject, which is what the cancel above relies on.
        Tweens.Call(SceneObject, STEP_SECONDS, () =>
        {
            cookable?.SetCooked();
            Burn();
        });
    }
}
