/*
 * Moves one transform up and down its local Y as items come and go on the shelf's drop areas. Each
 * drop takes the item's weight off _lastDestination and each pick-up adds it back, held between
 * _downValue and _upValue, and MoveTo slides the shelf there. The kettlebell also lowers the
 * bottom limit and switches on the inner drop area. The position is saved, and after level start
 * _lastDestination is read from it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A shelf on a spring: it sinks under the weight of what is put on it and rises as things are taken off; with the
/// kettlebell on it, it goes down far enough to reach the shelf inside.
/// </summary>
public class LevelSlidingCatShelf : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const float KETTLEBELL_WIGHT = 1.25f;
    public const string KETTLEBELL_LABEL = "Kettlebell_L13";
    public const float SPEED = 2f;
    private const float WEIGHT_DIVISOR = 3f;

    public Transform? _movingObject;
    public float _upValue;
    public float _downValue = -0.3f;
    public float _MinValueWithKettlebell = -0.55f;
    public LevelDropArea[] _shelfDropAreas = [];
    public LevelDropArea? _innerShelfDropArea;

    private bool _isMoving;
    /// <summary>
    /// Where the latest move is heading, not where the shelf is now, so items dropped during a
    /// slide still add up.
    /// </summary>
    private float _lastDestination;
    private int _tweenId;
    /// <summary>
    /// The bottom limit as first set, kept so that lifting the kettlebell can bring it back.
    /// </summary>
    private float _defaultMinValue;

    public bool IsMoving => _isMoving;

    public float LastDestination => _lastDestination;

    private Transform Moving => _movingObject ?? Transform;

    /// <summary>
    /// In units of local Y: the kettlebell has a fixed weight, other items weigh by their bounds,
    /// so one of 0.6 by 0.5 sinks the shelf by 0.1.
    /// </summary>
    public static float Weight(LevelItem item)
    {
        if (IsKettlebell(item))
        {
            return KETTLEBELL_WIGHT;
        }

        var size = item.GetWorldBoundsIncludeChildren().Size;
        return size.X * size.Y / WEIGHT_DIVISOR;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, Moving);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects) =>
        TransformPD.SetFromData(allData, sceneObjects, Moving);

    protected override void OnCreate()
    {
        _defaultMinValue = _downValue;
        LevelManager.OnPostInitAction += OnLevelPostInit;
        foreach (var area in _shelfDropAreas)
        {
            area.OnItemEndDropAction += OnItemEndDrop;
            area.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        foreach (var area in _shelfDropAreas)
        {
            if (area.IsAlive())
            {
                area.OnItemEndDropAction -= OnItemEndDrop;
                area.OnItemPickUpAction -= OnItemPickUp;
            }
        }
    }

    private static bool IsKettlebell(LevelItem item) => item.GetComponent<LevelLabelHandler>()?.PerformLabelTest(KETTLEBELL_LABEL) == true;

    private void OnLevelPostInit()
    {
        _innerShelfDropArea?.SceneObject.SetActive(false);
        foreach (var area in _shelfDropAreas)
        {
            if (area.GetImmediateChildrenItems().Any(IsKettlebell))
            {
                var local = Moving.LocalPosition;
                // Put straight at the lowest point, without a slide, because the kettlebell was
                // already there when the level loaded.
                Moving.LocalPosition = new Vector3(local.X, _MinValueWithKettlebell, 0f);
                _innerShelfDropArea?.SceneObject.SetActive(true);
                break;
            }
        }

        // Read last, after any kettlebell correction, so the next move is reckoned from the true
        // position.
        _lastDestination = Moving.LocalPosition.Y;
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (IsKettlebell(item))
        {
            // The limit has to drop before the comparison below. From -0.3 the kettlebell asks for
            // -1.55, which is held at -0.55; under the old limit of -0.3 the shelf would not move.
            _downValue = _MinValueWithKettlebell;
            _innerShelfDropArea?.SceneObject.SetActive(true);
        }

        if (_lastDestination > _downValue)
        {
            MoveTo(MathF.Max(_downValue, _lastDestination - Weight(item)));
        }
    }

    private void OnItemPickUp(LevelItem item)
    {
        if (IsKettlebell(item))
        {
            _downValue = _defaultMinValue;
            _innerShelfDropArea?.SceneObject.SetActive(false);
        }

        if (_lastDestination < _upValue)
        {
            // Lifting the kettlebell at -0.55 asks for 0.7, which is held at the top, 0 by
            // default.
            MoveTo(MathF.Min(_upValue, _lastDestination + Weight(item)));
        }
    }

    private void MoveTo(float destination)
    {
        // The earlier slide is cancelled so that two tweens do not pull the same transform towards
        // different heights.
        Tweens.Cancel(_tweenId);
        _isMoving = true;
        _lastDestination = destination;
        _tweenId = Tweens.MoveLocalY(Moving, destination, 1f).AtSpeed(SPEED).OnDone(() => _isMoving = false).Id;
    }
}
