/*
 * Follows the cover's begin-animation event and scales the stash's items with one shared tween,
 * towards full size for Max and towards nothing for any other destination. The last destination is
 * remembered and saved as a single flag. On a later visit the flag must be restored before
 * OnLevelPostInit, which sets the scales at once, without a tween.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A stash under a sliding cover: as the cover opens the things inside grow into view, as it shuts they shrink away.
/// The things stay in the stash all along; whether the cover last went open is saved.
/// </summary>
public class LevelStashArea : LevelDropArea, IHasPersistentData
{
    public const string PD_KEY = "LevelStashArea";
    public const float SCALE_SECONDS = 0.15f;

    public LevelSlider? _cover;

    /// <summary>
    /// Zero means that no tween is running.
    /// </summary>
    private int _tweenID;
    private SliderDestinationType _lastDestinationType = SliderDestinationType.None;
    /// <summary>
    /// Tells a restored state from a first visit, on which the items keep the scales the scene gave
    /// them.
    /// </summary>
    private bool _hasPD;

    public SliderDestinationType LastDestinationType => _lastDestinationType;

    public void OnSliderBeginAnimation(SliderDestinationType destination)
    {
        _lastDestinationType = destination;
        // A cover reversed within the 0.15 seconds would otherwise leave two tweens writing
        // opposite scales to the same items.
        if (_tweenID != 0)
        {
            Tweens.Cancel(_tweenID, false);
            _tweenID = 0;
        }

        // The items are listed once, when the cover starts to move, and the tween works on that
        // list to its end.
        var items = GetImmediateChildrenItems();
        var opens = destination == SliderDestinationType.Max;
        _tweenID = Tweens.Value(SceneObject, opens ? 0f : 1f, opens ? 1f : 0f, value =>
        {
            foreach (var item in items)
            {
                // An item can be destroyed while the tween runs, so each is tested again at every
                // step.
                if (item.IsAlive())
                {
                    item.Transform.LocalScale = new Vector3(value);
                }
            }
        }, SCALE_SECONDS).OnDone(() => _tweenID = 0).Id;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // Only Max is saved as true. A cover that never moved is still at None, is saved as false
        // and comes back as Min.
        PDUtils.AddData(data, new BoolPD { value = _lastDestinationType == SliderDestinationType.Max }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var saved, false, PD_KEY) && saved is not null)
        {
            _hasPD = true;
            _lastDestinationType = saved.value ? SliderDestinationType.Max : SliderDestinationType.Min;
        }
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (!_hasPD)
        {
            return;
        }

        var scale = _lastDestinationType == SliderDestinationType.Max ? Vector3.One : Vector3.Zero;
        foreach (var item in GetImmediateChildrenItems())
        {
            item.Transform.LocalScale = scale;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_cover.IsAlive())
        {
            _cover!.OnSliderBeginAnimationAction += OnSliderBeginAnimation;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A null test is enough here, and it lets the handler come off a cover that is already
        // destroyed.
        if (_cover is not null)
        {
            _cover.OnSliderBeginAnimationAction -= OnSliderBeginAnimation;
        }
    }
}
