/*
 * Keeps a count of the items in the basket and moves the basket when the count passes one of two
 * limits. Drop and pick-up events adjust the count, and MoveTo runs the single tween that carries
 * the basket up or down. Between the limits nothing moves, so the basket stays where it is. On
 * loading, the saved transform is restored first, then OnLevelPrePostInit recounts the items and
 * sets the height and flags from that count.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A basket hanging from balloons: loaded with more than enough things it sinks to the ground and hides the coupon
/// area; unloaded below the lift count it rises again with a success sound. The coupon area is usable only aloft.
/// </summary>
public class LevelLemonBasket : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string SUCCESS_SOUND = "Secret_Door_Success";
    public const float MOVE_SPEED = 2f;

    public Transform? _movingObject;
    public LevelDropArea? _basketDropArea;
    public LevelDropArea? _couponDropArea;
    /// <summary>
    /// With the default limits the third item sinks the basket (3 &gt; 2), and it rises only when
    /// the last one is taken out (0 &lt; 1).
    /// </summary>
    public int _countValueForLift = 1;
    public int _countValueForLand = 2;
    public float _upValue;
    public float _downValue;

    private int _itemsCountOnDropArea;
    private bool _isMoving;
    /// <summary>
    /// Floating and landed are both false during a sink or a rise, so a basket on its way can still
    /// be turned round.
    /// </summary>
    private bool _isFloating;
    private bool _hasLanded;
    private int _tweenId;

    public int ItemsCount => _itemsCountOnDropArea;

    public bool IsMoving => _isMoving;

    public bool IsFloating => _isFloating;

    public bool HasLanded => _hasLanded;

    private bool HasBasket => _movingObject?.SceneObject.IsAlive() == true;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (HasBasket)
        {
            TransformPD.AddData(data, _movingObject!);
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (HasBasket)
        {
            TransformPD.SetFromData(allData, sceneObjects, _movingObject!);
        }
    }

    protected override void OnCreate()
    {
        // Without a basket area there is nothing to count, so the level event is not hooked
        // either.
        if (!_basketDropArea.IsAlive())
        {
            return;
        }

        _basketDropArea!.OnItemEndDropAction += AddToItemsCount;
        _basketDropArea.OnItemPickUpAction += RemoveFromItemsCount;
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        // Stops a running move, whose callbacks would otherwise act on this component after its
        // end.
        Tweens.Cancel(_tweenId);
        if (_basketDropArea.IsAlive())
        {
            _basketDropArea!.OnItemEndDropAction -= AddToItemsCount;
            _basketDropArea.OnItemPickUpAction -= RemoveFromItemsCount;
        }
    }

    /// <summary>
    /// Nested items count too, so a bag holding two things weighs 3. The exception leaves out the
    /// drop area itself, should it be an item.
    /// </summary>
    private static int CountItems(SceneObject root, SceneObject? except) =>
        root.GetComponentsInChildren<LevelItem>().Count(item => item.SceneObject != except);

    // The saved height is only a start: what lies in the basket decides where it hangs.
    private void OnLevelPrePostInit()
    {
        if (!_basketDropArea.IsAlive() || !HasBasket)
        {
            return;
        }

        _itemsCountOnDropArea = CountItems(_basketDropArea!.SceneObject, _basketDropArea.SceneObject);
        var position = _movingObject!.Position;
        // The landing limit alone decides here: a basket holding 2 starts aloft by default, even
        // if it was saved on the ground.
        _hasLanded = _itemsCountOnDropArea > _countValueForLand;
        // A basket hung up here already floats: a first unload must not cheer for a lift it never made.
        _isFloating = !_hasLanded;
        _movingObject.Position = new Vector3(position.X, _hasLanded ? _downValue : _upValue, 0f);
        ShowCoupon(!_hasLanded);
    }

    private void AddToItemsCount(LevelItem item)
    {
        _itemsCountOnDropArea += CountItems(item.SceneObject, null);
        // Another item added during the sink passes this test and restarts the move from the
        // current height.
        if (_hasLanded || _itemsCountOnDropArea <= _countValueForLand)
        {
            return;
        }

        _isFloating = false;
        MoveTo(_downValue, () =>
        {
            // The coupon area goes only when the basket has touched down, whereas on the way up it
            // returns as the rise begins.
            _hasLanded = true;
            ShowCoupon(false);
        });
    }

    private void RemoveFromItemsCount(LevelItem item)
    {
        // Clamped so that a pick-up of more than was counted cannot leave a negative count, which
        // would swallow later drops.
        _itemsCountOnDropArea = Math.Max(0, _itemsCountOnDropArea - CountItems(item.SceneObject, null));
        if (_isFloating || _itemsCountOnDropArea >= _countValueForLift)
        {
            return;
        }

        _hasLanded = false;
        ShowCoupon(true);
        SoundManager.Instance?.Play(SUCCESS_SOUND);
        MoveTo(_upValue, () => _isFloating = true);
    }

    private void MoveTo(float localY, Action done)
    {
        // The earlier move has to stop first, or two tweens would pull the basket to different
        // heights.
        Tweens.Cancel(_tweenId);
        _tweenId = 0;
        if (!HasBasket)
        {
            return;
        }

        _isMoving = true;
        // Dividing by the speed keeps the pace even from any height: 3 units take 1.5 seconds, 1
        // unit takes half a second.
        var distance = MathF.Abs(_movingObject!.LocalPosition.Y - localY);
        _tweenId = Tweens.MoveLocalY(_movingObject, localY, distance / MOVE_SPEED).OnDone(() =>
        {
            // The tween's own state is cleared before the callback, which then sees the basket at
            // rest.
            _tweenId = 0;
            _isMoving = false;
            done();
        }).Id;
    }

    private void ShowCoupon(bool isShown)
    {
        if (_couponDropArea.IsAlive())
        {
            _couponDropArea!.SceneObject.SetActive(isShown);
        }
    }
}
