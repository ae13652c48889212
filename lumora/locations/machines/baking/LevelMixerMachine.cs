/*
 * Turns what lies in a drop area into one tinted ball of dough and tracks how soiled the machine
 * is. Drops and pick-ups call UpdateContent, which reads the bowl into the content fields and sets
 * the button. Mix then marks the machine as working, waits, lets CreateDough use those fields, and
 * reads the bowl again. While _isWorking is set the content fields stay frozen, so the dough
 * follows the last reading before the mix. Clean resets the soiling and releases the gift once.
 * The gift flag is the only state saved, and OnLevelPostInit applies it to the gift.
 */
using System.Globalization;
using Engine;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Behaviours;
using Trov.Game.Level;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The bakery's dough mixer: flour or dough in its bowl, with a coloured ingredient and one topping, mix into one ball
/// of raw dough in that colour with that topping. The third use soils it until it is cleaned; the first cleaning ever
/// drops the gift kept inside it.
/// </summary>
public class LevelMixerMachine : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string KEY = "LevelMixerMachine";
    public const string TOPPINGS_PATH = LevelBakeryToppingHandler.TOPPING_DIRECTORY_PATH + "Dough/";
    public const string TOPPINGS_SUFFIX = "_Dough_L20";
    public const int TOPPING_INDEX_START_POSITION = 13;
    public const int SPECIAL_TOPPING_INDEX_START_POSITION = 5;
    public const int UNNECESSERY_CLONE_SUFFIX_LENGTH = 7;
    /// <summary>
    /// Counted from the last cleaning: uses 1 and 2 leave the machine clean, use 3 soils it, and
    /// later uses run dirty, since dirt does not stop CanMix.
    /// </summary>
    public const int USES_UNTIL_DIRTY = 3;
    public const float MIX_SECONDS = 2.3f;
    public const float SETTLE_SECONDS = 0.5f;
    public const int MAX_DOUGHS = 700;

    /// <summary>
    /// Kept in the same order as _animationsNames, because OnLevelPostInit picks the message by the
    /// index of the animation it failed to find.
    /// </summary>
    private static readonly string[] s_missingAnimationMessages =
    [
        "no clean animation for Mixer machine",
        "no idle clean animation for Mixer machine",
        "no idle dirty animation for Mixer machine",
        "no working clean animation for Mixer machine",
        "no working dirty animation for Mixer machine",
        "no working stained animation for Mixer machine",
    ];

    public LevelDropArea? _levelDropArea;
    public RigPlayer? _skeletonAnimation;
    public string _workingGettingStainedSoundName = string.Empty;
    public string _workingSoundName = string.Empty;
    public LevelButton? _button;
    public SceneObject? _blocker;
    public PDPrefabReference _doughPrefabReference = new();
    public LevelSpawner? _spawner;
    public LevelItem? _gift;

    /// <summary>Clean, idle clean, idle dirty, working clean, working dirty, working stained.</summary>
    public string[] _animationsNames = ["Clean", "Idle_Clean", "Idle_Dirty", "Working_Clean", "Working_Dirty", "Working_Stained"];

    /// <summary>
    /// Filled by OnLevelPostInit in the order of _animationsNames and read elsewhere by fixed
    /// index, so reordering the names changes which animation plays. A slot stays null without a
    /// skeleton or when its name is not found, and PlayAnimation skips nulls.
    /// </summary>
    private readonly RigAnimation?[] _animations = new RigAnimation?[6];
    private bool _hasTopping;
    private bool _hasFlour;
    private bool _hasDough;
    private bool _isDirty;
    private bool _isWorking;
    private bool _giftTaken;
    /// <summary>
    /// White doubles as "no colour found yet" in TakeColor.
    /// </summary>
    private Color _currentColor = Color.White;
    private string _currentToppingName = string.Empty;
    /// <summary>
    /// Uses since the last cleaning, not in total. Mix and Clean keep it in step with _isDirty: the
    /// machine is dirty exactly when this is 3 or more.
    /// </summary>
    private int _numOfUses;

    /// <summary>Raised when the machine gets soiled (true) or cleaned (false), for a look drawn without a skeleton.</summary>
    public event Action<bool>? OnDirtChangedAction;

    public bool IsDirty => _isDirty;

    public bool IsWorking => _isWorking;

    public bool GiftTaken => _giftTaken;

    public int NumOfUses => _numOfUses;

    /// <summary>
    /// A topping or a coloured ingredient alone is not enough; there must be flour or raw dough to
    /// carry it.
    /// </summary>
    public bool CanMix => !_isWorking && (_hasFlour || _hasDough);

    /// <summary>
    /// The topping named by the number at positions 13 and 14 of an item's name, else the name without its first five
    /// and last seven characters; none for a name too short for either.
    /// </summary>
    public static string? GetToppingName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        // Both digits must exist, so the shortest name that passes has 15 characters.
        // NumberStyles.None accepts digits only, so a sign or a space there sends the name to the
        // second form.
        if (name.Length >= TOPPING_INDEX_START_POSITION + 2
            && int.TryParse(name.AsSpan(TOPPING_INDEX_START_POSITION, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            return LevelBakeryToppingHandler.GetNameFromIndex(index);
        }

        // A 20-character name without the number leaves 20 - 5 - 7 = 8 characters, taken from
        // position 5. A 12-character name leaves 0 and gives null.
        var length = name.Length - SPECIAL_TOPPING_INDEX_START_POSITION - UNNECESSERY_CLONE_SUFFIX_LENGTH;
        return length > 0 ? name.Substring(SPECIAL_TOPPING_INDEX_START_POSITION, length) : null;
    }

    public static bool IsFlour(LevelEatableItemHandler eatable) => HasTag(eatable, LevelTagType.Food_Flour);

    /// <summary>
    /// An item without a cookable handler fails the pattern as well, so baked dough is not dough
    /// here and UpdateContent goes on to test it as a topping or a coloured ingredient.
    /// </summary>
    public static bool IsDough(LevelEatableItemHandler eatable) =>
        HasTag(eatable, LevelTagType.Food_Dough) && eatable.GetComponent<LevelCookableItemHandler>() is { IsCooked: false };

    public static bool IsTopping(LevelEatableItemHandler eatable) => HasTag(eatable, LevelTagType.BakeryTopping);

    public IObjectTemplate? GetPrefabToSpawn(PDPrefabReference? reference) => LevelSpawn.TryGetSpawn(reference, out var spawn) ? spawn : null;

    public void Mix()
    {
        if (!CanMix)
        {
            return;
        }

        // Set before the wait so that a second Mix is refused and drops or pick-ups cannot change
        // the content that CreateDough will read.
        _isWorking = true;
        _numOfUses++;
        // Tested for equality so the event is raised once per soiling: the fourth use finds the
        // count at 4 and the machine already dirty.
        if (_numOfUses == USES_UNTIL_DIRTY)
        {
            _isDirty = true;
            OnDirtChangedAction?.Invoke(true);
        }

        _blocker?.SetActive(true);
        SetWorkingAnimation();
        AddIdleAnimation();
        Play(_workingSoundName);
        // The dough appears after 2.3 seconds and the machine is free 0.5 seconds later, so it is
        // busy for 2.8 seconds in all.
        MPUtils.TweenDelayCall(SceneObject, MIX_SECONDS, handle =>
        {
            CreateDough();
            MPUtils.TweenDelayCall(SceneObject, SETTLE_SECONDS, handle, _ =>
            {
                if (_button.IsAlive())
                {
                    _button!.SetUnlockedState(false);
                }

                _blocker?.SetActive(false);
                // Must be cleared before UpdateContent, which returns at once while it is set.
                // That reading finds the new dough in the bowl, so it can go straight into another
                // mix.
                _isWorking = false;
                UpdateContent();
            });
        });
    }

    public void Clean()
    {
        if (!_isDirty)
        {
            return;
        }

        // Reset together with the count; otherwise the next use would not start again at 1 and the
        // machine would not get soiled on its third use.
        _isDirty = false;
        _numOfUses = 0;
        PlayAnimation(_animations[0]);
        OnDirtChangedAction?.Invoke(false);
        if (_giftTaken)
        {
            return;
        }

        // Set even when the gift no longer exists, so the release is tried once and the saved flag
        // agrees with it.
        _giftTaken = true;
        if (_gift.IsAlive())
        {
            _gift!.Enabled = true;
            _gift.PerformBasicDrop(false, true);
        }
    }

    public void UpdateContent()
    {
        // The fields describe the mix under way. Reading the bowl again now would wipe its colour
        // and topping before CreateDough has used them.
        if (_isWorking)
        {
            return;
        }

        _currentColor = Color.White;
        _hasTopping = _hasFlour = _hasDough = false;
        _currentToppingName = string.Empty;
        var eatables = _levelDropArea.IsAlive() ? _levelDropArea!.SceneObject.GetComponentsInChildren<LevelEatableItemHandler>() : [];
        // Runs from the last item to the first, so where several items compete for the colour or
        // the topping, the one nearest the end of the list wins.
        for (var i = eatables.Count - 1; i >= 0; i--)
        {
            var eatable = eatables[i];
            var color = eatable.GetComponent<LevelEffectColorHandler>();
            if (IsFlour(eatable))
            {
                _hasFlour = true;
            }
            else if (IsDough(eatable))
            {
                // The first dough met stands for all of them; a further one adds neither its
                // colour nor anything else.
                if (_hasDough)
                {
                    continue;
                }

                _hasDough = true;
                if (color is null)
                {
                    return;
                }

                TakeColor(color);
            }
            else if (IsTopping(eatable))
            {
                // One topping per dough: later ones are passed over. A name that yields no topping
                // is kept as an empty string, which CreateDough reports.
                if (!_hasTopping)
                {
                    _hasTopping = true;
                    _currentToppingName = GetToppingName(eatable.SceneObject.Name) ?? string.Empty;
                }
            }
            else if (color is not null)
            {
                // Whatever is not flour, raw dough or a topping counts as an ingredient if it has
                // a colour. The colours of flour and toppings are not used.
                TakeColor(color);
            }
        }

        if (!_button.IsAlive())
        {
            return;
        }

        if (_hasFlour || _hasDough)
        {
            _button!.SetOn();
        }
        else
        {
            _button!.SetOff();
        }
    }

    public void CreateDough()
    {
        if (_levelDropArea.IsAlive())
        {
            // The ingredients go before the dough is made, so the new ball is not destroyed along
            // with them. They are used up even if the spawn below fails.
            foreach (var item in _levelDropArea!.GetImmediateChildrenItems())
            {
                LevelUtils.DestroyLevelItem(item, true);
            }
        }

        // A missing template, a missing spawner and a refused spawn all end here with one log
        // entry; Mix still goes on to free the machine.
        if (GetPrefabToSpawn(_doughPrefabReference) is not { } template || !_spawner.IsAlive()
            || !_spawner!.TryInstantiate(template, System.Numerics.Vector2.Zero, null, MAX_DOUGHS, true, out var spawn))
        {
            Log.Error($"{SceneObject.Name}: no dough made", this);
            return;
        }

        if (spawn!.GetComponent<LevelRuntimeColoredSpriteHandler>() is not { } colored)
        {
            return;
        }

        // With no coloured ingredient this is still white, and multiplying by white leaves the
        // sprite's own colours as they are.
        colored.SetMultiplyColor(_currentColor);
        if (spawn.GetComponent<LevelItem>() is not { } dough)
        {
            return;
        }

        if (_hasTopping && spawn.GetComponent<LevelBakeryToppingHandler>() is { } toppings)
        {
            // A topping whose name could not be read is logged, and the dough is still put out,
            // without it.
            if (string.IsNullOrEmpty(_currentToppingName))
            {
                Log.Error("no topping name", this);
            }
            else
            {
                // The sprite path is the directory, the name and the suffix joined, so a topping
                // named "X" is looked up as "X_Dough_L20" under "Dough/".
                toppings.SetToppingSprite(TOPPINGS_PATH + _currentToppingName + TOPPINGS_SUFFIX, _currentToppingName);
            }
        }

        LevelUtils.CallSpawnDuringGameplay(dough.SceneObject);
        if (_levelDropArea.IsAlive())
        {
            dough.DropOnDropArea(_levelDropArea!, true, null);
        }
    }

    /// <summary>
    /// Dirt and the use count are left out, so a loaded machine starts clean with its count at 0.
    /// </summary>
    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _giftTaken }, KEY);
        return data;
    }

    /// <summary>
    /// Only stores the flag; the gift itself is switched by OnLevelPostInit. Without a record the
    /// flag keeps its value, which is false on a new machine.
    /// </summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, KEY) && record is not null)
        {
            _giftTaken = record.value;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_levelDropArea.IsAlive())
        {
            _levelDropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction += OnItemDrop;
            _levelDropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction += OnItemPickUp;
        }
    }

    /// <summary>
    /// Mirrors OnCreate. The level event is static, so a handler left on it would keep the
    /// destroyed machine alive and still be called.
    /// </summary>
    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_levelDropArea.IsAlive())
        {
            _levelDropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnItemDrop;
            _levelDropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnItemPickUp;
        }
    }

    private static bool HasTag(Component component, LevelTagType tag) =>
        LevelTagUtils.PerformTest(LevelTagTestType.Contain, [tag], component.GetComponent<LevelTagHandler>());

    private void OnLevelPostInit()
    {
        // The gift sits in the machine, out of reach, until the first cleaning lets it fall.
        if (_gift.IsAlive())
        {
            _gift!.Enabled = _giftTaken;
        }

        // A machine drawn without a skeleton has no animations to find.
        if (_skeletonAnimation?.Data is { } data)
        {
            for (var i = 0; i < _animations.Length; i++)
            {
                // A names array shorter than six counts as a missing animation instead of running
                // past its end.
                if (i >= _animationsNames.Length || !data.TryGetAnimation(_animationsNames[i], out var animation))
                {
                    Log.Error(s_missingAnimationMessages[i], this);
                    return;
                }

                _animations[i] = animation;
            }

            PlayAnimation(_animations[1]);
        }

        UpdateContent();
    }

    private void OnItemDrop(LevelDropArea area, LevelItem item) => UpdateContent();

    private void OnItemPickUp(LevelDropArea area, LevelItem item) => UpdateContent();

    private void TakeColor(LevelEffectColorHandler color)
    {
        // The first colour that is not white stays. After a red ingredient a blue one changes
        // nothing, while a white one leaves the place open for the next.
        if (_currentColor == Color.White)
        {
            _currentColor = color.GetColor();
        }
    }

    private void SetWorkingAnimation()
    {
        // Tested before _isDirty, because Mix has already set that flag on the third use; the
        // other order would play the dirty animation and never the stained one.
        if (_numOfUses == USES_UNTIL_DIRTY)
        {
            PlayAnimation(_animations[5]);
            Play(_workingGettingStainedSoundName);
            return;
        }

        PlayAnimation(_isDirty ? _animations[4] : _animations[3]);
        Play(_workingSoundName);
    }

    private void AddIdleAnimation()
    {
        // True from the third use on, so the stained run already settles into the dirty idle.
        // Queued on track 0, it follows the working animation that SetWorkingAnimation has just
        // started there.
        if ((_numOfUses > USES_UNTIL_DIRTY - 1 ? _animations[2] : _animations[1]) is { } idle)
        {
            _skeletonAnimation?.Tracks?.Queue(0, idle, false, 0f);
        }
    }

    private void PlayAnimation(RigAnimation? animation)
    {
        if (animation is not null)
        {
            _skeletonAnimation?.Tracks?.Play(0, animation, false);
        }
    }

    private static void Play(string soundName)
    {
        if (!string.IsNullOrEmpty(soundName))
        {
            SoundManager.Instance?.Play(soundName, 1f, 1f, 0);
        }
    }
}
