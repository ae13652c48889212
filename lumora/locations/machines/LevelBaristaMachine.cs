/*
 * Runs one drink at a time through a timer. CreateCoffee checks the request, sets _isWorking,
 * shows the pressed button and plays the lid and work animations; after SERVING_SECONDS, Serve
 * calls ServeDrink and then releases the button and the machine. ServeDrink spawns saucer and cup,
 * counts down _numOfUses and gives the result to the counter or the barista. OnLevelPostInit has
 * to run before animations and button looks can show, because it looks them up by name and builds
 * _skin, the combined skin that AddSkin and RemoveSkin change.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A café's coffee machine, drawn by its skeleton with a lid and three drink buttons. Each drink takes a moment: the
/// button lights, the lid shuts, the machine works, then a cup of the drink (on its saucer where there is one) fills
/// and lands on the counter or goes into the barista's hand. A filling of its container serves a fixed number of
/// drinks; after the last the container shows empty and the lid opens for a refill.
/// </summary>
public class LevelBaristaMachine : Component, IPointerClickReceiver, IHasPersistentData
{
    public const string RECORD_KEY = "LevelBaristaMachine";
    public const string SKIN_NAME = "BaristaMachineSkin";
    public const string SERVING_SOUND = "Coffee_Machine_Serving";
    public const float SERVING_SECONDS = 1.8f;
    public const float FILLING_SECONDS = 0.5f;
    public const int BUTTONS = 3;

    // Drinks and saucers together; past it the oldest goes first.
    public const int MAX_SPAWNED = 20;

    public LevelDropArea? _finishedDropArea;
    public Transform? _spawnPoint;
    public PDPrefabReference[] _drinks = [];
    public PDPrefabReference[]? _saucers;
    public Color[] _drinkColors = [];
    public LevelSpawner? _spawner;
    public GameSoundPlayer? _gameSoundPlayer;
    public string _workingSoundName = string.Empty;
    public string _buttonsSoundName = string.Empty;
    public string _openLidSoundName = string.Empty;
    public string _closeLidSoundName = string.Empty;
    public RigPlayer? _skeletonAnimation;
    public int _maxNumOfDrinksPerFill = 3;
    /// <summary>
    /// Index 0 belongs to the open lid and index 1 to the shut one; _dynamicAnimationsNames follows
    /// the same order with the moves. A missing entry only leaves that animation out.
    /// </summary>
    public string[] _idleAnimationsNames = ["Idle_Open", "Idle_Closed"];
    public string _workingAnimationName = "Working";
    public string[] _dynamicAnimationsNames = ["Lid_Open", "Lid_Close"];
    public LevelCoffeeContainer? _levelCoffeeContainer;
    public string _skinFolder = "Barista";

    private RigAnimation? _workingAnimation;
    private RigAnimation? _idleCloseAnimation;
    private RigAnimation? _idleOpenAnimation;
    private RigAnimation? _closeAnimation;
    private RigAnimation? _openAnimation;
    /// <summary>
    /// Drinks left in the current filling, not drinks made: it counts down to 0 and is saved.
    /// </summary>
    private int _numOfUses;
    private bool _isDoorOpen;
    private bool _isWorking;
    /// <summary>
    /// Built in OnLevelPostInit from the machine body and the button skins; while it is null,
    /// AddSkin and RemoveSkin do nothing.
    /// </summary>
    private RigSkin? _skin;
    private readonly RigSkin?[] _pressedButtonsSkins = new RigSkin?[BUTTONS];
    private readonly RigSkin?[] _notPressedButtonsSkins = new RigSkin?[BUTTONS];

    public bool IsDoorOpen
    {
        get => _isDoorOpen;
        // Sets the flag alone; no lid animation or sound is played.
        set => _isDoorOpen = value;
    }

    public int NumOfUses => _numOfUses;

    public bool IsWorking => _isWorking;

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    /// <summary>Bound to the scene's drink buttons.</summary>
    public void CreateCoffeeWithoutBarista(int index) => CreateCoffee(index, null);

    /// <summary>Bound to a scene event: a full filling of drinks.</summary>
    public void SetFull() => _numOfUses = _maxNumOfDrinksPerFill;

    /// <summary>Makes drink <paramref name="index"/>; nothing while one is in the making or when the container is empty.</summary>
    public void CreateCoffee(int index, LevelCharacter? barista)
    {
        // The count starts at 0, so a new machine makes nothing until SetFull or a saved record
        // gives it uses.
        if (_isWorking || _numOfUses == 0)
        {
            return;
        }

        // An index the machine has no drink or colour for is refused before the machine starts.
        if (index < 0 || index >= _drinks.Length || index >= _drinkColors.Length)
        {
            TrovUtils.LogErrorWithInfo($"LevelBaristaMachine: no drink for index[{index}] drinks[{_drinks.Length}] colors[{_drinkColors.Length}]", this);
            return;
        }

        // Set before the timer starts, so further requests and lid taps are ignored until Serve
        // clears it.
        _isWorking = true;
        // There may be more drinks than buttons: index 3 and above pass null here, which AddSkin
        // ignores.
        AddSkin(index < BUTTONS ? _pressedButtonsSkins[index] : null);
        var tracks = _skeletonAnimation?.Tracks;
        if (_isDoorOpen)
        {
            if (_closeAnimation is not null)
            {
                tracks?.Play(0, _closeAnimation, false);
            }

            _isDoorOpen = false;
            PlayLidSound(_closeLidSoundName);
        }

        if (_workingAnimation is not null)
        {
            // Queued on the same track as the lid, so the work animation follows the closing move
            // when there was one.
            tracks?.Queue(0, _workingAnimation, false, 0f);
        }

        if (_gameSoundPlayer.IsAlive())
        {
            var delay = 0f;
            if (!string.IsNullOrEmpty(_buttonsSoundName))
            {
                _gameSoundPlayer!.Play(_buttonsSoundName, false, 1f);
                // The working sound waits as long as the button sound lasts; without a button
                // sound the delay stays 0.
                delay = SoundManager.Instance?.GetSoundLength(_buttonsSoundName) ?? 0f;
            }

            if (!string.IsNullOrEmpty(_workingSoundName))
            {
                SoundManager.Instance?.PlayDelayed(_workingSoundName, delay);
            }
        }

        MPUtils.SetTimer(this, SERVING_SECONDS, _ => Serve(index, barista));
    }

    /// <summary>A tap opens or shuts the lid, unless a drink is in the making.</summary>
    public void OnPointerClick(PointerEvent eventData)
    {
        if (_isWorking)
        {
            return;
        }

        // The old state is kept because the flag flips before animation and sound are chosen: a
        // lid that was open gets the closing move, then the closed idle.
        var wasOpen = _isDoorOpen;
        _isDoorOpen = !wasOpen;
        PlayLid(wasOpen ? _closeAnimation : _openAnimation, wasOpen ? _idleCloseAnimation : _idleOpenAnimation);
        PlayLidSound(wasOpen ? _closeLidSoundName : _openLidSoundName);
    }

    public IObjectTemplate? GetPrefabDrinkToSpawn(int index) => Template(_drinks, index);

    public IObjectTemplate? GetPrefabSaucerToSpawn(int index) => Template(_saucers, index);

    public void OnLevelPostInit()
    {
        if (_skeletonAnimation?.Rig is not { } rig || _skeletonAnimation.Tracks is not { } tracks)
        {
            TrovUtils.LogErrorWithInfo("LevelBaristaMachine: no skeleton", this);
            return;
        }

        var data = rig.Data;
        _workingAnimation = Animation(data, _workingAnimationName);
        _openAnimation = Animation(data, _dynamicAnimationsNames.ElementAtOrDefault(0));
        _closeAnimation = Animation(data, _dynamicAnimationsNames.ElementAtOrDefault(1));
        _idleOpenAnimation = Animation(data, _idleAnimationsNames.ElementAtOrDefault(0));
        _idleCloseAnimation = Animation(data, _idleAnimationsNames.ElementAtOrDefault(1));
        // The resting pose follows _isDoorOpen, which a saved record may have set; if that
        // animation is missing, the rest of the setup still runs.
        if ((_isDoorOpen ? _idleOpenAnimation : _idleCloseAnimation) is { } idle)
        {
            tracks.Play(0, idle, false).Blend = 0f;
        }

        // An empty skin of the machine's own is set on the rig first and filled afterwards;
        // FindAllSkins ends with the refresh that makes it show.
        _skin = new RigSkin(SKIN_NAME);
        rig.SetSkin(_skin);
        if (data.TryGetSkin(_skinFolder + "/Machine_Body", out var body))
        {
            _skin.Merge(body);
        }

        FindAllSkins();
        PlayLidSound(_isDoorOpen ? _openLidSoundName : _closeLidSoundName);
    }

    public void FindAllSkins()
    {
        if (_skeletonAnimation?.Rig is not { } rig || _skin is null)
        {
            return;
        }

        for (var n = 1; n <= BUTTONS; n++)
        {
            // Skin names count buttons from 1 and the arrays from 0: with the default folder, n =
            // 1 looks up Barista/Button_1_On and stores it at index 0. Of each pair only the Off
            // skin is merged, so the buttons start released.
            _pressedButtonsSkins[n - 1] = FindSkin(rig.Data, $"{_skinFolder}/Button_{n}_On");
            _notPressedButtonsSkins[n - 1] = FindSkin(rig.Data, $"{_skinFolder}/Button_{n}_Off");
            if (_notPressedButtonsSkins[n - 1] is { } off)
            {
                _skin.Merge(off);
            }
        }

        RefreshSkeletonAnimation();
    }

    /// <summary>A changed skin shows at once.</summary>
    public void RefreshSkeletonAnimation()
    {
        if (_skeletonAnimation?.Rig is not { } rig)
        {
            return;
        }

        // The slots are reset first and the tracks applied after, so that the current animation
        // pose is put back over the reset.
        rig.RebuildCache();
        rig.ResetSlots();
        _skeletonAnimation.Tracks?.ApplyTo(rig);
    }

    public void RemoveSkin(RigSkin? skin)
    {
        if (skin is null || _skin is null)
        {
            return;
        }

        _skin.RemoveSkin(skin);
        RefreshSkeletonAnimation();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelBaristaMachinePD { value = _numOfUses, isDoorOpen = _isDoorOpen }, RECORD_KEY);
        return data;
    }

    /// <summary>Uses left mean a full container, whatever its own amount says.</summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a usable record the uses and the lid stay as they are.
        if (!PDUtils.TryGetData<LevelBaristaMachinePD>(allData, out var record, true, RECORD_KEY) || record is null)
        {
            return;
        }

        _numOfUses = record.value;
        _isDoorOpen = record.isDoorOpen;
        if (_numOfUses > 0 && _levelCoffeeContainer.IsAlive())
        {
            _levelCoffeeContainer!.IsFull = true;
        }
    }

    // The serving step: it always ends with the button off and the machine free, also when the drink cannot be made.
    private void Serve(int index, LevelCharacter? barista)
    {
        try
        {
            ServeDrink(index, barista);
        }
        finally
        {
            // Undoes the pressed look: CreateCoffee merged the On skin, so it is taken out here
            // and the Off skin is merged back.
            RemoveSkin(index < BUTTONS ? _pressedButtonsSkins[index] : null);
            AddSkin(index < BUTTONS ? _notPressedButtonsSkins[index] : null);
            _isWorking = false;
        }
    }

    private void ServeDrink(int index, LevelCharacter? barista)
    {
        if (!_finishedDropArea.IsAlive() || !_spawner.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("LevelBaristaMachine: no serving area or spawner", this);
            return;
        }

        // The cup goes to the counter unless a saucer offers a place of its own, which then
        // becomes the target.
        LevelDropArea target = _finishedDropArea!;
        LevelItem? saucerItem = null;
        // Without a spawn point, saucer and cup appear at the machine's own position.
        var from = (_spawnPoint ?? Transform).Position;
        var at = new Vector2(from.X, from.Y);
        // The saucer is optional: with no template for this index, or a failed spawn, the block is
        // skipped and the cup is served alone.
        if (GetPrefabSaucerToSpawn(index) is { } saucerTemplate
            && _spawner!.TryInstantiate(saucerTemplate, at, _finishedDropArea!.Transform, MAX_SPAWNED, true, out var saucer) && saucer is not null)
        {
            if (saucer.SceneObject.GetComponentInChildren<LevelSingleItemDropArea>() is { } place)
            {
                target = place;
            }

            if (saucer.GetComponent<LevelItem>() is { } item)
            {
                saucerItem = item;
                // The saucer lands on the counter even when a barista is served; it moves to the
                // hand further down, after the cup has been dropped.
                DropWithoutMessage(item, _finishedDropArea);
            }
        }

        // The cup needs both a LevelItem and an ILevelFillable. If either is missing or the spawn
        // fails, the method ends before a use is counted.
        if (GetPrefabDrinkToSpawn(index) is not { } drinkTemplate || !_spawner!.TryInstantiate(drinkTemplate, at, null, MAX_SPAWNED, true, out var drink)
            || drink?.GetComponent<LevelItem>() is not { } cup || cup.SceneObject.GetComponent<ILevelFillable>() is not { } fillable)
        {
            TrovUtils.LogErrorWithInfo($"LevelBaristaMachine: drink[{index}] could not be served", this);
            return;
        }

        // Counted only once the cup exists. With 1 use left the count reaches 0, the container is
        // emptied and the lid opens, and CreateCoffee refuses further drinks until the count is
        // raised again.
        _numOfUses--;
        if (_numOfUses <= 0)
        {
            _numOfUses = 0;
            _levelCoffeeContainer?.Empty();
            if (!_isDoorOpen)
            {
                _isDoorOpen = true;
                PlayLid(_openAnimation, _idleOpenAnimation);
                PlayLidSound(_openLidSoundName);
            }
        }

        // The index was checked against _drinkColors in CreateCoffee, before the timer started.
        fillable.PlayFillingTween(FILLING_SECONDS, _drinkColors[index], null);
        if (barista is null)
        {
            DropWithoutMessage(cup, target);
        }
        else if (barista.InteractionHandler is { } hands)
        {
            // The left hand is freed before anything is put in it. With a saucer, the cup is
            // dropped on the target first and the saucer is what the hand takes; without one, the
            // hand takes the cup itself.
            hands.FreeHand(AvatarHandType.LeftHand);
            if (saucerItem is not null)
            {
                cup.DropOnDropArea(target, true, null);
                hands.PutInHand(saucerItem, AvatarHandType.LeftHand, false, true);
            }
            else
            {
                hands.PutInHand(cup, AvatarHandType.LeftHand, false, true);
            }
        }

        TrovUtils.PlayVanishEffect(cup, cup.Transform, null, default, false, false);
        if (_gameSoundPlayer.IsAlive())
        {
            _gameSoundPlayer!.Play(SERVING_SOUND, false, 1f);
        }
    }

    // Every device serves for itself, so the landing is not sent as a message.
    private static void DropWithoutMessage(LevelItem item, LevelDropArea area)
    {
        // Raised only around this one drop, so the flag does not carry over to later drops of the
        // item.
        item.Multiplayer_PreventDropItemEvent = true;
        item.DropOnDropArea(area, true, null);
        item.Multiplayer_PreventDropItemEvent = false;
    }

    private void AddSkin(RigSkin? skin)
    {
        if (skin is null || _skin is null)
        {
            return;
        }

        _skin.Merge(skin);
        RefreshSkeletonAnimation();
    }

    private void PlayLid(RigAnimation? move, RigAnimation? idle)
    {
        // Without the move not even the idle is played. Callers set _isDoorOpen themselves, so the
        // lid's state changes even when nothing can be shown.
        if (_skeletonAnimation?.Tracks is not { } tracks || move is null)
        {
            return;
        }

        tracks.Play(0, move, false);
        if (idle is not null)
        {
            tracks.Queue(0, idle, false, 0f);
        }
    }

    private void PlayLidSound(string name)
    {
        if (_gameSoundPlayer.IsAlive() && !string.IsNullOrEmpty(name))
        {
            _gameSoundPlayer!.Play(name, false, 1f);
        }
    }

    /// <summary>
    /// An empty or unknown name gives null without logging, and callers skip that animation.
    /// </summary>
    private static RigAnimation? Animation(RigData data, string? name) =>
        !string.IsNullOrEmpty(name) && data.TryGetAnimation(name, out var animation) ? animation : null;

    private static RigSkin? FindSkin(RigData data, string name)
    {
        if (data.TryGetSkin(name, out var skin))
        {
            return skin;
        }

        Log.Error("Can't find skin: [" + name + "]");
        return null;
    }

    /// <summary>
    /// A null array, an index out of range and a reference that finds no template end in the same
    /// null, so callers test one value.
    /// </summary>
    private static IObjectTemplate? Template(PDPrefabReference[]? references, int index) =>
        references is not null && index >= 0 && index < references.Length && LevelSpawn.TryGetSpawn(references[index], out var template) ? template : null;

    /// <summary>The machine's saved record: drinks left and whether the lid is open.</summary>
    public sealed class LevelBaristaMachinePD
    {
        public int value;
        public bool isDoorOpen;
    }
}
