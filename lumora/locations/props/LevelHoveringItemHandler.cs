/*
 * Switches an object between hovering and resting, on a tap or after the level's setup. A tap
 * flips _isHovering and calls Apply, which picks Ascend or Descend; SetPersistentData only stores
 * the flag, and the permanent post-init event applies it. _tweenId follows the rise and then the
 * bob, so a tap or OnDestroy cancels whichever is running.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A thing that a tap lifts into the air, with its light on, to hover and bob there; another tap lets it fall back.
/// While it hovers it cannot be dragged. Hovering is saved, so it rises again on the next visit.
/// </summary>
public class LevelHoveringItemHandler : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const float BOB_SECONDS = 1f;

    public LevelLight? _levelLight;
    public LevelItem? _levelItem;
    /// <summary>
    /// The Y position to rise to, not a distance above where the object lay: Ascend hands it to
    /// MoveY as the target.
    /// </summary>
    public float _height;
    public float _timeToAscend = 1f;
    public float _rangeToHover = 0.2f;

    private bool _isHovering;
    private int _tweenId;

    public bool IsHovering => _isHovering;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        // Descend starts no tween and cancels none, so without this a running rise or bob would
        // work against the fall.
        TrovUtils.TryCancelTween(SceneObject, ref _tweenId, false, false);
        _levelItem?.DetachFromParentIfExists(true);
        _isHovering = !_isHovering;
        Apply();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isHovering });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record) && record is not null)
        {
            _isHovering = record.value;
        }
    }

    protected override void OnCreate() => LevelManager.OnPermanentPostInitAction += OnPermanentPostInit;

    protected override void OnDestroy()
    {
        LevelManager.OnPermanentPostInitAction -= OnPermanentPostInit;
        TrovUtils.TryCancelTween(SceneObject, ref _tweenId, false, false);
    }

    /// <summary>
    /// Applies a resting state too: Descend then switches the light off and drops the item at level
    /// start.
    /// </summary>
    private void OnPermanentPostInit() => Apply();

    private void Apply()
    {
        if (_isHovering)
        {
            Ascend();
        }
        else
        {
            Descend();
        }
    }

    private void Ascend()
    {
        if (_levelItem is not null)
        {
            // Disabling the item is what blocks dragging in the air; Descend enables it again
            // before dropping it.
            _levelItem.Enabled = false;
            _levelItem.SetSortingOrder(LevelItem.SortingOrderType.UnderDragging);
        }

        _levelLight?.SetState(true, true);
        _tweenId = Tweens.MoveY(Transform, _height, _timeToAscend).OnDone(() =>
        {
            // The bob runs between _height and _height + _rangeToHover: a height of 2 with the
            // default range gives 2 to 2.2. A range of 0 leaves the object still and clears the
            // id.
            _tweenId = _rangeToHover == 0f ? 0 : Tweens.MoveY(Transform, _height + _rangeToHover, BOB_SECONDS).Repeat(-1, TweenLoop.PingPong).Id;
        }).Id;
    }

    private void Descend()
    {
        _levelLight?.SetState(false, true);
        if (_levelItem is not null)
        {
            _levelItem.Enabled = true;
            _levelItem.PerformBasicDrop(false, true);
        }
    }
}
