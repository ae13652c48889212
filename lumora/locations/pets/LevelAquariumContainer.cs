using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// An aquarium that a food shaker held over fills with food; every few seconds, when there is food, all its fish swim
/// down, the first to arrive eats it all, and they swim back up. Its random choices come from generators of its own
/// that the host seeds in shared play, so every device sees the same food in the same places. The food's places have
/// a generator apart from the waits and fades: those are drawn when each device's own clock says, which would
/// otherwise shift the food's draws on one device and not on the other.
/// </summary>
public class LevelAquariumContainer : LevelConsumerAreaBase
{
    public const float FILL_INTERVAL = 0.2f;
    public const float EATING_WAIT_MIN = 4f;
    public const float EATING_WAIT_MAX = 7f;
    public const float EATING_DEPTH = 0.8f;
    public const float SWIM_SPEED = 0.5f;
    public const float EAT_DELAY = 0.15f;
    public const float FADE_SECONDS = 0.1f;
    public const float FADE_DELAY_MAX = 0.3f;
    public const string EATING_ANIMATION = LevelAnimal.EATING_ANIMATION;
    public const string NO_REFERENCE_ERROR = "_prefabReference is null!";
    public const string NO_TEMPLATE_ERROR = "No PDPrefab found!";
    private const int LOCAL_SEED_MAX = 1_000_000;

    public PDPrefabReference? _fishFoodPrefabRef;
    public int _maxFilling = 10;
    public LevelDropArea? _aquariumDropArea;

    private readonly List<PDPrefab> _fishFoodInstances = new();
    private readonly List<LevelFish> _fishInAquarium = new();
    private readonly Dictionary<LevelFish, int> _fishInAquariumTweenId = new();
    private int _fishEatingCount;
    private bool _isFishEating;
    private Random _random = new(0);
    private Random _foodRandom = new(0);
    private bool _listensToGenerator;
    private Routine? _eatingRoutine;

    public IReadOnlyList<PDPrefab> FishFood => _fishFoodInstances;

    public IReadOnlyList<LevelFish> FishInAquarium => _fishInAquarium;

    public bool IsFishEating => _isFishEating;

