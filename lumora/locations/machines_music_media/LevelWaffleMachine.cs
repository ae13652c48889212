/*
 * Takes a waffle iron through one serving at a time, guarded by _isWorking. CreateWaffle lights
 * the button, shuts the door, queues the working animation and sounds, and sets a timer; Serve
 * then spawns the waffle, opens the lid, stacks the waffle and frees the machine. OnLevelPostInit
 * must come first for the looks, because it looks up the animations and builds the skin that
 * buttons are merged into. Outside a serving, the door's own event drives the lid animation
 * through OnDoorChangeState.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A waffle iron: a button lights, the lid closes, the iron works, and 1.8 s later the lid opens on a fresh waffle on
/// top of the stack on its plate; a stack grown past three drops off the plate. The lid stays shut while it works.
/// </summary>
public class LevelWaffleMachine : Component
{
    public const float SERVING_SECONDS = 1.8f;
    public const int MAX_WAFFLES = 20;
    public const int MAX_STACK_AREAS = 3;
    public const string SKIN_NAME = "WaffleMachineSkin";
    public const string BUTTON_SKIN_FORMAT = "Button_{0}__On";

    public LevelDropArea? _dropArea;
    public LevelDoor? _door;
    public Transform? _spawnPoint;
    public PDPrefabReference[] _waffles = [];
    public LevelSpawner? _spawner;
    public string _workingSoundName = string.Empty;
    public string _buttonsSoundName = string.Empty;
    public RigPlayer? _skeletonAnimation;
    public string[] _idleAnimationsNames = ["Idle_Open", "Idle_Close"];
    public string _workingAnimationName = "Working";
    public string[] _dynamicAnimationsNames = ["Open", "Close"];

    private RigAnimation? _workingAnimation;
    private RigAnimation? _idleCloseAnimation;
    private RigAnimation? _idleOpenAnimation;
    private RigAnimation? _closeAnimation;
    private RigAnimation? _openAnimation;
    private bool _isWorking;
    private RigSkin? _skin;
    /// <summary>
    /// Index 0 holds the lit look of button 1, and so on; an entry stays null when the rig has no
    /// such skin.
    /// </summary>
    private readonly RigSkin?[] _pressedButtonsSkins = new RigSkin?[3];

    public bool IsWorking => _isWorking;

    public RigSkin? Skin => _skin;

    /// <summary>
    /// The index picks both the button's skin and the waffle. One outside the arrays lights nothing
    /// and yields no waffle, but the machine still runs its full turn.
    /// </summary>
    public void CreateWaffle(int index)
    {
        if (_isWorking || _door is null)
        {
            return;
        }

        // Must be set before the door is toggled: OnDoorChangeState then ignores that change and
        // does not put the idle pose in the way of the working animation.
        _isWorking = true;
        // As an unsigned number -1 becomes 4294967295, so this one comparison rejects negative
        // indexes as well as those too large.
        if ((uint)index < (uint)_pressedButtonsSkins.Length && _pressedButtonsSkins[index] is { } pressed)
        {
            _skin?.Merge(pressed);
            RefreshSkeletonAnimation();
        }

        var tracks = _skeletonAnimation?.Tracks;
        if (_door.IsOpen)
        {
            if (_closeAnimation is not null)
            {
                tracks?.Play(0, _closeAnimation, false);
            }

            _door.ToggleState();
        }

        if (_workingAnimation is not null)
        {
            // Queued, not played, so that the closing movement started above can finish first.
            tracks?.Queue(0, _workingAnimation, false, 0f);
        }

        var delay = 0f;
        if (!string.IsNullOrEmpty(_buttonsSoundName))
        {
            SoundManager.Instance?.Play(_buttonsSoundName);
            // The working sound waits for the length of the button sound; with no button sound or
            // no manager the delay stays 0.
            delay = SoundManager.Instance?.GetSoundLength(_buttonsSoundName) ?? 0f;
        }

        if (!string.IsNullOrEmpty(_workingSoundName))
        {
            SoundManager.Instance?.PlayDelayed(_workingSoundName, delay);
        }

        MPUtils.SetTimer(this, SERVING_SECONDS, _ => Serve(index));
    }

    public void OnDoorChangeState(bool state)
    {
        if (_isWorking)
        {
            return;
        }

        PlayLid(state);
    }

    /// <summary>
    /// Handed to the door as its CanOpenDoorAction, which makes it refuse opening during a serving.
    /// </summary>
    public bool OnCanOpenDoorOverrideBehaviour() => !_isWorking;

    public IObjectTemplate? GetPrefabToSpawn(int index) =>
        (uint)index < (uint)_waffles.Length && LevelSpawn.TryGetSpawn(_waffles[index], out var spawn) ? spawn : null;

    public void FindAllSkins()
    {
        var data = _skeletonAnimation?.Data;
        for (var n = 1; n <= _pressedButtonsSkins.Length; n++)
        {
            // Skin names count from 1 and the array from 0: n = 1 looks up "Button_1__On" and
            // stores it at index 0.
            var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, BUTTON_SKIN_FORMAT, n);
            if (data is not null && data.TryGetSkin(name, out var skin))
            {
                _pressedButtonsSkins[n - 1] = skin;
            }
            else
            {
                TrovUtils.LogErrorWithInfo("Can't find skin: [" + "]", this);
            }
        }
    }

    /// <summary>
    /// Needed after each change to _skin. The slots are reset to show the new set of parts, and the
    /// running tracks are then applied again so that the current pose is not lost.
    /// </summary>
    public void RefreshSkeletonAnimation()
    {
        if (_skeletonAnimation?.Rig is not { } rig)
        {
            return;
        }

        rig.SetSkin(_skin);
        rig.RebuildCache();
        rig.ResetSlots();
        if (_skeletonAnimation.Tracks is { } tracks)
        {
            tracks.ApplyTo(rig);
        }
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

    public void OnLevelPostInit()
    {
        var data = _skeletonAnimation?.Data;
        if (data is null)
        {
            return;
        }

        _workingAnimation = Find(data, _workingAnimationName);
        // A names array that is too short gives null here, which Find passes on as a missing
        // animation, and the players of it skip the move.
        _openAnimation = Find(data, _dynamicAnimationsNames.ElementAtOrDefault(0));
        _closeAnimation = Find(data, _dynamicAnimationsNames.ElementAtOrDefault(1));
        _idleOpenAnimation = Find(data, _idleAnimationsNames.ElementAtOrDefault(0));
        _idleCloseAnimation = Find(data, _idleAnimationsNames.ElementAtOrDefault(1));
        var idle = _door?.IsOpen == true ? _idleOpenAnimation : _idleCloseAnimation;
        if (idle is not null)
        {
            _skeletonAnimation!.Tracks?.Play(0, idle, false);
        }

        // A skin of the machine's own, with the default merged in, so that buttons can be added
        // and removed without changing the rig data's skins.
        _skin = new RigSkin(SKIN_NAME);
        if (data.TryGetSkin(RigData.DEFAULT_SKIN_NAME, out var defaultSkin))
        {
            _skin.Merge(defaultSkin);
        }

        RefreshSkeletonAnimation();
        FindAllSkins();
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction += OnDoorChangeState;
            _door.CanOpenDoorAction = OnCanOpenDoorOverrideBehaviour;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction -= OnDoorChangeState;
            // The callback was assigned, not added like the event above, so it is cleared instead
            // of subtracted.
            _door.CanOpenDoorAction = null;
        }
    }

    private static RigAnimation? Find(RigData data, string? name) => name is not null && data.TryGetAnimation(name, out var animation) ? animation : null;

    /// <summary>
    /// Plays the movement once and queues the matching idle pose behind it. Without the movement
    /// animation nothing is played, not even the idle.
    /// </summary>
    private void PlayLid(bool isOpen)
    {
        var tracks = _skeletonAnimation?.Tracks;
        var move = isOpen ? _openAnimation : _closeAnimation;
        var idle = isOpen ? _idleOpenAnimation : _idleCloseAnimation;
        if (tracks is null || move is null)
        {
            return;
        }

        tracks.Play(0, move, false);
        if (idle is not null)
        {
            tracks.Queue(0, idle, false, 0f);
        }
    }

    // The lid opens and the machine is ready again even when no waffle could be made.
    private void Serve(int index)
    {
        LevelItem? waffle = null;
        var at = (_spawnPoint ?? Transform).Position;
        if (_spawner.IsAlive() && _spawner!.TryInstantiate(GetPrefabToSpawn(index), new Vector2(at.X, at.Y), null, MAX_WAFFLES, useFifo: true, out var spawn))
        {
            waffle = spawn!.GetComponent<LevelItem>();
        }

        // Played directly because _isWorking is still true, so OnDoorChangeState ignores the
        // toggle below and the lid moves only once.
        PlayLid(true);
        if (_door.IsAlive() && !_door!.IsOpen)
        {
            _door.ToggleState();
        }

        if (waffle is not null && _dropArea.IsAlive())
        {
            TrovUtils.PlayVanishEffect(waffle, waffle.Transform, null, Color.White, false, false);
            // Raised only around the machine's own drop, and lowered at once so that later drops
            // of this waffle are treated as usual.
            waffle.Multiplayer_PreventDropItemEvent = true;
            waffle.DropOnDropArea(LevelUtils.GetTopmostDropArea(_dropArea!), true, null);
            waffle.Multiplayer_PreventDropItemEvent = false;
            // The height is judged after the drop by counting the drop areas under the plate's
            // object: 3 are kept, a count of 4 releases the items.
            if (_dropArea!.SceneObject.GetComponentsInChildren<LevelDropArea>().Count > MAX_STACK_AREAS)
            {
                _dropArea.ReleaseItems(null);
            }
        }

        if ((uint)index < (uint)_pressedButtonsSkins.Length)
        {
            RemoveSkin(_pressedButtonsSkins[index]);
        }

        // Cleared last, so that no new order or door change gets in while the waffle is being
        // placed.
        _isWorking = false;
    }
}
