/*
 * Tracks the container in the drop area and the food and topping in it, and turns them into ice
 * cream. Drop and pick-up events, subscribed in OnCreate, lead to FindLastFoodAndTopping, which
 * records the ingredients and sets the button's lock. CreateIceCream then runs a timed cycle that
 * fills the container and finishes in EndCycle, which clears the ingredients. OnLevelPostInit
 * finds the animations and takes in an item that is already in the area.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The make-your-own ice cream station: a container with food (and a topping) in it unlocks the button, and a press
/// turns the food into a container full of ice cream of its colour, topped, over 2.3 s.
/// </summary>
public class LevelIceCreamContainerMachine : Component
{
    public const float WORKING_SECONDS = 2.3f;
    public const float SETTLE_SECONDS = 0.5f;
    public const float WORKING_DELAY = 0.3f;

    public LevelDropArea? _levelDropArea;
    public RigPlayer? _skeletonAnimation;
    public string _workingSoundName = string.Empty;
    public LevelButton? _button;
    public SceneObject? _blocker;
    /// <summary>
    /// The order matters: OnLevelPostInit reads index 0 as idle off, 1 as idle on and 2 as working.
    /// </summary>
    public string[] _animationsNames = ["Idle_Off", "Idle_On", "Working"];

    private LevelCustomIceCreamContainerItemHandler? _container;
    private LevelEatableItemHandler? _currentFood;
    private string? _topping;
    private string _toppingPrefabReference = string.Empty;
    private RigAnimation? _idleOffAnimation;
    private RigAnimation? _idleOnAnimation;
    private RigAnimation? _workingAnimation;
    private bool _isWorking;

    public bool IsWorking => _isWorking;

    public string? Topping => _topping;

    public LevelEatableItemHandler? CurrentFood => _currentFood;

    public void CreateIceCream()
    {
        if (_isWorking)
        {
            return;
        }

        Play(_idleOnAnimation);
        // The fill colour comes from the food's LevelEffectColorHandler, so food without one
        // cannot start a cycle.
        if (_container is null || !_currentFood.IsAlive() || _currentFood!.GetComponent<LevelEffectColorHandler>() is not { } color)
        {
            return;
        }

        // Set only after the checks, because EndCycle alone resets it and runs only when a cycle
        // has started.
        _isWorking = true;
        _blocker?.SetActive(true);
        if (_skeletonAnimation?.Tracks is { } tracks && _workingAnimation is not null)
        {
            tracks.StopAll();
            tracks.Queue(0, _workingAnimation, false, WORKING_DELAY);
        }

        if (!string.IsNullOrEmpty(_workingSoundName))
        {
            SoundManager.Instance?.Play(_workingSoundName);
        }

        // The local copy ties the cycle to this container even if OnItemPickUp clears _container
        // meanwhile. The topping fields, by contrast, are read when the timer fires.
        var container = _container;
        Tweens.Call(SceneObject, WORKING_SECONDS, () =>
        {
            // The container can be destroyed during the wait; the cycle then fills nothing but
            // still ends normally.
            if (container.IsAlive())
            {
                container.FillContainer(color.GetColor(), _topping, _toppingPrefabReference);
            }

            if (_idleOffAnimation is not null)
            {
                _skeletonAnimation?.Tracks?.Queue(0, _idleOffAnimation, false, 0f);
            }

            // The blocker and _isWorking last until EndCycle, 2.3 + 0.5 = 2.8 s after the press.
            Tweens.Call(SceneObject, SETTLE_SECONDS, EndCycle);
        });
    }

    public void OnItemDrop(LevelDropArea levelDropArea, LevelItem levelItem)
    {
        if (levelItem.GetComponent<LevelCustomIceCreamContainerItemHandler>() is { } container)
        {
            _container = container;
        }

        // Only the dropped item is scanned, not the whole container. A scan that meets nothing but
        // a topping records it and leaves _currentFood and the button as they were.
        FindLastFoodAndTopping(levelItem.SceneObject);
    }

    public void OnItemPickUp(LevelDropArea levelDropArea, LevelItem levelItem)
    {
        // Lifting the container itself ends its stay, so there is nothing left to scan. Lifting
        // anything else scans the remaining container again.
        if (_container is not null && levelItem.SceneObject == _container.SceneObject)
        {
            _button?.SetUnlockedState(false);
            _container = null;
            _currentFood = null;
            return;
        }

        if (_container.IsAlive())
        {
            FindLastFoodAndTopping(_container!.SceneObject);
        }
    }

    /// <summary>The first food in the container is the flavour; the first topping met from the end is the topping.</summary>
    public void FindLastFoodAndTopping(SceneObject levelItem)
    {
        var eatables = levelItem.GetComponentsInChildren<LevelEatableItemHandler>();
        if (eatables.Count == 0)
        {
            _button?.SetUnlockedState(false);
            _currentFood = null;
            _topping = null;
            return;
        }

        var toppingTaken = false;
        // Walks backwards, so the topping is taken once and the food is overwritten until the
        // first one remains. For food A, topping B, food C, topping D: D becomes the topping, C
        // the food, B is skipped, and A replaces C.
        for (var i = eatables.Count - 1; i >= 0; i--)
        {
            var item = eatables[i].GetComponent<LevelItem>();
            if (item is not null && IsTopping(item))
            {
                if (!toppingTaken)
                {
                    AddTopping(item);
                    toppingTaken = true;
                }

                continue;
            }

            _currentFood = eatables[i];
            _button?.SetUnlockedState(true);
        }
    }

    public static bool IsTopping(LevelItem levelItem) =>
        levelItem.GetComponent<LevelTagHandler>() is { } tags && LevelTagUtils.PerformTest(LevelTagTestType.Contain, LevelTagType.IcecreamTopping, tags.Tags);

    public void AddTopping(LevelItem topping)
    {
        // A topping not drawn by a SpriteView with a sprite changes nothing, so the values
        // recorded earlier stay.
        if (topping.MyRenderer is SpriteView { Sprite: { } sprite })
        {
            _topping = sprite.Texture.Name;
            _toppingPrefabReference = topping.GetComponent<Trov.PersistentData.PDPrefab>()?.PrefabGuid ?? string.Empty;
        }
    }

    public void OnLevelPostInit()
    {
        var data = _skeletonAnimation?.Data;
        _idleOffAnimation = Find(data, 0, "no off animation for icecream machine");
        // Each lookup runs only if the one before succeeded, so one missing animation logs one
        // error, and a non-null _workingAnimation means all three were found.
        _idleOnAnimation = _idleOffAnimation is null ? null : Find(data, 1, "no on animation for icecream machine");
        _workingAnimation = _idleOnAnimation is null ? null : Find(data, 2, "no working animation for icecream machine");
        if (_workingAnimation is null)
        {
            return;
        }

        Play(_idleOffAnimation);
        // An item already in the area goes through the same path as a drop, so a container
        // standing there at level start counts too.
        if (_levelDropArea.IsAlive() && _levelDropArea!.GetFirstChildItem() is { } item)
        {
            OnItemDrop(_levelDropArea, item);
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_levelDropArea.IsAlive())
        {
            _levelDropArea!.OnAllHierarchyChildrenDropAreaItemBeginDropAction += OnItemDrop;
            _levelDropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction += OnItemPickUp;
        }
    }

    /// <summary>
    /// Undoes the subscriptions from OnCreate. LevelManager's action is reached through the type
    /// and can outlive this component, so a handler left on it would still be called after the
    /// component is destroyed.
    /// </summary>
    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_levelDropArea.IsAlive())
        {
            _levelDropArea!.OnAllHierarchyChildrenDropAreaItemBeginDropAction -= OnItemDrop;
            _levelDropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnItemPickUp;
        }
    }

    // The topping goes with the cycle that used it, so the next container starts bare.
    private void EndCycle()
    {
        // _container is kept, as it may still be standing in the machine; only the ingredients and
        // the lock are reset.
        _button?.SetUnlockedState(false);
        _blocker?.SetActive(false);
        _currentFood = null;
        _topping = null;
        _toppingPrefabReference = string.Empty;
        _isWorking = false;
    }

    private RigAnimation? Find(RigData? data, int index, string error)
    {
        // An index past the end gives null, so a list that is too short is logged like a missing
        // animation instead of throwing.
        var name = _animationsNames.ElementAtOrDefault(index);
        if (data is not null && name is not null && data.TryGetAnimation(name, out var animation))
        {
            return animation;
        }

        TrovUtils.LogErrorWithInfo(error, this);
        return null;
    }

    private void Play(RigAnimation? animation)
    {
        if (animation is not null)
        {
            _skeletonAnimation?.Tracks?.Play(0, animation, false);
        }
    }
}