    public bool IsFull => _fishFoodInstances.Count >= _maxFilling;

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_aquariumDropArea is not null)
        {
            _aquariumDropArea.OnItemEndDropAction += OnItemEndDrop;
            _aquariumDropArea.OnItemPickUpAction += OnItemPickUp;
        }

        if (MPManager.IsMultiplayerGame)
        {
            // The session's seed when the host handed one out before this aquarium was made (a guest's scene is
            // seeded before it loads), else 0 until it does.
            Seed(MPDataGenerator.LastSeed ?? 0);
            MPDataGenerator.OnInitAction += Multiplayer_OnRandomGeneratorInit;
            _listensToGenerator = true;
        }
        else
        {
            Seed(EngineRandom.Range(0, LOCAL_SEED_MAX));
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_listensToGenerator)
        {
            MPDataGenerator.OnInitAction -= Multiplayer_OnRandomGeneratorInit;
        }

        if (_aquariumDropArea.IsAlive())
        {
            _aquariumDropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _aquariumDropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    /// <summary>Adds a piece every <see cref="FILL_INTERVAL"/> seconds until the aquarium is full; run by the shaker.</summary>
    public IEnumerator Fill(Color color)
    {
        while (_fishFoodInstances.Count < _maxFilling)
        {
            AddFishFood(color);
            yield return new WaitSeconds(FILL_INTERVAL);
        }
    }

    /// <summary>One piece of food at a random point of the aquarium, dyed; a template that cannot be dyed is not counted.</summary>
    public void AddFishFood(Color color)
    {
        if (_fishFoodPrefabRef is null)
        {
            Log.Error(NO_REFERENCE_ERROR, this);
            return;
        }

        if (_fishFoodPrefabRef.GetPDPrefab() is not { } template)
        {
            Log.Error(NO_TEMPLATE_ERROR, this);
            _fishFoodPrefabRef = null;
            return;
        }

        var bounds = GetWorldBounds();
        var x = _foodRandom.Next(bounds.Center.X - bounds.Extents.X, bounds.Center.X + bounds.Extents.X);
        var y = _foodRandom.Next(bounds.Center.Y - bounds.Extents.Y, bounds.Center.Y + bounds.Extents.Y);
        if (PDUtils.Spawn(template, new Vector2(x, y), Transform, null, multiplayerGuid: true) is not { } piece)
        {
            return;
        }

        if (piece.GetComponent<LevelRuntimeColoredSpriteHandler>() is { } colored)
        {
            colored.SetColor(color, WembSpriteColorType.Multiply, true);
            _fishFoodInstances.Add(piece);
        }
    }

    /// <summary>Every piece fades out after a short random delay and goes; the list is cleared at once.</summary>
    public void EmptyFishFood()
    {
        foreach (var piece in _fishFoodInstances)
        {
            var delay = _random.Next(0f, FADE_DELAY_MAX);
            if (!piece.IsAlive())
            {
                continue;
            }

            if (piece.GetComponent<SpriteView>() is not { } view)
            {
                TrovUtils.DestroyGeneric(piece.SceneObject);
                continue;
            }

            var sceneObject = piece.SceneObject;
            Tweens.Alpha(view, () => view.Color, c => view.Color = c, 0f, FADE_SECONDS).After(delay).OnDone(() => TrovUtils.DestroyGeneric(sceneObject));
        }

        _fishFoodInstances.Clear();
    }

    private void Multiplayer_OnRandomGeneratorInit(int seed, string? guidPrefix) => Seed(seed);

    private void Seed(int seed)
    {
        _random = new Random(seed);
        _foodRandom = new Random(seed);
    }

    private void OnLevelPostInit()
    {
        _fishFoodInstances.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<PDPrefab>() is { } piece)
            {
                _fishFoodInstances.Add(piece);
            }
        }

        _fishInAquarium.Clear();
        if (_aquariumDropArea is not null)
        {
            foreach (var item in _aquariumDropArea.GetImmediateChildrenItems())
            {
                if (item is LevelFish fish)
                {
                    _fishInAquarium.Add(fish);
                }
            }
        }

        if (_eatingRoutine is null)
        {
            _eatingRoutine = StartRoutine(EatingRoutine());
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (item is LevelFish fish && !_fishInAquarium.Contains(fish))
        {
            _fishInAquarium.Add(fish);
        }
    }

    private void OnItemPickUp(LevelItem item)
    {
        if (item is not LevelFish fish)
        {
            return;
        }

        if (_fishInAquariumTweenId.Remove(fish, out var tweenId))
        {
            Tweens.Cancel(tweenId);
        }

        if (_fishInAquarium.Remove(fish) && _isFishEating && _fishEatingCount > 0)
        {
            _fishEatingCount--;
        }

        if (_fishInAquarium.Count == 0 || _fishEatingCount == 0)
        {
            _isFishEating = false;
        }
    }

    private IEnumerator EatingRoutine()
    {
        while (true)
        {
            yield return new WaitSeconds(_random.Next(EATING_WAIT_MIN, EATING_WAIT_MAX));
            if (_fishFoodInstances.Count > 0 && _fishInAquarium.Count > 0 && !_isFishEating)
            {
                StartEating();
            }
        }
    }

    private void StartEating()
    {
        _isFishEating = true;
        _fishEatingCount += _fishInAquarium.Count;
        var returnY = _aquariumDropArea?.MyGameShape?.GetLocalBounds().Center.Y ?? 0f;
        foreach (var fish in _fishInAquarium.ToList())
        {
            fish.SetFlipped(fish.Transform.Position.X < Transform.Position.X, false);
            _fishInAquariumTweenId[fish] = Tweens.MoveY(fish.Transform, Transform.Position.Y - EATING_DEPTH, 1f).AtSpeed(SWIM_SPEED).OnDone(() => OnFishArrivedDown(fish, returnY)).Id;
        }
    }

    private void OnFishArrivedDown(LevelFish fish, float returnY)
    {
        if (!_fishInAquarium.Contains(fish))
        {
            return;
        }

        Tweens.Call(null, EAT_DELAY, EmptyFishFood);
        if (fish.SetAnimation(EATING_ANIMATION, false, 0) is not { } eating)
        {
            SwimBack(fish, returnY);
            return;
        }

        eating.CycleDone += _ =>
        {
            if (_fishInAquarium.Contains(fish))
            {
                fish.PlayProperIdleAnimation(true);
                SwimBack(fish, returnY);
            }
        };
    }

    private void SwimBack(LevelFish fish, float returnY) =>
        _fishInAquariumTweenId[fish] = Tweens.MoveLocalY(fish.Transform, returnY, 1f).AtSpeed(SWIM_SPEED).OnDone(() =>
        {
            _fishInAquariumTweenId.Remove(fish);
            if (_fishEatingCount > 0)
            {
                _fishEatingCount--;
                if (_fishEatingCount == 0)
                {
                    _isFishEating = false;
                }
            }
        }).Id;
}
