/*
 * Keeps three flags, _isOn, _isConsoleGame and _isCarpetGame, and derives both the picture and the
 * looping sound from them. A tap, a console click and the carpet's event each change the flags
 * first, then call SyncState for the screen and SyncSound for the loop; a tap that switches on
 * puts both off until a timer ends. The tap and carpet paths also call TellConsole, while
 * OnConsoleClick does not call back. Loaded flags are only stored at first and reach the screen
 * when the level's post-init event fires.
 */
using System.Collections;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A television: a tap switches it on to flip through its channel pictures, the console wired to it shows its game on
/// the screen, and the dance carpet's game takes the screen while it runs. Its state is saved.
/// </summary>
public class LevelTelevision : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public const string DEFAULT_CHANNELS_SOUND = "Girls_Room_TV_Channels_Loop";
    public const string CONSOLE_GAME_SOUND = "Girls_Room_Console_8bit_Loop";
    public const string CARPET_GAME_SOUND = "Girls_Room_Dance_Crapet_Loop";
    public const string ON_SOUND = "TV_On";
    public const string OFF_SOUND = "TV_Off";
    public const float CHANNEL_SECONDS = 1.5f;
    private const string CHANNELS_ROUTINE = "Channels";

    public SpriteView? _screenImage;
    public Sprite?[] _onSprites = [];
    public GameSoundPlayer? _soundPlayer;
    public float _volume;
    public string _generalTVSoundName = DEFAULT_CHANNELS_SOUND;
    public Sprite? _consoleGameSprite;
    public SceneObject? _carpetGameSpine;
    public LevelStationaryConsole? _stationaryConsole;
    public WaitSeconds _waitBetweenFrames = new(CHANNEL_SECONDS);

    private bool _isOn;
    private bool _isConsoleGame;
    private bool _isCarpetGame;
    /// <summary>
    /// Set only when a saved record was read; without one OnLevelPostInit leaves screen and sound
    /// untouched.
    /// </summary>
    private bool _hasPersistentData;

    /// <summary>Raised with the on state after every sync of the screen.</summary>
    public static event Action<bool>? OnSyncStateAction;

    public bool IsOn => _isOn;

    public bool IsConsoleGame => _isConsoleGame;

    public bool IsCarpetGame => _isCarpetGame;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || (_stationaryConsole.IsAlive() && !_stationaryConsole!.IsInteractable) || _isCarpetGame)
        {
            return;
        }

        // Clearing this before the toggle means a tap during the console's game switches off:
        // _isOn goes from true to false and no game is left to show.
        _isConsoleGame = false;
        _isOn = !_isOn;
        if (!_isOn)
        {
            SyncState();
            TellConsole();
            SyncSound();
            // Played last because SyncSound has just stopped the same player and would cut this
            // sound short.
            _soundPlayer?.Play(OFF_SOUND, false, _volume);
            return;
        }

        // The value returned by Play becomes the delay, so picture and loop follow the switch-on
        // sound; without a live player the delay is 0. _isOn is already true during the wait.
        var length = _soundPlayer.IsAlive() ? _soundPlayer!.Play(ON_SOUND, false, _volume) : 0f;
        Utils.SetTimer(this, length, () =>
        {
            // Checked when the timer ends, not when the tap came: a console that is on by then
            // keeps the screen, and it is not called back.
            if (_stationaryConsole.IsAlive() && _stationaryConsole!.IsOn)
            {
                return;
            }

            SyncState();
            TellConsole();
            SyncSound();
        });
    }

    /// <summary>The wired console was tapped: its game comes on the screen, or goes and the television with it.</summary>
    public void OnConsoleClick()
    {
        if (_isCarpetGame)
        {
            return;
        }

        // The console's game decides the power too: from channels the first click gives game and
        // on, the next gives no game and off, so the channels do not come back.
        _isConsoleGame = !_isConsoleGame;
        _isOn = _isConsoleGame;
        SyncState();
        SyncSound();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelTelevisionPD { isOn = _isOn, isConsoleGame = _isConsoleGame, isCarpetGame = _isCarpetGame });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelTelevisionPD>(allData, out var saved, false) && saved is not null)
        {
            // The flags are only stored here; OnLevelPostInit applies them.
            _isOn = saved.isOn;
            _isConsoleGame = saved.isConsoleGame;
            _isCarpetGame = saved.isCarpetGame;
            _hasPersistentData = true;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        LevelDanceCarpet.OnGameSetActiveAction += OnCarpetGameSetActive;
    }

    protected override void OnDestroy()
    {
        // Both events are static and outlive this television, so a handler left on them would keep
        // it referenced and still be called after its destruction.
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        LevelDanceCarpet.OnGameSetActiveAction -= OnCarpetGameSetActive;
        base.OnDestroy();
    }

    private void OnLevelPostInit()
    {
        if (_hasPersistentData)
        {
            SyncState();
            SyncSound();
        }
    }

    private void OnCarpetGameSetActive(bool isActive)
    {
        // Called before the flags change, so during this call the television still reports its
        // earlier state.
        TellConsole();
        _isConsoleGame = false;
        _isCarpetGame = isActive;
        // When the carpet's game ends the television goes off, even if it was showing channels
        // before.
        _isOn = isActive;
        SyncState();
        SyncSound();
    }

    private void TellConsole()
    {
        if (_stationaryConsole.IsAlive())
        {
            _stationaryConsole!.OnTelevisionClick();
        }
    }

    private void SyncState()
    {
        // Hidden on every sync; only the carpet branch below shows it again. The console's game is
        // tested first, so it wins if both game flags are set, and SyncSound uses the same order.
        _carpetGameSpine?.SetActive(false);
        if (_isConsoleGame)
        {
            StopRoutine(CHANNELS_ROUTINE);
            SetScreen(_consoleGameSprite);
        }
        else if (_isCarpetGame)
        {
            StopRoutine(CHANNELS_ROUTINE);
            // The sprite is cleared so that no channel or console picture stays on the screen
            // along with the carpet's spine.
            SetScreen(null);
            _carpetGameSpine?.SetActive(true);
        }
        else if (_isOn)
        {
            // Stopped before starting, so a repeated sync begins again at the first picture
            // instead of leaving two routines changing the screen in turn.
            StopRoutine(CHANNELS_ROUTINE);
            StartRoutine(ShowChannels(), CHANNELS_ROUTINE);
        }
        else
        {
            StopRoutine(CHANNELS_ROUTINE);
        }

        _screenImage?.SceneObject.SetActive(_isOn);
        OnSyncStateAction?.Invoke(_isOn);
    }

    private void SyncSound()
    {
        if (!_soundPlayer.IsAlive())
        {
            return;
        }

        if (!_isOn)
        {
            _soundPlayer!.Stop();
            return;
        }

        // Reached only while on; with neither game running, the loop is the television's own
        // channel sound.
        var loop = _isConsoleGame ? CONSOLE_GAME_SOUND : _isCarpetGame ? CARPET_GAME_SOUND : _generalTVSoundName;
        _soundPlayer!.Play(loop, true, _volume);
    }

    private void SetScreen(Sprite? sprite)
    {
        if (_screenImage.IsAlive())
        {
            _screenImage!.Sprite = sprite;
        }
    }

    // The channel pictures in turn, each shown for its wait; a frame's pause after the last, then round again.
    private IEnumerator ShowChannels()
    {
        while (true)
        {
            foreach (var sprite in _onSprites)
            {
                SetScreen(sprite);
                yield return _waitBetweenFrames;
            }

            // With an empty _onSprites the foreach yields nothing, and this pause is then the only
            // point that hands control back; without it the loop would spin forever in one step.
            yield return null;
        }
    }
}
