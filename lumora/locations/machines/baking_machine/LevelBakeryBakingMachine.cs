/*
 * Adds a tank, a pour and a lockable door to the steps of the base machine. Each override wraps a
 * base step: food fills the tank, the last choice locks the door, and the pour delays the base's
 * work on the product. FinishInstantiate then unlocks the door, and the return to idle opens it.
 * _isFull and _isDoorOpen pick the door animations, while SetDoor keeps the outcome area enabled
 * only while the door is open. Without a skeleton the same steps run on fixed times, a sprite and
 * OnDoorChangedAction.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;

namespace Game.Level;

/// <summary>
/// The bakery's oven: food poured in fills its tank in the food's colour, the chosen top and base are poured into the
/// mould behind its door, and the product waits behind the open door. The door stays locked while it works.
/// </summary>
public class LevelBakeryBakingMachine : LevelBakingMachine
{
    public const string LIQUID_SLOT = "Liquid";
    public const float FILL_SECONDS = 1f;

    /// <summary>How long a machine drawn without a skeleton pours.</summary>
    public const float POURING_SECONDS_WITHOUT_SKELETON = 1f;

    public string _doorOpenSoundName = string.Empty;
    public string _doorCloseSoundName = string.Empty;
    public string _pipeFillSoundName = string.Empty;
    public string _pipeEmptySoundName = string.Empty;

    /// <summary>Scene data for an oven drawn without a skeleton: its tank's liquid.</summary>
    public SpriteView? _liquidRenderer;

    private bool _isDoorOpen;
    /// <summary>
    /// True from the moment food is taken until the pour has ended; it picks the full or empty
    /// variant of the door animations.
    /// </summary>
    private bool _isFull;
    /// <summary>
    /// Guards ToggleDoor only; the machine's own return to idle opens the door through SetDoor
    /// directly.
    /// </summary>
    private bool _canOpenDoor = true;
    private RigSlot? _liquid;

    /// <summary>Raised when the door opens (true) or shuts (false), for a door drawn without a skeleton.</summary>
    public event Action<bool>? OnDoorChangedAction;

    public bool IsDoorOpen => _isDoorOpen;

    public bool IsFull => _isFull;

    public bool CanOpenDoor => _canOpenDoor;

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        // Comes after the base call, which hands the buttons their machine and creates the skin
        // that the "_Off" looks are merged into.
        InitializeButtons();
        if (_outcomeDropArea.IsAlive())
        {
            _outcomeDropArea!.Enabled = false;
        }

        _liquid = _skeletonAnimation?.Rig?.FindSlot(LIQUID_SLOT);
        if (_liquid is null && !_liquidRenderer.IsAlive())
        {
            Log.Info("No liquid in Baking Machine");
        }
    }

    public override void ProcessItem(Trov.Level.LevelItem item)
    {
        base.ProcessItem(item);
        _skeletonAnimation?.Tracks?.Play(0, "Filling", false);
        _isFull = true;
        // Starts after the base call, which has read the food's colour into _color. The alpha
        // climbs with t, so an opaque colour is at 0.5 after half the second.
        Tweens.Value(SceneObject, 0f, 1f, t => SetLiquidColor(_color with { A = _color.A * t }), FILL_SECONDS);
        PlayOnPlayer(_pipeFillSoundName);
    }

    public override void ProcessChooseBase()
    {
        base.ProcessChooseBase();
        // The base step ends by resetting the rig's slots, so the liquid's colour has to be set
        // again after it.
        SetLiquidColor(_color);
    }

    public override void ProcessCompleted()
    {
        base.ProcessCompleted();
        // The base call has already run on into ProcessCreateOutcome, but that only starts a timed
        // pour. The lock is therefore set before FinishInstantiate lifts it.
        _canOpenDoor = false;
    }

    public override void ProcessCreateOutcome()
    {
        SetLiquidColor(_color);
        var pouring = POURING_SECONDS_WITHOUT_SKELETON;
        if (_skeletonAnimation?.Data is { } data && data.TryGetAnimation("Pouring", out var animation))
        {
            _skeletonAnimation.Tracks?.Play(0, animation, false);
            // The wait follows the animation's own length when there is one, so the tank empties
            // as the pour ends.
            pouring = animation.Duration;
        }

        // The base step is held back until the pour is over. It starts the work and, at its end,
        // leads to FinishInstantiate and ProcessIdle.
        Tweens.Call(SceneObject, pouring, () =>
        {
            _isFull = false;
            SetLiquidColor(Color.Clear);
            base.ProcessCreateOutcome();
        });
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_doorCloseSoundName))
        {
            _soundPlayer!.Play(_doorCloseSoundName);
            if (!string.IsNullOrEmpty(_pipeEmptySoundName))
            {
                SoundManager.Instance?.Play(_pipeEmptySoundName, 1f, 1f, 0);
            }
        }
    }

    public override void FinishInstantiate(LevelBakingMachineData.Item? item)
    {
        base.FinishInstantiate(item);
        // Reached for a missing pair too, so a failed product does not leave the door locked.
        _canOpenDoor = true;
    }

    public override void ProcessIdle()
    {
        base.ProcessIdle();
        // The base step has just replaced the combined skin with an empty one, so the "_Off" looks
        // must be merged in again.
        InitializeButtons();
    }

    /// <summary>The product waits behind the open door.</summary>
    public override void ReturnToProperIdleAnimation()
    {
        _skeletonAnimation?.Tracks?.Play(0, "Idle_Open_Empty", true);
        SetDoor(true);
        PlayOnPlayer(_doorOpenSoundName);
    }

    public void ToggleDoor()
    {
        if (!_canOpenDoor)
        {
            return;
        }

        var tracks = _skeletonAnimation?.Tracks;
        if (_isDoorOpen)
        {
            tracks?.Play(0, _isFull ? "Idle_Close_Full" : "Idle_Close_Empty", true);
            SetDoor(false);
            PlayOnPlayer(_doorCloseSoundName);
            return;
        }

        // A missing animation or skeleton skips only the movement; the door still opens below.
        // With a full tank this plays "Open_Full", then "Idle_Open_Full" queued with a delay of
        // the opening's length.
        if (_skeletonAnimation?.Data is { } data && tracks is not null && data.TryGetAnimation(_isFull ? "Open_Full" : "Open_Empty", out var opening))
        {
            tracks.Play(0, opening, false);
            tracks.Queue(0, _isFull ? "Idle_Open_Full" : "Idle_Open_Empty", false, opening.Duration);
        }

        SetDoor(true);
        PlayOnPlayer(_doorOpenSoundName);
    }

    private void InitializeButtons()
    {
        foreach (var button in AllButtons())
        {
            button.SetState(LevelBakingMachineButtonBase.StateType.Disabled);
            SetButtonSkin(button, BUTTON_OFF_SUFFIX);
        }

        RefreshSkeletonAnimation();
    }

    private void SetDoor(bool isOpen)
    {
        // The flag, the outcome area and the event change together here, so other code should not
        // set _isDoorOpen on its own.
        _isDoorOpen = isOpen;
        if (_outcomeDropArea.IsAlive())
        {
            _outcomeDropArea!.Enabled = isOpen;
        }

        OnDoorChangedAction?.Invoke(isOpen);
    }

    private void SetLiquidColor(Color color)
    {
        // The slot and the sprite are both written where present, so callers need not know how the
        // oven is drawn.
        if (_liquid is not null)
        {
            _liquid.Color = color;
        }

        if (_liquidRenderer.IsAlive())
        {
            _liquidRenderer!.Color = color;
        }
    }

    private void PlayOnPlayer(string soundName)
    {
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(soundName))
        {
            _soundPlayer!.Play(soundName);
        }
    }
}
